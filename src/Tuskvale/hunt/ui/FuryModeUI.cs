using Engine;

namespace Tuskvale;

/// <summary>
/// The fury panel: the charges left ("x3") and the button that spends one, dimmed when none is left.
/// Hidden until fury is unlocked.
/// </summary>
public sealed class FuryModeUI : Behaviour
{
    [SerializeField] internal GameObject _blockGo = null!;
    [SerializeField] internal Label _chargesCountText = null!;
    [SerializeField] internal Button _useBtn = null!;
    [SerializeField] internal Image _btnImage = null!;
    [SerializeField] internal RectTransform _tutorHandPoint = null!;
    [SerializeField] internal RectTransform _furyUIParent = null!;
    /// <summary>Element 0 while charges are left, element 1 when none is.</summary>
    [SerializeField] internal Sprite[] _btnSprites = new Sprite[2];

    public Button ButtonUse => _useBtn;
    public RectTransform TutorHandPoint => _tutorHandPoint;
    public RectTransform FuryUIParent => _furyUIParent;

    public void Show()
    {
        On();
        _blockGo.SetActive(true);
        UpdateBtnState();
    }

    public void Hide() => _blockGo.SetActive(false);

    public void UpdateBtnState()
    {
        int charges = DataSaver.Inst?.GameSaves.furyData.chargesCount ?? 0;
        _chargesCountText.Text = string.Format("x{0}", charges);
        _btnImage.Sprite = _btnSprites[charges <= 0 ? 1 : 0];
        _useBtn.Interactable = charges > 0;
    }

    public void On() => GameObject.SetActive(true);

    public void Off() => GameObject.SetActive(false);
}
