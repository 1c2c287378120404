using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>A leap whose trigger meets a passing prey on its first step, before the hunter has left its mover.</summary>
[Collection(GameCollections.Hunt)]
public sealed class EarlyBiteTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public EarlyBiteTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AHunterBitingAsItsLeapStartsHangsFreeOfItsMoverAndTheHangingPairStaysCalm()
    {
        // Level 13, in the desert: the second hunter to leap is the level-15 one, as a hare runs past its slot.
        int[] front = [3, 6, 9, 12, 15, 4, 7, 10, 13, 2];
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = 12;
            for (int i = 0; i < front.Length; i++) saver.MergeGrid.mergeRows[i / 5].cells[i % 5].itemLevel = front[i];
        }, seed: 4);
        _play.Aim(hunt, hit: false);
        var hunter = hunt.ActiveData.CurrentHunter!;
        int misses = hunt.ActiveData.MissCount;
        // The hare runs right past its slot: a pounce, bitten as the leap begins.
        _play.Aim(hunt, hit: true);
        Assert.Equal(misses, hunt.ActiveData.MissCount);
        var prey = hunter.Head.GameObject.GetComponents<HingeJoint>()
            .Select(joint => joint.ConnectedBody?.Transform.Parent?.GetComponent<PreyCreature>()).Single(p => p != null)!;
        Assert.False(hunter.Ragdoll.RootRb.IsKinematic);
        Assert.Null(hunter.Transform.Parent);

        var parts = hunter.Ragdoll.Parts.Concat(prey.Ragdoll.Parts).Select(part => part.rb).ToList();
        float fastest = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            _game.Frames(1);
            foreach (var body in parts)
            {
                var position = body.Transform.Position;
                Assert.True(float.IsFinite(position.X + position.Y + position.Z), $"{body.GameObject.Name} at {position}");
                fastest = MathF.Max(fastest, body.Velocity.Length());
            }
        }
        Assert.True(fastest < 50f, $"a part of the hanging pair reached {fastest} m/s");
        Assert.DoesNotContain(_game.Log, l => l.Line.Contains("non-finite", StringComparison.Ordinal));
    }
}
