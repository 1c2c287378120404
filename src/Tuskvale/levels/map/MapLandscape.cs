using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The land under the map's markers: one ground tile per placed level in that level's location,
/// a few more before and after, and a sign where the location changes. Tiles repeat with the
/// road's swing, so a tile is chosen by the location and the step within the swing. Laid out once
/// when the scene starts (under the hidden map), so opening the map tab costs nothing.
/// </summary>
public sealed class MapLandscape : Behaviour
{
    public const string TilesPath = "prefabs/map/tiles/";
    public const string SignsPath = "prefabs/map/signs/";
    /// <summary>What closes the road after the last placed marker.</summary>
    public const string RoadEndPath = "prefabs/map/road_end";
    /// <summary>A tile without the road, for the land before the first level and past the placed ones.</summary>
    public const string WildSuffix = "_wild";

    internal MapManager _mapManager = null!;
    internal Transform _parent = null!;
    internal int _tilesPerPeriod = 5;
    /// <summary>How far the road gets in one swing: where the next swing's tiles stand.</summary>
    internal Vector3 _periodShift;
    internal int _leadTiles = 2;
    internal int _trailTiles = 8;
    /// <summary>How far a sign stands from the road's middle.</summary>
    internal float _signSideOffset = 1.8f;

    protected override void Start()
    {
        var (first, last) = _mapManager.PlacedRange(MapManager.SavedLevelIndex);
        int count = last - first + 1;
        var levels = ServiceLocator.Has<LevelsDataBase>() ? ServiceLocator.Get<LevelsDataBase>() : null;
        var icons = new List<string>(count);
        for (int j = -_leadTiles; j < count + _trailTiles; j++)
        {
            int index = first + j;
            string icon = IconOf(levels, index);
            if (j >= 0 && j < count) icons.Add(icon);
            bool road = index >= 0 && j < count;
            SpawnTile(icon + "_" + Mod(j, _tilesPerPeriod) + (road ? "" : WildSuffix), FloorDiv(j, _tilesPerPeriod));
        }
        // A sign stands where a location begins: before the first placed marker only when its stretch starts there.
        string before = first == 0 ? "" : IconOf(levels, first - 1);
        for (int j = 0; j < icons.Count; j++)
            if (icons[j] != (j == 0 ? before : icons[j - 1])) SpawnSign(icons[j], j);
        SpawnRoadEnd(count);
    }

    private void SpawnTile(string name, int period)
    {
        var template = Resources.LoadTemplate(TilesPath + name);
        if (template == null)
        {
            CLog.LogError(nameof(MapLandscape), "no tile " + name);
            return;
        }
        var tile = GameObject.Instantiate(template, _parent);
        tile.Transform.LocalPosition = _periodShift * period;
    }

    /// <summary>At the start of a location's stretch, beside the road on the side facing the map's middle.</summary>
    private void SpawnSign(string icon, int step)
    {
        var template = Resources.LoadTemplate(SignsPath + icon);
        if (template == null)
        {
            CLog.LogError(nameof(MapLandscape), "no sign " + icon);
            return;
        }
        var path = _mapManager._pathCreator;
        float period = _mapManager._distanceBetweenPoints * _tilesPerPeriod;
        float distance = (step - 0.5f) * _mapManager._distanceBetweenPoints;
        var shift = Vector3.Zero;
        if (distance < 0f)
        {
            distance += period;
            shift = -path.Transform.TransformDirection(_periodShift);
        }
        var road = path.WorldPointAtDistance(distance) + shift;
        var along = path.WorldDirectionAtDistance(distance);
        var side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X));
        float localX = path.Transform.InverseTransformPoint(road).X;
        if (side.X * localX > 0f || (MathF.Abs(localX) < 0.3f && side.X < 0f)) side = -side;
        var sign = GameObject.Instantiate(template, _parent);
        sign.Transform.Position = road + side * _signSideOffset;
    }

    /// <summary>Half a step past the last placed marker, across the road.</summary>
    private void SpawnRoadEnd(int count)
    {
        var template = Resources.LoadTemplate(RoadEndPath);
        if (template == null || count == 0) return;
        var path = _mapManager._pathCreator;
        float distance = (count - 0.5f) * _mapManager._distanceBetweenPoints;
        var end = GameObject.Instantiate(template, _parent);
        end.Transform.SetPositionAndRotation(path.WorldPointAtDistance(distance), MathUtil.LookRotation(path.WorldDirectionAtDistance(distance), Vector3.UnitY));
    }

    private static string IconOf(LevelsDataBase? levels, int index)
    {
        string fallback = EnvironmentState.Locations[0].IconId;
        if (levels == null || levels.Count == 0) return fallback;
        var level = MapManager.LevelAt(levels, Math.Clamp(index, 0, levels.Count - 1));
        int row = level == null ? -1 : EnvironmentState.IndexOf(level.sceneType);
        return row < 0 ? fallback : EnvironmentState.Locations[row].IconId;
    }

    private static int Mod(int value, int modulus) => ((value % modulus) + modulus) % modulus;

    private static int FloorDiv(int value, int divisor) => (int)MathF.Floor(value / (float)divisor);
}
