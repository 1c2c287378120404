namespace Tuskvale;

/// <summary>The egg queue, written as "Eggs.json".</summary>
[Serializable]
public sealed class EggDataSaves
{
    public List<EggData> EggsList = new();

    public EggDataSaves()
    {
    }

    public EggDataSaves(EggDataSaves other)
    {
        EggsList = new List<EggData>(other.EggsList.Capacity);
        foreach (var egg in other.EggsList) EggsList.Add(new EggData(egg));
    }

    /// <summary>The entries that hold an egg.</summary>
    public int CurrentCount
    {
        get
        {
            int count = 0;
            foreach (var egg in EggsList)
                if (egg.hasEgg) count++;
            return count;
        }
    }

    /// <summary>An egg whose end moment cannot be read starts its level's countdown again, rather than opening at once.</summary>
    public void Repair(SaveRepair repair, EggsDataBase catalogue)
    {
        for (int i = 0; i < EggsList.Count; i++)
        {
            var egg = EggsList[i];
            if (SaveRepair.CannotRead(egg.timerEnd))
                egg.timerEnd = repair.Restart(egg.timerEnd, $"EggsList[{i}].timerEnd", catalogue.GetOpenDelay(egg.level).GetTimeSpan());
        }
    }

    /// <summary>Whether one of the first <paramref name="maxIndex"/> entries is ready to open.</summary>
    public bool CheckIfHasReadyEggs(int maxIndex)
    {
        int shown = Math.Min(EggsList.Count, maxIndex);
        for (int i = 0; i < shown; i++)
            if (EggsList[i].readyToOpen) return true;
        return false;
    }
}
