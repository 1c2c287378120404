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

    public int OwnedCount => DataSaver.Inst?.TalentsSaves.level ?? 0;

    public bool IsMaxLevel => OwnedCount >= TalentsDataBase.TalentsMaxCount;

    /// <summary>The next talent's price in diamonds; nothing once every talent is owned.</summary>
    public int NextCost => IsMaxLevel ? 0 : _talentsDataBase.GetCost(OwnedCount);

    /// <summary>A next talent is for sale and the diamonds fall short of its price.</summary>
    public bool IsShortOfDiamonds => !IsMaxLevel && !GameMoney.CanAfford(ECurrency.Diamonds, NextCost);

    public bool IsOwned(int index)
    {
        var owned = DataSaver.Inst?.TalentsSaves.talentsArray;
        return owned != null && index >= 0 && index < owned.Length && owned[index];
    }

    /// <summary>The saved count follows the owned flags, whatever an older save says.</summary>
    public void RecountOwned()
    {
        if (DataSaver.Inst is not { } saver) return;
        int count = 0;
        for (int i = 0; i < TalentsDataBase.TalentsMaxCount; i++)
            if (IsOwned(i)) count++;
        saver.TalentsSaves.level = count;
    }

    /// <summary>
    /// Grants the next talent and takes its price, true with its index in <paramref name="targetIndex"/>;
    /// false when every talent is owned or the diamonds are short. The talent is written before the
    /// diamonds are taken, so a kill between the two never leaves the player paid for nothing.
    /// </summary>
    public bool BuyNewTalent(out int targetIndex)
    {
        targetIndex = 0;
        if (DataSaver.Inst is not { } saver || IsMaxLevel || IsShortOfDiamonds) return false;
        var talents = saver.TalentsSaves;
        int level = talents.level;
        int cost = NextCost;
        targetIndex = level;
        talents.talentsArray[level] = true;
        talents.level = level + 1;
        DataSaver.SaveTalents();
        GameMoney.TrySpendDiamonds(cost, EMoneyReason.Talent);
        Analytics.OnTalentAdded(GlobalConfig.TalentNames[targetIndex]);
        return true;
    }
}
