namespace Tuskvale;

/// <summary>The reward tables of opened eggs.</summary>
[Serializable]
public sealed class EggRewardsDataBase
{
}
