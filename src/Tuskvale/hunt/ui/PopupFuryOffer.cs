/*
 * Turns the player's choice into one of the two callbacks given to Show, then closes the popup
 * through UIManager. The buttons are wired only while the component is enabled.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The offer "ui_popup_offer_fury": more fury charges for a rewarded ad, or no thanks.</summary>
public sealed class PopupFuryOffer : CameraCanvas
{
    private const float PopTime = 0.3f;

    [SerializeField] internal Button _btnAccept = null!;
    [SerializeField] internal Button _btnClose = null!;
    [SerializeField] internal Transform _popElement = null!;
    private Action? _onClosed;
    private Action? _addChargesCallback;

    public void Show(Action onClosed, Action addChargesCallback)
    {
        // Both callbacks and the zero scale are set before On, so a tap finds its callback and the
        // panel does not flash at full size.
        _onClosed = onClosed;
        _addChargesCallback = addChargesCallback;
        _popElement.DoKill();
        _popElement.LocalScale = Vector3.Zero;
        _popElement.DoScale(Vector3.One, PopTime).SetEase(Ease.OutBack).SetUpdate(true);
        On();
    }

    protected override void OnEnable()
    {
        _btnAccept.OnClick.AddListener(OnAccept);
        _btnClose.OnClick.AddListener(OnClose);
    }

    protected override void OnDisable()
    {
        _btnAccept.OnClick.RemoveListener(OnAccept);
        _btnClose.OnClick.RemoveListener(OnClose);
    }

    private void OnAccept()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        // Accepting does not invoke _onClosed, so a caller that must react to either choice needs
        // to do so in both callbacks.
        _addChargesCallback?.Invoke();
        UIManager.Inst.Close(this);
    }

    private void OnClose()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        _onClosed?.Invoke();
        UIManager.Inst.Close(this);
    }
}
