using System.Numerics;

namespace Tuskvale;

/// <summary>
/// The finger's path for one aim: the press, the pull spread over <see cref="AimPlan.DragFrames"/>
/// and corrected each frame as the camera turns and the prey move, and the release.
/// </summary>
public sealed class AimGesture(HuntManager hunt, bool hit, Vector2 screen)
{
    private const int MaxHoldFrames = 120;
    private Vector2 _press;
    private Vector2 _pull;

    /// <summary>Whether a drag that fits the screen lands the aim now and its press reaches the hunt; a player waits until both hold.</summary>
    public bool TryBegin() => AimPlan.TryMake(hunt, hit, screen, AimPlan.DragFrames, out _press, out _pull) && AimPlan.TakesPress(_press);

    /// <summary>
    /// Pointer states, one per frame: held at the press, held along the pull, released at its end.
    /// A pull that swept over a prey on its way holds still until the aim lets go of it, so a miss stays a miss.
    /// </summary>
    public IEnumerable<(bool Held, Vector2 Point)> Frames()
    {
        yield return (true, _press);
        for (int i = 1; i <= AimPlan.DragFrames; i++)
        {
            if (AimPlan.TryMake(hunt, hit, screen, AimPlan.DragFrames - i, out _, out var corrected)) _pull = corrected;
            yield return (true, _press + _pull * (i / (float)AimPlan.DragFrames));
        }
        for (int i = 0; !hit && i < MaxHoldFrames && hunt.Aimer.ReleaseTarget != null; i++) yield return (true, _press + _pull);
        yield return (false, _press + _pull);
    }
}
