/*
 * Holds one race's state as plain fields, and its copy constructor builds a second record that can
 * be changed without touching the first.
 */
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
}
