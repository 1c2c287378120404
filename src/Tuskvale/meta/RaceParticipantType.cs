namespace Tuskvale;

/// <summary>A race rival's skill class; saved as a number.</summary>
public enum RaceParticipantType
{
    Pro = 0,
    Senior = 1,
    Middle = 2,
    Junior = 3,
}
