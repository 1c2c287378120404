/*
 * Starts a hunt at a given level index and checks whether the arrow is shown on the first prey,
 * then plays on until a bite removes it. Each row has its own game, since xUnit creates a new
 * instance per case.
 */
using Engine;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>The hunt's first lesson: an arrow over the first prey on the first two levels.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class TutorArrowTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public TutorArrowTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void TheArrowPointsAtTheFirstPreyOnTheFirstTwoLevelsUntilTheFirstBite(int levelIndex, bool shown)
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = levelIndex);
        var first = hunt.ActiveData.Prey[0];
        // Inactive objects are searched too, so an arrow that exists but is hidden counts as not
        // shown.
        var arrow = GameObject.Find("fx_tutor_arrow", includeInactive: true);
        Assert.Equal(shown, arrow is { ActiveInHierarchy: true } && arrow.Transform.IsChildOf(first.Transform));
        if (!shown) return;

        Assert.True(arrow!.ActiveSelf);
        // Health is summed over all the prey, so a bite on any of them ends the loop below, not
        // just one on the prey that carries the arrow.
        int health = hunt.ActiveData.Prey.Sum(p => p.HealthAmount);
        while (hunt.ActiveData.Prey.Sum(p => p.HealthAmount) == health && !hunt.IsComplete) _play.Aim(hunt, hit: true);
        Assert.False(arrow.ActiveSelf);
    }
}
