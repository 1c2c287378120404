using Engine;

namespace Tuskvale;

/// <summary>Small game-wide helpers that several subsystems share.</summary>
public static class TuskvaleUtils
{
    /// <summary>
    /// Adds race stars to the player while races are open and the race is running. A race past its
    /// end time takes none, though it is closed only when the board or its popup next looks at it.
    /// </summary>
    public static void TryAddRaceStar(int count)
    {
        var saver = DataSaver.Inst;
        if (saver == null || !saver.RacesUnlocked) return;
        var race = saver.RaceSaves;
        if (race.isDelayed || !race.raceEndTime.TryGetDateTime(out var end) || WallClock.Now >= end) return;
        race.playerStarsCount += count;
    }

    /// <summary>Drops the queue's records that hold no egg, keeping the others in order.</summary>
    public static void RemoveEmptyEggs(EggDataSaves saves)
    {
        for (int i = saves.EggsList.Count - 1; i >= 0; i--)
            if (!saves.EggsList[i].hasEgg) saves.EggsList.RemoveAt(i);
    }
}
