using Engine;

namespace Tuskvale;

/// <summary>
/// What a hunt location's scene hands the hunt: the loops creatures ride (addressed by index), the
/// main path, the first hunter's start point, the boss's loop and the loops prey may take when a
/// boss is on the level.
/// </summary>
public sealed class HuntLocation : Behaviour
{
    [SerializeField] internal List<PathCreator> _allPathOptions = new();
    [SerializeField] internal PathCreator? _mainPath;
    [SerializeField] internal Transform? _startPredatorPos;
    [SerializeField] internal int _bossPathIndex = 5;
    [SerializeField] internal List<int> _indicesOfPathsForPreyWithBoss = new();
    /// <summary>The boxes of the place's scenery that can stand between the camera and the shot.</summary>
    [SerializeField] internal SceneryBlockers? _scenery;

    public IReadOnlyList<PathCreator> AllPathOptions => _allPathOptions;
    public PathCreator? MainPath => _mainPath;
    public Transform? StartPredatorPos => _startPredatorPos;
    public int BossPathIndex => _bossPathIndex;
    public IReadOnlyList<int> IndicesOfPathsForPreyWithBoss => _indicesOfPathsForPreyWithBoss;
    public SceneryBlockers? Scenery => _scenery;
}
