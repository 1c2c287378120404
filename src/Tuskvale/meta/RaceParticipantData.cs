namespace Tuskvale;

/// <summary>One race participant: skill class, stars, face id, and whether it is the player.</summary>
[Serializable]
public sealed class RaceParticipantData
{
    public RaceParticipantType type;
    public int starsCount;
    public int id;
    public bool isPlayer;

    public RaceParticipantData()
    {
    }

    public RaceParticipantData(RaceParticipantData other)
    {
        type = other.type;
        starsCount = other.starsCount;
        id = other.id;
        isPlayer = other.isPlayer;
    }
}
