namespace Tuskvale;

/// <summary>The owned talents, written as "Talents.json".</summary>
[Serializable]
public sealed class TalentsSaves
{
    private const int TalentsCount = TalentsDataBase.TalentsMaxCount;

    public int level;
    public bool[] talentsArray = new bool[TalentsCount];

    public TalentsSaves()
    {
    }

    public TalentsSaves(TalentsSaves other)
    {
        level = other.level;
        talentsArray = (bool[])other.talentsArray.Clone();
    }

    /// <summary>One flag per talent, the first ones kept; an owned count from none to all.</summary>
    public void Repair(SaveRepair repair)
    {
        if (talentsArray.Length != TalentsCount)
        {
            repair.Warn($"talentsArray has {talentsArray.Length} entries, set to {TalentsCount}");
            var flags = new bool[TalentsCount];
            Array.Copy(talentsArray, flags, Math.Min(talentsArray.Length, TalentsCount));
            talentsArray = flags;
        }
        level = repair.InRange(level, 0, TalentsCount, nameof(level));
    }
}
