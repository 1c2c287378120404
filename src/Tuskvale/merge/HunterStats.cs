namespace Tuskvale;

/// <summary>The hunting strength of one creature level as the board counts it.</summary>
[Serializable]
public struct HunterStats
{
    public int Damage;

    public HunterStats(int damage) => Damage = damage;
}
