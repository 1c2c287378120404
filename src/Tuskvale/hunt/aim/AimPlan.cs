using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A drag a player could make to land the current hunter on the current prey, or clearly off every
/// prey: where to press and how far to pull, in screen pixels (y up). Scripts and the player bot
/// play it through the pointer, like a finger.
/// </summary>
public static class AimPlan
{
    /// <summary>Frames the pull is spread over; the aim leads the prey by the time they take.</summary>
    public const int DragFrames = 20;
    private const float FallbackFrameTime = 1f / 60f;
    private const float Margin = 24f;
    /// <summary>Presses stay below the top strip, where the leave button sits.</summary>
    private const float TopStrip = 200f;
    private static readonly float[] MissOffsets = [7f, -7f];
    /// <summary>How far ahead a pounce is aimed: a short leap any finger can draw.</summary>
    private const float PounceLeap = 9f;

    /// <summary>The press and pull; the aim leads moving prey by the <paramref name="framesLeft"/> before the release.</summary>
    public static bool TryMake(HuntManager hunt, bool hit, Vector2 screen, int framesLeft, out Vector2 press, out Vector2 pull)
    {
        press = pull = default;
        var data = hunt.ActiveData;
        if (data.CurrentHunter == null || data.CurrentPrey == null) return false;
        var hunter = data.CurrentHunter.Transform.Position;
        var heading = hunt.Aimer.Heading;
        float frame = Time.DeltaTime > 0f ? Time.DeltaTime : FallbackFrameTime;
        float lead = data.IsMoving ? hunt.LevelSpeed * (framesLeft + 2) * frame : 0f;
        // The leap starts where the hunter will be: a hunter riding its loop carries the arc along.
        if (data.CurrentHunter.TrackMover is { IsMoving: true } ride) hunter += ride.Movable.Forward * lead;
        var aim = Led(hunt, data.CurrentPrey, lead);
        // A prey within a pounce is caught by any leap, so none can miss it.
        bool pounce = hunt.TrajectoryHelper.WithinPounce(hunter) != null;
        if (hit) return pounce ? AimAt(hunt.Config, hunter, heading, hunter + heading * PounceLeap, screen, out press, out pull)
            : AimAt(hunt.Config, hunter, heading, aim, screen, out press, out pull);
        if (pounce) return false;

        var away = (aim - hunter) with { Y = 0f };
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var side = new Vector3(away.Z, 0f, -away.X);
        foreach (var along in MissOffsets)
            foreach (var across in new[] { 0f, 6f, -6f })
            {
                var point = aim + away * along + side * across;
                if (FarFromEveryPrey(hunt, point, lead) && AimAt(hunt.Config, hunter, heading, point, screen, out press, out pull)) return true;
            }
        return false;
    }

    /// <summary>Whether a press at <paramref name="press"/> reaches the hunt's screen-wide input: opening curtains or a popup over it take it.</summary>
    public static bool TakesPress(Vector2 press) =>
        UIManager.HasInstance && UIManager.Inst.InputBtn is { } input && ReferenceEquals(Ui.Raycast(press), input.Btn.GameObject);

    private static Vector3 Led(HuntManager hunt, PreyCreature prey, float lead)
    {
        var node = prey.View.preyTarget!;
        return hunt.TrajectoryHelper.AimPoint(prey) + node.Forward * lead;
    }

    private static bool FarFromEveryPrey(HuntManager hunt, Vector3 point, float lead)
    {
        float clear = hunt.Config.correctAimRadiusXZ + 1.5f;
        foreach (var prey in hunt.ActiveData.Prey)
            if (!prey.IsDead && Vector3.Distance(Led(hunt, prey, lead) with { Y = 0f }, point with { Y = 0f }) < clear) return false;
        return true;
    }

    private static bool AimAt(HuntConfig config, Vector3 hunter, Vector3 heading, Vector3 point, Vector2 screen, out Vector2 press, out Vector2 pull)
    {
        press = default;
        bool reachable = AimSolver.Solve(config, hunter, heading, point, out pull);
        if (!reachable || MathF.Abs(pull.X) > screen.X - 2f * Margin || -pull.Y > screen.Y - TopStrip - 2f * Margin) return false;
        float x = Math.Clamp(screen.X * 0.5f - pull.X * 0.5f, Margin, screen.X - Margin);
        float y = screen.Y - TopStrip;
        press = new Vector2(x, y);
        return true;
    }
}
