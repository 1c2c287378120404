namespace Tuskvale.Bot;

/// <summary>What the bot takes on a win screen.</summary>
public enum RewardPolicy : byte
{
    Multiply,
    Skip,
    Alternate,
}
