using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Where a location's hunt happens (assets/config/locations/NAME.json): the first hunter's start,
/// the main path, the loops prey, vehicles and hunters ride, the boss's loop, the loops prey may
/// take on a boss level, and the roads drawn under them. Everything lies at height 0.
/// </summary>
[Serializable]
public sealed class LocationLayout
{
    public const string Folder = "config/locations/";

    public Vector3 startPoint;
    public float startYaw;
    public PathRecord mainPath = new();
    public List<PathRecord> paths = new();
    public int bossPathIndex = 5;
    public List<int> preyPathsWithBoss = new();
    public List<RoadRecord> roads = new();
    /// <summary>Above 0, every loop is also painted as a lane of this width (a ring road).</summary>
    public float pathRibbonWidth;

    public static LocationLayout? Load(string name) => Resources.LoadRecord<LocationLayout>(Folder + name);
}
