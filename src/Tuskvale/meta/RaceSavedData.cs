namespace Tuskvale;

/// <summary>The running race (or the pause after one), written as "Tuskvale_Races.json".</summary>
[Serializable]
public sealed class RaceSavedData
{
    public bool isDelayed;
    public bool isRewardClaimed;
    public int playerStarsCount;
    public DateTimeSerialized updateEndTime = new();
    public DateTimeSerialized raceEndTime = new();
    public int indexOfPlayer;
    public List<RaceParticipantData> saves = new();

    public RaceSavedData()
    {
    }

    public RaceSavedData(RaceSavedData other)
    {
        isDelayed = other.isDelayed;
        isRewardClaimed = other.isRewardClaimed;
        playerStarsCount = other.playerStarsCount;
        updateEndTime = new DateTimeSerialized(other.updateEndTime);
        raceEndTime = new DateTimeSerialized(other.raceEndTime);
        indexOfPlayer = other.indexOfPlayer;
        saves = new List<RaceParticipantData>(other.saves.Count);
        // Each participant is copied too, since a shared object would let a star added in one
        // record show up in the other.
        foreach (var participant in other.saves) saves.Add(new RaceParticipantData(participant));
    }

    /// <summary>
    /// A race without rivals or without the player cannot be run or paid: it is dropped, and the next
    /// check starts a new one. The player's place points at the player. A moment that cannot be read
    /// waits its delay again from now.
    /// </summary>
    public void Repair(SaveRepair repair, RaceDataBase config)
    {
        int player = saves.FindIndex(p => p.isPlayer);
        bool hasRivals = saves.Exists(p => !p.isPlayer);
        bool isNew = saves.Count == 0 && !isDelayed;
        if (!isNew && (!hasRivals || player < 0))
        {
            repair.Warn($"saves holds {(hasRivals ? "no player" : "no rivals")}, cleared for a new race");
            Clear();
            return;
        }
        if (player >= 0 && indexOfPlayer != player)
        {
            repair.Warn($"indexOfPlayer {indexOfPlayer} is not the player's place, set to {player}");
            indexOfPlayer = player;
        }
        if (SaveRepair.CannotRead(updateEndTime))
            updateEndTime = repair.Restart(updateEndTime, nameof(updateEndTime), TimeSpan.FromMinutes(config.UpdateDelayMinutes));
        if (SaveRepair.CannotRead(raceEndTime))
            raceEndTime = repair.Restart(raceEndTime, nameof(raceEndTime), TimeSpan.FromHours(config.DelayBetweenRacesHours));
    }

    private void Clear()
    {
        isDelayed = false;
        isRewardClaimed = false;
        playerStarsCount = 0;
        updateEndTime = new DateTimeSerialized();
        raceEndTime = new DateTimeSerialized();
        indexOfPlayer = 0;
        saves = new List<RaceParticipantData>();
    }
}
