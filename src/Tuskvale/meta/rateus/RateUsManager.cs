/*
 * Turns a yes to rating into a request for review info followed by the launch of the flow, run as
 * routines because the service may answer later. The state links the steps: Accept picks a routine
 * by it, Requesting records how the request ended, and Showing uses up the info that was stored.
 * Both success and failure end in ContinueCallback, which hands control back to the caller of
 * Accept. Reject only saves the refusal and leaves closing the prompt to its caller.
 */
using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Takes the player to the store's review once they agree to rate: prepares the review flow, shows it,
/// and gives up on a request that takes too long. A flow that was shown ends the prompts for good;
/// any failure asks again in three days. Either way the game goes on to what the prompt interrupted.
/// </summary>
public sealed class RateUsManager : Behaviour
{
    public enum EState : byte { DidNothing, WaitingForRequest, RequestCompleted, RequestFailed, FailedToShow }

    private const float RequestTimeout = 5f;

    internal Func<IReviewService> _createService = StoreReviewService.FromSettings;
    private EState _state;
    private Action? _callback;
    private IReviewService? _service;
    private ReviewInfo? _info;

    public EState State => _state;

    /// <summary>
    /// FailedToShow has no case below, so in that state the callback would not run; RateUsPopup
    /// checks State first and rejects instead.
    /// </summary>
    public void Accept(Action? callback)
    {
        _callback = callback;
        _service = _createService();
        CLog.Log("[RateUsManager] Player Accepted to rate. State: " + _state);
        switch (_state)
        {
            case EState.WaitingForRequest:
                StartRoutine(WaitingForRequest());
                break;
            case EState.RequestCompleted:
                StartRoutine(Showing());
                break;
            case EState.DidNothing:
            case EState.RequestFailed:
                StartRoutine(PreparingAndShowing());
                break;
        }
    }

    public void Reject()
    {
        CLog.Log("[RateUsManager] Player rejected rate us...");
        DelayNextShow();
    }

    private static void DelayNextShow() => DataSaver.Inst?.RateUs.SetAsRejected();

    private IEnumerator Requesting()
    {
        CLog.Log("[RateUsManager] Started Requesting");
        _state = EState.WaitingForRequest;
        bool done = false;
        ReviewInfo? info = null;
        var error = ReviewError.None;
        // The service may answer inside this call, as StoreReviewService does; done is then
        // already true and the loop ends without waiting a frame.
        _service!.RequestReviewFlow((i, e) =>
        {
            info = i;
            error = e;
            done = true;
        });
        while (!done) yield return null;
        if (error != ReviewError.None)
        {
            CLog.Log("[RateUsManager] ERROR! " + error, Color.Red);
            OnRequestFailed();
            yield break;
        }
        _info = info;
        // An answer with neither error nor info also counts as failed, but the delay is left to
        // the routine that reads the state.
        if (info != null)
        {
            _state = EState.RequestCompleted;
            CLog.Log("[RateUsManager] Successfully obtained play review info", Color.Green);
        }
        else _state = EState.RequestFailed;
    }

    private IEnumerator Showing()
    {
        bool done = false;
        var error = ReviewError.None;
        var info = _info;
        // The info is good for one launch; running this again without a new request finds null and
        // ends as CannotOpen.
        _info = null;
        if (info == null) error = ReviewError.CannotOpen;
        else
            _service!.LaunchReviewFlow(info, e =>
            {
                error = e;
                done = true;
            });
        while (info != null && !done) yield return null;
        if (error != ReviewError.None)
        {
            CLog.Log("[RateUs] ERROR! " + error, Color.Red);
            _state = EState.FailedToShow;
            OnFailedToShow();
            yield break;
        }
        CLog.Log("[RateUsManager] On native shown successfully");
        DataSaver.Inst?.RateUs.SetAsAccepted();
        ContinueCallback();
    }

    private IEnumerator PreparingAndShowing()
    {
        // The state is read only after the nested request has ended, so it holds that request's
        // result.
        yield return Requesting();
        if (_state == EState.RequestCompleted) yield return Showing();
        else OnFailedToShow();
    }

    /// <summary>A request is already under way: wait for it, but not forever.</summary>
    private IEnumerator WaitingForRequest()
    {
        float waited = 0f;
        while (waited < RequestTimeout && _state == EState.WaitingForRequest)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        // Time is tested before the state: with frames of 0.5 s the tenth brings waited to 5, and
        // the timeout wins whatever the state is by then.
        if (waited >= RequestTimeout)
        {
            CLog.Log("[RateUsManager] Time out,  request essentially failed");
            _state = EState.RequestFailed;
            // The stale request must not show the flow later on top of the game.
            StopAllRoutines();
            OnRequestFailed();
            ContinueCallback();
        }
        else if (_state == EState.RequestCompleted) StartRoutine(Showing());
        else if (_state == EState.RequestFailed)
        {
            OnRequestFailed();
            ContinueCallback();
        }
    }

    private void OnRequestFailed()
    {
        CLog.Log("[RateUsManager] On on error");
        _state = EState.RequestFailed;
        DelayNextShow();
    }

    private void OnFailedToShow()
    {
        CLog.Log("[RateUsManager] On Failed to show");
        DelayNextShow();
        ContinueCallback();
    }

    private void ContinueCallback()
    {
        CLog.Log("[RateUsManager] ContinueCallback");
        var callback = _callback;
        // Cleared before the call, so the callback runs once and may itself call Accept without
        // its new callback being wiped.
        _callback = null;
        callback?.Invoke();
    }
}
