namespace Tuskvale;

/// <summary>Pays a won level's reward the moment it is chosen; each answers false when the win was already paid.</summary>
public interface IWinPayout
{
    bool PayPlainReward();
    bool PayMultipliedReward();
}
