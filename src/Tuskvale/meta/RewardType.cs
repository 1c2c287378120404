namespace Tuskvale;

/// <summary>What a quest pays; saved as a number.</summary>
public enum RewardType
{
    Egg = 0,
    Meat = 1,
    Diamond = 2,
}
