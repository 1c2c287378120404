using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Sells talents for diamonds. The player does not choose: each purchase grants the next talent in
/// index order, at the price for the number already owned.
/// </summary>
public sealed class TalentsManager : Behaviour
{
    [SerializeField] internal TalentsDataBase _talentsDataBase = new();

    public TalentsDataBase DataBase => _talentsDataBase;

    /// <summary>
    /// Grants the next talent and takes its price, true with its index in <paramref name="targetIndex"/>;
    /// false when every talent is owned. Whether the diamonds suffice is the caller's concern.
    /// </summary>
    public bool BuyNewTalent(out int targetIndex)
    {
        targetIndex = 0;
        if (DataSaver.Inst is not { } saver) return false;
        var talents = saver.TalentsSaves;
        int level = talents.level;
        if (level >= TalentsDataBase.TalentsMaxCount) return false;
        saver.Diamonds -= _talentsDataBase.GetCost(level);
        targetIndex = level;
        talents.talentsArray[level] = true;
        Analytics.OnTalentAdded(GlobalConfig.TalentNames[targetIndex]);
        talents.level = level + 1;
        return true;
    }
}
