/*
 * Fills a prize display with counts and colours. Both public methods tint every listed icon and
 * overwrite both labels, so a view that is reused, as the scrolling leaderboard rows are, keeps
 * nothing from the prize it showed before.
 */
using Engine;

namespace Tuskvale;

/// <summary>A prize shown as meat and diamonds, each icon tinted with the prize's colours; or an empty, greyed prize.</summary>
public sealed class RaceRewardUIView : Behaviour
{
    private const string CountFormat = "{0}";

    [SerializeField] internal List<Image> _diamondColored = new();
    [SerializeField] internal List<Image> _meatColored = new();
    [SerializeField] internal Label _meatText = null!;
    [SerializeField] internal Label _diamondsText = null!;

    public void SetReward(PlayersRewards rewards)
    {
        Tint(_diamondColored, rewards.diamondsColor);
        Tint(_meatColored, rewards.meatColor);
        _meatText.Text = string.Format(CountFormat, rewards.meatCount);
        _diamondsText.Text = string.Format(CountFormat, rewards.diamondsCount);
    }

    /// <summary>
    /// Meat colour comes first, then diamonds; both are plain colours, so swapped arguments would
    /// still compile.
    /// </summary>
    public void SetEmpty(Color meatColor, Color diamondsColor)
    {
        Tint(_diamondColored, diamondsColor);
        Tint(_meatColored, meatColor);
        _meatText.Text = "";
        _diamondsText.Text = "";
    }

    private static void Tint(List<Image> images, Color color)
    {
        foreach (var image in images) image.Color = color;
    }
}
