using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The review flow of the desktop game: the game's store page, from the settings, opens in the browser.
/// Without an address there is nothing to show, which says so in the log and counts as a failure.
/// </summary>
public sealed class StoreReviewService : IReviewService
{
    private readonly string _storePageUrl;

    public StoreReviewService(string storePageUrl) => _storePageUrl = storePageUrl;

    public static StoreReviewService FromSettings() =>
        new(Resources.LoadRecord<SettingsConfig>(SettingsConfig.ResourcePath)?.storePageUrl ?? "");

    public void RequestReviewFlow(Action<ReviewInfo?, ReviewError> onDone)
    {
        if (string.IsNullOrWhiteSpace(_storePageUrl))
        {
            CLog.Log("[StoreReviewService] no store page address is set; there is nothing to rate on");
            onDone(null, ReviewError.NoStorePage);
            return;
        }
        onDone(new ReviewInfo(_storePageUrl), ReviewError.None);
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewError> onDone)
    {
        if (!Uri.TryCreate(info.StorePageUrl, UriKind.Absolute, out _))
        {
            onDone(ReviewError.CannotOpen);
            return;
        }
        Application.OpenUrl(info.StorePageUrl);
        onDone(ReviewError.None);
    }
}
