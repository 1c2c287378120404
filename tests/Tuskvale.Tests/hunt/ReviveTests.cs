/*
 * Plays one level through three aims with revives switched on: a miss, a hit and another miss.
 * HuntPlay drives the level on the shared GameHarness, and the checks read the counts, the current
 * hunter and the convoy's state from the level's ActiveData. The order matters, since the first
 * miss is checked while the convoy still stands and the second while it runs.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>With revives on, a missed hunter comes back onto its mover for another try instead of being spent.</summary>
[Collection(GameCollections.Hunt)]
public sealed class ReviveTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public ReviveTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A revived hunter must be active again, parented to its mover so that it travels along, and
    /// kinematic so that physics no longer drives its body.
    /// </summary>
    private static void AssertBackOnItsMover(HuntCreature hunter)
    {
        Assert.True(hunter.GameObject.ActiveSelf);
        Assert.Same(hunter.TrackMover!.Transform, hunter.Transform.Parent);
        Assert.True(hunter.Ragdoll.RootRb.IsKinematic, "on its feet, not limp");
    }

    [Fact]
    public void AMissNeverSpendsTheHunterWhoComesBackToItsStartOrToItsRunningMover()
    {
        var hunt = _play.StartLevel();
        hunt.Config.reviveHunters = true;
        // The checks follow each Aim with no extra frames, so the hunter has to be back by the
        // time Aim returns.
        hunt.Config.reviveDelay1 = hunt.Config.reviveDelay2 = 0.3f;
        int hunters = hunt.ActiveData.ActiveHuntersCount;
        var first = hunt.ActiveData.CurrentHunter!;
        var start = first.TrackMover!.Transform.Position;

        _play.Aim(hunt, hit: false);
        Assert.Equal((1, hunters), (hunt.ActiveData.MissCount, hunt.ActiveData.ActiveHuntersCount));
        Assert.Same(first, hunt.ActiveData.CurrentHunter);
        Assert.Contains(first, hunt.ActiveData.Hunters);
        AssertBackOnItsMover(first);
        Assert.Equal(start, first.TrackMover.Transform.Position);
        Assert.False(hunt.ActiveData.IsMoving, "a revived miss does not start the convoy");
        Assert.True(hunt.Aimer.IsActive);

        _play.Aim(hunt, hit: true);
        var second = hunt.ActiveData.CurrentHunter!;
        Assert.NotSame(first, second);
        _play.Aim(hunt, hit: false);
        // Only the hit has used up a hunter; had the second miss spent one too, this would be
        // hunters - 2.
        Assert.Equal(hunters - 1, hunt.ActiveData.ActiveHuntersCount);
        Assert.Same(second, hunt.ActiveData.CurrentHunter);
        AssertBackOnItsMover(second);
        Assert.True(second.TrackMover!.IsMoving, "the convoy runs and the revived hunter with it");
        Assert.False(hunt.IsComplete);
    }
}
