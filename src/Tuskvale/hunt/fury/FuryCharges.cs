using Ostrel;

namespace Tuskvale;

/// <summary>
/// The fury charges the player owns (the saved <see cref="FuryData"/>) and the rules about them:
/// when a stock counts as low, what a watched ad grants, and when the talents tab offers a top-up.
/// Every change made here raises <see cref="Changed"/>, which the charge labels listen to.
/// </summary>
public static class FuryCharges
{
    private const string Name = nameof(FuryCharges);

    /// <summary>The new number of charges, raised after every change.</summary>
    [field: ThreadStatic] public static event Action<int>? Changed;

    public static int Count => Data?.chargesCount ?? 0;

    /// <summary>The fury panel's button takes a press only while a charge is left.</summary>
    public static bool HasCharge => Count > 0;

    /// <summary>Below the full stock an ad may top the charges up.</summary>
    public static bool IsLow => Count < GlobalConfig.FuryChargesMaxCount;

    public static bool ModeOn => ServiceLocator.Has<GlobalConfig>() && ServiceLocator.Get<GlobalConfig>().useFurySpecialMode;

    public static bool Unlocked => DataSaver.Inst?.PlayerData.furyUnlocked ?? false;

    /// <summary>The talents tab shows its top-up button: fury is on and unlocked and the stock is low.</summary>
    public static bool CanTopUp => ModeOn && Unlocked && IsLow;

    /// <summary>Opening the talents tab pops the top-up offer once the early levels are behind.</summary>
    public static bool OffersTopUp => CanTopUp && (DataSaver.Inst?.LevelIndex ?? 0) > LevelGates.LastLevelWithoutFuryOffer;

    private static FuryData? Data => DataSaver.Inst?.GameSaves.furyData;

    /// <summary>A watched ad fills a low stock to the full three, or adds one to a full stock; returns the new count.</summary>
    public static int TopUpForWatchedAd()
    {
        int count = Count;
        return Set(count < GlobalConfig.FuryChargesMaxCount ? GlobalConfig.FuryChargesMaxCount : count + GlobalConfig.FuryChargesRechargeCount);
    }

    public static void Add(int count) => Set(Count + count);

    /// <summary>Takes the charge the hunt arms; the panel lets a press through only while one is left.</summary>
    public static void SpendOne() => Set(Count - 1);

    private static int Set(int count)
    {
        if (Data is not { } data)
        {
            CLog.Log($"[{Name}] no save store; the charges cannot change");
            return 0;
        }
        data.chargesCount = count;
        Changed?.Invoke(count);
        return count;
    }

    internal static void ResetProcessState() => Changed = null;
}
