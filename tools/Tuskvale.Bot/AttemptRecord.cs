namespace Tuskvale.Bot;

/// <summary>One level attempt as the bot saw it: the level, the pack, how the hunt went, and the wallet around it.</summary>
public sealed class AttemptRecord
{
    public int Attempt;
    public int LevelIndex;
    public string Location = "";
    public int Prey;
    public bool Boss;
    public int PreyHealth;
    public List<int> HunterLevels = new();
    public int PackPower;
    public bool Won;
    public int Leaps;
    public int Hits;
    public int Crits;
    public int BestCombo;
    public int MoneyBefore;
    public int MoneyAfter;
    public int Diamonds;
    public int Eggs;
    public int HighestCreature;
    public double WallSeconds;
    public double GameSeconds;
    /// <summary>A cage stands on the board when the bot is back from the attempt (a won level from the third on leaves one).</summary>
    public bool CageWaiting;
    public BoardPolicy Policy;
}
