using Engine;

namespace Tuskvale;

/// <summary>The start slots of the last attempt's hunters and prey, so a retry starts the same way, and whether that attempt was lost.</summary>
[Serializable]
public sealed class HuntStartPositionsCache
{
    private const int DefaultCapacity = 10;

    [SerializeField] private List<PathData> _hunterPathData = new(DefaultCapacity);
    [SerializeField] private List<PathData> _preyPathData = new(DefaultCapacity);
    [SerializeField] private bool _wasRecorded;
    [SerializeField] private bool _lastAttemptLost;

    public HuntStartPositionsCache()
    {
    }

    public HuntStartPositionsCache(HuntStartPositionsCache other)
    {
        _hunterPathData = new List<PathData>(other._hunterPathData);
        _preyPathData = new List<PathData>(other._preyPathData);
        _wasRecorded = other._wasRecorded;
        _lastAttemptLost = other._lastAttemptLost;
    }

    /// <summary>The setter keeps its own copy of the given list.</summary>
    public List<PathData> huntersPathData
    {
        get => _hunterPathData;
        set => _hunterPathData = new List<PathData>(value);
    }

    /// <summary>The setter keeps its own copy of the given list.</summary>
    public List<PathData> preyPathData
    {
        get => _preyPathData;
        set => _preyPathData = new List<PathData>(value);
    }

    public bool WasRecorded
    {
        get => _wasRecorded;
        set => _wasRecorded = value;
    }

    /// <summary>Set when the level was lost; a win clears it, leaving it half-way keeps it.</summary>
    public bool LastAttemptLost
    {
        get => _lastAttemptLost;
        set => _lastAttemptLost = value;
    }

    /// <summary>A won level's slots are not reused: both lists emptied, nothing recorded.</summary>
    public void Clear()
    {
        _hunterPathData.Clear();
        _preyPathData.Clear();
        _wasRecorded = false;
        _lastAttemptLost = false;
    }
}
