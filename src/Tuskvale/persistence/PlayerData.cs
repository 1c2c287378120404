/*
 * Holds the player's part of the main save as plain fields whose initialisers are the new-game
 * values. The save loader lays a file over them field by field, so a key missing from the file
 * leaves the initial value standing.
 */
namespace Tuskvale;

/// <summary>Currencies, level position, unlock flags, sound switches and the next creature's price.</summary>
[Serializable]
public sealed class PlayerData
{
    public const int DefaultCreatureCost = 10;
    public const int DefaultRewardMultiplierLevel = 1;

    public bool soundOn = true;
    public bool musicOn = true;
    public float soundVolume = 1f;
    public float musicVolume = 1f;
    /// <summary>
    /// GameSaves.Repair raises a negative loaded index to 0 (-3 becomes 0) and sets no upper limit.
    /// </summary>
    public int levelIndex;
    public int levelTotals;
    public int money;
    public int diamonds;
    public int creaturesPurcahsedCount;
    public int creatureCost = DefaultCreatureCost;
    public bool talentsUnlocked;
    public bool questsUnlocked;
    public bool racesUnlocked;
    public bool furyUnlocked;
    public int rewardMultiplierLevel = DefaultRewardMultiplierLevel;
    public bool wasRewardMultiplierTaken;
    /// <summary>Keys of rewards paid but not yet marked claimed everywhere; empty between claims.</summary>
    public List<string> pendingClaims = new();

    /// <summary>
    /// RecordFields.IsRecord looks for this constructor; without it the loader would not read the
    /// class field by field.
    /// </summary>
    public PlayerData()
    {
    }

    /// <summary>
    /// A field left out here silently falls back to its initialiser in the copy: a creatureCost of
    /// 250 would return to 10.
    /// </summary>
    public PlayerData(PlayerData other)
    {
        soundOn = other.soundOn;
        musicOn = other.musicOn;
        soundVolume = other.soundVolume;
        musicVolume = other.musicVolume;
        levelIndex = other.levelIndex;
        levelTotals = other.levelTotals;
        money = other.money;
        diamonds = other.diamonds;
        creaturesPurcahsedCount = other.creaturesPurcahsedCount;
        creatureCost = other.creatureCost;
        talentsUnlocked = other.talentsUnlocked;
        questsUnlocked = other.questsUnlocked;
        racesUnlocked = other.racesUnlocked;
        furyUnlocked = other.furyUnlocked;
        rewardMultiplierLevel = other.rewardMultiplierLevel;
        wasRewardMultiplierTaken = other.wasRewardMultiplierTaken;
        // A new list, so clearing a settled key in one record leaves the other's keys alone.
        pendingClaims = new List<string>(other.pendingClaims);
    }
}
