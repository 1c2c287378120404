namespace Tuskvale;

/// <summary>Small game-wide helpers that several subsystems share.</summary>
public static class TuskvaleUtils
{
    /// <summary>Adds race stars to the player while races are open and the race is running.</summary>
    public static void TryAddRaceStar(int count)
    {
        var saver = DataSaver.Inst;
        if (saver == null || !saver.RacesUnlocked || saver.RaceSaves.isDelayed) return;
        saver.RaceSaves.playerStarsCount += count;
    }

    /// <summary>Drops the queue's records that hold no egg, keeping the others in order.</summary>
    public static void RemoveEmptyEggs(EggDataSaves saves)
    {
        for (int i = saves.EggsList.Count - 1; i >= 0; i--)
            if (!saves.EggsList[i].hasEgg) saves.EggsList.RemoveAt(i);
    }
}
