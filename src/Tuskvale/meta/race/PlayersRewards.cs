using Engine;

namespace Tuskvale;

/// <summary>The prize of one race place: diamonds and meat, each with the tint its icons take in a row.</summary>
[Serializable]
public sealed class PlayersRewards
{
    public int diamondsCount;
    public Color diamondsColor = Color.White;
    public int meatCount;
    public Color meatColor = Color.White;
}
