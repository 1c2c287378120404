namespace Tuskvale;

/// <summary>Pays the level's reward once the player has chosen: multiplied (the rewarded ad) or plain.</summary>
public interface IRewardCalculator
{
    void ApplyWithRewardMultiplier();
    void ApplyWithoutMultiplier();
}
