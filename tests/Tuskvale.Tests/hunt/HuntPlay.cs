using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Plays a hunt level from the board the way a finger does: leaps aimed by drags, result buttons tapped.</summary>
internal sealed class HuntPlay(GameHarness game)
{
    /// <summary>The current level from the board, with the saves first set up by <paramref name="prepare"/>.</summary>
    public HuntManager StartLevel(Action<DataSaver>? prepare = null, AdNetworkMode ads = AdNetworkMode.NoFill, int seed = 11)
    {
        game.BootToMergeScene();
        AdNetwork.Current!.Mode = ads;
        prepare?.Invoke(DataSaver.Inst!);
        // Where the creatures start is drawn at random: a fixed seed makes each test play the same level.
        Rng.Seed(seed);
        ServiceLocator.Get<SceneSwitcher>().LoadCurrentLevel();
        return WaitForLevel();
    }

    /// <summary>The level's manager once it is ready to play; a new one, when <paramref name="previous"/> is the one being left.</summary>
    public HuntManager WaitForLevel(HuntManager? previous = null)
    {
        HuntManager? hunt = null;
        game.FramesUntil(() => (hunt = GameObject.Find(HuntRigBuilder.ManagerName)?.GetComponent<HuntManager>()) is { IsReady: true }
            && !ReferenceEquals(hunt, previous), 900);
        return hunt!;
    }

    /// <summary>One turn: wait for a shot that fits the screen, drag, let go, wait for the next turn.</summary>
    public void Aim(HuntManager hunt, bool hit)
    {
        game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        int jumps = hunt.ActiveData.JumpsCount;
        var gesture = new AimGesture(hunt, hit, new Vector2(Screen.Width, Screen.Height));
        game.FramesUntil(gesture.TryBegin, 900);
        foreach (var (held, point) in gesture.Frames())
        {
            Engine.Input.SetPointer(held, point);
            game.Frames(1);
        }
        // A lesson or popup over the hunt would take the drag: then no turn was played.
        Assert.True(hunt.ActiveData.JumpsCount > jumps, "the drag did not launch the hunter");
        game.FramesUntil(() => hunt.IsComplete || hunt.Aimer.IsActive, 900);
    }

    public void PlayOut(HuntManager hunt, bool hit)
    {
        while (!hunt.IsComplete) Aim(hunt, hit);
    }

    public static bool Visible(string name) => UiFinger.Visible(name);

    public static string Text(string name) => UiFinger.Text(name);

    /// <summary>Waits until <paramref name="name"/> shows, takes a press and stands still (no pop-in running), then taps it.</summary>
    public void TapWhenReady(string name, int max = 900)
    {
        Rect last = default;
        game.FramesUntil(() =>
        {
            if (UiQuery.FindVisible(name) is not { } go || go.GetComponent<Button>() is not { IsInteractable: true }) return false;
            var rect = UiQuery.ScreenRect(go);
            bool still = rect == last;
            last = rect;
            return still;
        }, max);
        UiFinger.Tap(game, name);
    }
}
