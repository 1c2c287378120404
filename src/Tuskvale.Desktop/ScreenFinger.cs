using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// The one finger of scripts and the bot: presses, taps, drags and the hunt's aim, each a run of
/// frames to step through. Points are engine points (bottom-left origin).
/// </summary>
public sealed class ScreenFinger
{
    private const int MaxAimFrames = 1200;
    private Vector2 _pointer;
    private bool _held;

    /// <summary>Keeps a held finger where it is for the coming frame; under a window the real mouse would otherwise win.</summary>
    public void Hold()
    {
        if (_held) Input.SetPointer(true, _pointer);
    }

    public bool IsHeld => _held;

    public void Press(bool held, Vector2 point)
    {
        _held = held;
        _pointer = point;
        Input.SetPointer(held, _pointer);
    }

    public IEnumerable<bool> Tap(Vector2 point)
    {
        Press(true, point);
        yield return true;
        Press(false, point);
        yield return true;
    }

    public IEnumerable<bool> Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        Press(true, from);
        yield return true;
        for (int i = 1; i <= frames; i++)
        {
            Press(true, Vector2.Lerp(from, to, i / (float)frames));
            yield return true;
        }
        Press(false, to);
        yield return true;
    }

    /// <summary>
    /// Waits for the current hunter's turn, pulls as a player would to land on the current prey
    /// (<paramref name="hit"/>) or clearly off every prey, lets go, and waits until the turn is over.
    /// A level already over ends it at once; <paramref name="fail"/> makes the error of a turn that never comes.
    /// With <paramref name="leapAnyway"/>, an aim that cannot be made for too long becomes the other one:
    /// a hit out of reach a leap past the prey, a miss with the prey within a pounce a hit.
    /// With <paramref name="hold"/> the finger stays down at the pull's end (see <see cref="ReleaseAim"/>).
    /// </summary>
    public IEnumerable<bool> HuntAim(bool hit, Func<string, Exception> fail, bool leapAnyway = false, bool hold = false)
    {
        HuntManager? hunt;
        for (int i = 0; ; i++)
        {
            hunt = GameObject.Find(HuntRigBuilder.ManagerName)?.GetComponent<HuntManager>();
            if (hunt is { IsComplete: true }) yield break;
            if (hunt is { IsReady: true, Aimer.IsActive: true }) break;
            if (i == MaxAimFrames) throw fail("no hunter waited to be aimed");
            yield return true;
        }
        var screen = new Vector2(Screen.Width, Screen.Height);
        var gesture = new AimGesture(hunt, hit, screen);
        // A player waits until the prey comes within a leap that fits the screen.
        bool switched = false;
        for (int waited = 0; !gesture.TryBegin(); waited++)
        {
            if (hunt.IsComplete) yield break;
            if (waited == MaxAimFrames)
            {
                if (!leapAnyway || switched) throw fail($"no drag on the screen landed a {(hit ? "hit" : "miss")} for {MaxAimFrames} frames");
                switched = true;
                hit = !hit;
                gesture = new AimGesture(hunt, hit, screen);
                waited = 0;
                continue;
            }
            yield return true;
        }
        foreach (var (held, point) in gesture.Frames())
        {
            // Held: the finger stays on its last point, the arc drawn, until a release.
            if (hold && !held) yield break;
            Press(held, point);
            yield return true;
        }
        foreach (var f in EndOfTurn(hunt, fail)) yield return f;
    }

    /// <summary>Lets go of a held aim and waits until the turn is over.</summary>
    public IEnumerable<bool> ReleaseAim(Func<string, Exception> fail)
    {
        if (GameObject.Find(HuntRigBuilder.ManagerName)?.GetComponent<HuntManager>() is not { } hunt || !_held) throw fail("no aim is held");
        Press(false, _pointer);
        yield return true;
        foreach (var f in EndOfTurn(hunt, fail)) yield return f;
    }

    private static IEnumerable<bool> EndOfTurn(HuntManager hunt, Func<string, Exception> fail)
    {
        for (int i = 0; i < MaxAimFrames; i++)
        {
            if (hunt.IsComplete || hunt.Aimer.IsActive) yield break;
            yield return true;
        }
        throw fail("the leap never ended");
    }
}
