using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The fury panel: the charges left ("x3") and the button that spends one on the current hunter,
/// dimmed when none is left. In fury mode it shows from the third level on.
/// </summary>
public sealed class FuryModeUI : Behaviour
{
    private const float PopTime = 0.35f;

    [SerializeField] internal GameObject _blockGo = null!;
    [SerializeField] internal Label _chargesCountText = null!;
    [SerializeField] internal Button _useBtn = null!;
    [SerializeField] internal Image _btnImage = null!;
    [SerializeField] internal RectTransform _tutorHandPoint = null!;
    /// <summary>A full-screen layer above the button, for hints about it.</summary>
    [SerializeField] internal Transform _furyUIParent = null!;
    /// <summary>Element 0 while charges are left, element 1 when none is.</summary>
    [SerializeField] internal Sprite[] _btnSprites = new Sprite[2];

    public Button ButtonUse => _useBtn;
    public RectTransform TutorHandPoint => _tutorHandPoint;
    public Transform FuryUIParent => _furyUIParent;
    public FuryModeManager? Manager { get; set; }

    public void Show()
    {
        On();
        _blockGo.SetActive(true);
        UpdateBtnState();
        var pop = _blockGo.Transform;
        pop.DoKill();
        pop.LocalScale = Vector3.Zero;
        pop.DoScale(Vector3.One, PopTime).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public void Hide() => _blockGo.SetActive(false);

    public void UpdateBtnState()
    {
        bool usable = FuryCharges.HasCharge;
        _chargesCountText.Text = string.Format("x{0}", FuryCharges.Count);
        _btnImage.Sprite = _btnSprites[usable ? 0 : 1];
        _useBtn.Interactable = usable;
    }

    public void OnUseCharge()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        Manager?.UseCharge();
        UpdateBtnState();
    }

    public void On() => GameObject.SetActive(true);

    public void Off() => GameObject.SetActive(false);

    protected override void OnEnable() => _useBtn.OnClick.AddListener(OnUseCharge);

    protected override void OnDisable() => _useBtn.OnClick.RemoveListener(OnUseCharge);
}
