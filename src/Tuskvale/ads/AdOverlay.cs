/*
 * Builds the ad panel on a canvas of its own and displays whatever time it is told is left.
 * AdNetwork creates it once, then for each timed ad calls Open, feeds SetSecondsLeft every frame
 * and calls Close. It keeps no clock and decides nothing: a press of the close button goes to
 * CloseAd, and the network ends the ad.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The full-screen ad our network shows: above every screen, taking all input, labelled as an
/// advertisement, with a countdown and a close button.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const int SortingOrder = 30000;
    public const string Title = "Advertisement";

    internal AdNetwork _network = null!;
    internal Label _networkName = null!;
    internal Label _hint = null!;
    internal Label _countdown = null!;
    internal Button _btnAdClose = null!;
    /// <summary>
    /// No real count is negative, so -1 forces the next update to write the text.
    /// </summary>
    private int _shownSeconds = -1;

    public static AdOverlay Create(AdNetwork network, Transform parent) =>
        new Template("ads/ad_overlay", () => Build(network).GameObject).Instantiate(parent).GetComponent<AdOverlay>()!;

    /// <summary>
    /// Needs _btnAdClose assigned before the first enable. OnDisable removes the listener, so
    /// reopening the overlay does not stack a second one.
    /// </summary>
    protected override void OnEnable() => _btnAdClose.OnClick.AddListener(OnCloseClicked);

    protected override void OnDisable() => _btnAdClose.OnClick.RemoveListener(OnCloseClicked);

    public void Open(AdFormat format, string networkName, float seconds)
    {
        _networkName.Text = networkName;
        _hint.Text = format == AdFormat.REWARDED ? "Watch to the end to earn the reward" : "The game goes on when the ad ends";
        // Without the reset, an ad starting at the number last shown would skip its first update.
        // The text is set before activation, so the old count is not seen.
        _shownSeconds = -1;
        SetSecondsLeft(seconds);
        GameObject.SetActive(true);
    }

    /// <summary>Shows the whole seconds left, rounded up; the text changes once a second.</summary>
    public void SetSecondsLeft(float seconds)
    {
        // 4.2 gives 5, 4.0 gives 4 and anything below zero gives 0. A 5 second ad counts from 5 to
        // 1, as the network's loop ends once no time is left.
        int whole = (int)MathF.Ceiling(MathF.Max(0f, seconds));
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        _countdown.Text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Close() => GameObject.SetActive(false);

    private void OnCloseClicked() => _network.CloseAd();

    private static AdOverlay Build(AdNetwork network)
    {
        var canvas = UiFactory.CreateCanvas("AdOverlay", SortingOrder);
        UiFactory.CreatePanel("AdBackdrop", canvas.Transform, Palette.BarBack);

        var title = UiFactory.CreateLabel("AdTitle", canvas.Transform, Title, 56f, new Vector2(700, 110));
        PinToTop(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -60));
        title.Color = Palette.Cream;

        var name = UiFactory.CreateLabel("AdNetworkName", canvas.Transform, "", 110f, new Vector2(1000, 180), new Vector2(0, 160));
        name.Color = Palette.Amber;
        name.Bold = true;
        var hint = UiFactory.CreateLabel("AdHint", canvas.Transform, "", 44f, new Vector2(1000, 90), new Vector2(0, 0));
        hint.Color = Palette.Cream;
        var countdown = UiFactory.CreateLabel("AdCountdown", canvas.Transform, "", 170f, new Vector2(400, 220), new Vector2(0, -300));
        countdown.Color = Palette.Cream;
        countdown.Bold = true;

        var close = UiFactory.CreateButton("btnAdClose", canvas.Transform, "Close", new Vector2(240, 110), color: Palette.Dusk);
        // The button's top right corner sits 40 left of and 60 below the screen's.
        PinToTop(close.GetComponent<RectTransform>()!, Vector2.One, new Vector2(-40, -60));

        var overlay = canvas.GameObject.AddComponent<AdOverlay>();
        overlay._network = network;
        overlay._networkName = name;
        overlay._hint = hint;
        overlay._countdown = countdown;
        overlay._btnAdClose = close;
        return overlay;
    }

    private static void PinToTop(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        // With anchors and pivot on the same point, the offset runs from the parent's corner to
        // the matching corner of the element; negative values move it left and down.
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        rect.Pivot = corner;
        rect.AnchoredPosition = offset;
    }
}
