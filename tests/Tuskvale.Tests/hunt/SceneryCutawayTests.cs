using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The scenery's see-through cut follows the shot while a level is played, and lets go once it is over.</summary>
[Collection(GameCollections.Hunt)]
public sealed class SceneryCutawayTests : IDisposable
{
    /// <summary>The first night-time city level: its windows glow, so the scenery has both its materials.</summary>
    private const int NightCityLevel = 45;
    /// <summary>The first prey starts on loop 2, 15 m in: a house stands between it and the camera behind the start point.</summary>
    private static readonly List<PathData> PreyBehindAHouse = [new(2, 15f), new(5, 0f), new(7, 10f), new(9, 20f)];

    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public SceneryCutawayTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCutRunsFromTheCameraToAHiddenTargetUntilTheLevelIsLost()
    {
        var hunt = _play.StartLevel(saves =>
        {
            saves.LevelIndex = NightCityLevel;
            saves.GameSaves.startPositionsCache.preyPathData = PreyBehindAHouse;
            saves.GameSaves.startPositionsCache.WasRecorded = true;
        });
        var materials = GameObject.Find(LocationSceneBuilder.SceneryName)!.GetComponentsInChildren<MeshRenderer>()
            .ToDictionary(r => r.SharedMaterial.Name, r => r.SharedMaterial.Cutaway);
        var cut = materials["scenery"]!;
        Assert.Same(cut, materials["scenery_glow"]);
        Assert.Null(materials["lamplight"]);

        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        // The lift eases in over a few tenths of a second; the house stays in the way of every lift.
        _game.Frames(40);
        var eye = Camera.Main!.Transform.Position;
        var hunter = hunt.ActiveData.CurrentHunter!.LookPoint.Position;
        var target = hunt.ActiveData.CurrentPrey!.View.preyTarget!.Position;
        Assert.Contains(cut.Lines.ToArray(), line => Near(line.To, target));
        foreach (var line in cut.Lines)
            Assert.True(Near(line.From, eye) && (Near(line.To, hunter) || Near(line.To, target)),
                $"the cut runs along {line}, not from the camera at {eye} to the hunter at {hunter} or the target at {target}");

        hunt.Fail();
        _game.Frames(1);
        Assert.Equal(0, cut.Count);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
}
