using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Places the decoration of a location around the board: the Part's location keys and every hunt
/// location's scene name map to one of five decorations under "prefabs/merge_locations/". The
/// ground under the board takes the decoration's colour.
/// </summary>
public sealed class MergeLocationsSpawner : Behaviour, IMergeLocationSpawner
{
    public const string DecorationsPath = "prefabs/merge_locations/";
    private const string LogName = nameof(MergeLocationsSpawner);

    internal GameObject? _currenLocation;
    internal Transform _parent = null!;
    internal MeshRenderer? _ground;
    internal string _loadedId = "";

    /// <summary>Location id to decoration name.</summary>
    public static readonly IReadOnlyDictionary<string, string> LocIdToPrefabId = new Dictionary<string, string>
    {
        ["Plains"] = "merge_loc_plains",
        ["WinterForest"] = "merge_loc_forest",
        ["Savanna"] = "merge_loc_savanna",
        ["Desert"] = "merge_loc_desert",
        ["Ocean"] = "merge_loc_ocean",
        ["Loc_city"] = "merge_loc_ocean",
        ["Loc_city_chase"] = "merge_loc_ocean",
        ["Loc_city_night"] = "merge_loc_ocean",
        ["Loc_city_godzilla"] = "merge_loc_ocean",
        ["Loc_forest"] = "merge_loc_plains",
        ["Loc_forest_night"] = "merge_loc_plains",
        ["Loc_desert"] = "merge_loc_desert",
        ["Loc_desert_night"] = "merge_loc_savanna",
        ["Loc_winter"] = "merge_loc_forest",
        ["Loc_winter_night"] = "merge_loc_forest",
    };

    public void SetLocation(string locId)
    {
        if (locId == _loadedId && _currenLocation is { IsAlive: true })
        {
            CLog.Log("[" + LogName + "] Already spawned location " + locId);
            _currenLocation.SetActive(true);
            return;
        }
        if (!LocIdToPrefabId.TryGetValue(locId, out var prefabId))
        {
            CLog.LogError(LogName, locId + " IS NOT FOUND");
            return;
        }
        var template = Resources.LoadTemplate(DecorationsPath + prefabId);
        if (template == null)
        {
            CLog.LogError(LogName, $"no decoration {DecorationsPath}{prefabId} for {locId}");
            return;
        }
        Clear();
        _currenLocation = MiscUtils.Spawn(template, _parent);
        _currenLocation.SetActive(true);
        // Kept only once the decoration stands, so a failed id never blocks a later good one.
        _loadedId = locId;
        if (_ground != null && _currenLocation.GetComponent<MergeLocationDecoration>() is { } decoration)
            _ground.Material.Color = decoration.GroundColor;
    }

    public void Clear()
    {
        if (_currenLocation is { IsAlive: true }) GameObject.Destroy(_currenLocation);
        _currenLocation = null;
        _loadedId = "";
    }
}
