namespace Tuskvale;

/// <summary>The store's in-app review: prepare the flow, then show it. Both answer through their callbacks, possibly later.</summary>
public interface IReviewService
{
    void RequestReviewFlow(Action<ReviewInfo?, ReviewError> onDone);

    void LaunchReviewFlow(ReviewInfo info, Action<ReviewError> onDone);
}
