namespace Tuskvale;

/// <summary>One egg of the queue: its level, whether its countdown runs or is over, and when it ends.</summary>
[Serializable]
public sealed class EggData
{
    public bool hasEgg;
    public bool readyToOpen;
    public bool isOpening;
    public int level;
    public ulong lastTimeClicked;
    public DateTimeSerialized timerEnd = new();
    /// <summary>The reward claim that granted it while that claim is being written; empty once it is settled.</summary>
    public string claimKey = "";

    public EggData()
    {
    }

    public EggData(int level)
    {
        hasEgg = true;
        this.level = level;
    }

    public EggData(EggData other)
    {
        hasEgg = other.hasEgg;
        readyToOpen = other.readyToOpen;
        isOpening = other.isOpening;
        level = other.level;
        lastTimeClicked = other.lastTimeClicked;
        timerEnd = new DateTimeSerialized(other.timerEnd);
        claimKey = other.claimKey;
    }
}
