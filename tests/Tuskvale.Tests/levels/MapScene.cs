using System.Numerics;
using Engine;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Levels;

/// <summary>
/// The merge scene booted over a main save at a given level index, on the map tab, driven through
/// the pointer the way a player drives it.
/// </summary>
public sealed class MapScene : IDisposable
{
    private readonly string _dataDir = GameHarness.NewDataDir();

    public MapScene(int levelIndex, string grid = BoardScene.NewGame, bool openMap = true)
    {
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, GlobalConfig.MainSaveFileName), $$"""{ "playerData": { "levelIndex": {{levelIndex}} } }""");
        Board = new BoardScene(grid, _dataDir);
        if (openMap) Board.TapUi("btnMap");
    }

    public BoardScene Board { get; }
    public GameHarness Game => Board.Game;
    public MapManager Map => ServiceLocator.Get<MapManager>();
    public float CameraZ => Map.CameraTransform.Position.Z;
    public float Speed => Map._config.config.mapScrollSpeed;

    /// <summary>Placed markers: those standing on the road, by level index.</summary>
    public List<int> Placed() =>
        Enumerable.Range(0, Map.MapPoints.Count).Where(i => Map.MapPoints[i].Transform.Parent == Map._pointsParent).ToList();

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 CurrentMarker => ScreenOf(Map.MapPoints[Map.CurrentLevel].Transform.Position);

    /// <summary>A point on the land beside the road, well away from the current marker and every button.</summary>
    public static Vector2 Aside => new(70f, Screen.Height * 0.55f);

    /// <summary>Holds the finger down and moves it <paramref name="pixelsPerFrame"/> up (negative: down) each frame.</summary>
    public void Drag(Vector2 from, float pixelsPerFrame, int frames)
    {
        Input.SetPointer(true, from);
        Game.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Input.SetPointer(true, from + new Vector2(0f, pixelsPerFrame * i));
            Game.Frames(1);
        }
        Input.SetPointer(false, Input.PointerPosition);
        Game.Frames(1);
    }

    public int LogCount(string line) => Game.Log.Count(l => l.Line == line);

    public void Dispose()
    {
        Board.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }
}
