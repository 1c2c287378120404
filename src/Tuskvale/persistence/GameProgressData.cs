/*
 * Holds running totals such as levels, kills and merges in private serialized fields, exposed
 * through properties that store what they are given.
 */
using Engine;

namespace Tuskvale;

/// <summary>Lifetime counters that quests measure.</summary>
[Serializable]
public sealed class GameProgressData
{
    [SerializeField] private int _levelsCompleted;
    [SerializeField] private int _killsMade;
    [SerializeField] private int _eggsOpened;
    [SerializeField] private int _maxMergeLevel;
    [SerializeField] private int _mergesMade;
    [SerializeField] private int _mergePurchaseCount;

    public GameProgressData()
    {
    }

    /// <summary>
    /// Used wherever defaults or overrides must stay separate from the live record. A counter
    /// missing here would restart at zero in each copy, so a new field needs a line here too.
    /// </summary>
    public GameProgressData(GameProgressData other)
    {
        _levelsCompleted = other._levelsCompleted;
        _killsMade = other._killsMade;
        _eggsOpened = other._eggsOpened;
        _maxMergeLevel = other._maxMergeLevel;
        _mergesMade = other._mergesMade;
        _mergePurchaseCount = other._mergePurchaseCount;
    }

    public int levelsCompleted { get => _levelsCompleted; set => _levelsCompleted = value; }
    public int killsMade { get => _killsMade; set => _killsMade = value; }
    public int eggsOpened { get => _eggsOpened; set => _eggsOpened = value; }
    /// <summary>
    /// The setter does not compare with the old value; the caller has to keep it a maximum.
    /// </summary>
    public int maxMergeLevel { get => _maxMergeLevel; set => _maxMergeLevel = value; }
    public int mergesMade { get => _mergesMade; set => _mergesMade = value; }
    public int mergePurchaseCount { get => _mergePurchaseCount; set => _mergePurchaseCount = value; }
}
