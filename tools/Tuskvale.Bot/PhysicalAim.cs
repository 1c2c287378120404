using System.Numerics;
using Engine;
using Tuskvale.Desktop;

namespace Tuskvale.Bot;

/// <summary>
/// A leap played by a hand: the pull a perfect player makes, its release point off by a normal error
/// per axis, let go a reaction time after the aim first turned green. The game's leap decides hit or miss.
/// </summary>
public sealed class PhysicalAim(ScreenFinger finger, Random random, double errorPixels, int reactionFrames)
{
    private const int MaxAimFrames = 1200;
    /// <summary>A release that never sees green still waits this long after the pull: the player gives up on it.</summary>
    private const int MaxHoldFrames = 120;

    public IEnumerable<bool> Leap(HuntManager hunt, Func<string, Exception> fail)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        Vector2 press = default, pull = default;
        for (int waited = 0; !(AimPlan.TryMake(hunt, true, screen, AimPlan.DragFrames + reactionFrames, out press, out pull) && AimPlan.TakesPress(press)); waited++)
        {
            if (hunt.IsComplete) yield break;
            // Out of reach for too long: the leap the scripts make past the prey.
            if (waited == MaxAimFrames)
            {
                foreach (var f in finger.HuntAim(false, fail, leapAnyway: true)) yield return f;
                yield break;
            }
            yield return true;
        }
        var error = new Vector2((float)Normal(), (float)Normal()) * (float)errorPixels;
        finger.Press(true, press);
        yield return true;
        int greenAt = -1;
        for (int frame = 1; ; frame++)
        {
            int pullFrames = Math.Min(frame, AimPlan.DragFrames);
            int framesLeft = greenAt < 0 ? AimPlan.DragFrames - pullFrames + reactionFrames : greenAt + reactionFrames - frame;
            if (AimPlan.TryMake(hunt, true, screen, Math.Max(0, framesLeft), out _, out var corrected)) pull = corrected;
            finger.Press(true, press + (pull + error) * (pullFrames / (float)AimPlan.DragFrames));
            yield return true;
            if (greenAt < 0 && hunt.Aimer.Status == AimView.Status.Green) greenAt = frame;
            bool pulled = frame >= AimPlan.DragFrames;
            bool reacted = greenAt >= 0 ? frame >= greenAt + reactionFrames : frame >= AimPlan.DragFrames + MaxHoldFrames;
            if (pulled && reacted) break;
        }
        finger.Press(false, press + pull + error);
        yield return true;
        for (int i = 0; i < MaxAimFrames; i++)
        {
            if (hunt.IsComplete || hunt.Aimer.IsActive) yield break;
            yield return true;
        }
        throw fail("the leap never ended");
    }

    /// <summary>A standard normal draw (Box-Muller) from the bot's seeded source.</summary>
    private double Normal()
    {
        double u = 1.0 - random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * random.NextDouble());
    }
}
