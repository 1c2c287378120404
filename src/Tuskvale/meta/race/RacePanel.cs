using Engine;

namespace Tuskvale;

/// <summary>One page of the race popup. Its close button runs the close callback; an egg stand, when it has one, holds the prize egg.</summary>
public sealed class RacePanel : Behaviour
{
    [SerializeField] internal Button _closeBtn = null!;
    [SerializeField] internal Transform? _eggParent;

    public Action? CloseCallback { get; private set; }
    public bool IsShown => GameObject.ActiveSelf;

    public void Show(Action? closeCallback, EggView? egg)
    {
        CloseCallback = closeCallback;
        GameObject.SetActive(true);
        SetEgg(egg);
    }

    public void Close() => GameObject.SetActive(false);

    public void SetEgg(EggView? egg)
    {
        if (egg == null) return;
        if (_eggParent == null)
        {
            egg.GameObject.SetActive(false);
            return;
        }
        egg.GameObject.SetActive(true);
        egg.ParentEgg(_eggParent);
    }

    protected override void OnEnable() => _closeBtn.OnClick.AddListener(OnCloseBtn);

    protected override void OnDisable() => _closeBtn.OnClick.RemoveListener(OnCloseBtn);

    private void OnCloseBtn() => CloseCallback?.Invoke();
}
