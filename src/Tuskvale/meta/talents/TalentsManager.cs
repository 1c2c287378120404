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
    /// false when every talent is owned or the diamonds are short. The talent is written before the
    /// diamonds are taken, so a kill between the two never leaves the player paid for nothing.
    /// </summary>
    public bool BuyNewTalent(out int targetIndex)
    {
        targetIndex = 0;
        if (DataSaver.Inst is not { } saver) return false;
        var talents = saver.TalentsSaves;
        int level = talents.level;
        if (level >= TalentsDataBase.TalentsMaxCount) return false;
        int cost = _talentsDataBase.GetCost(level);
        if (!GameMoney.CanAfford(ECurrency.Diamonds, cost)) return false;
        targetIndex = level;
        talents.talentsArray[level] = true;
        talents.level = level + 1;
        DataSaver.SaveTalents();
        GameMoney.TrySpendDiamonds(cost, EMoneyReason.Talent);
        Analytics.OnTalentAdded(GlobalConfig.TalentNames[targetIndex]);
        return true;
    }
}
