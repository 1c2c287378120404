using Ostrel;

namespace Tuskvale;

/// <summary>
/// The player's wallet: the one owner of money and diamonds. Every credit and debit goes through it,
/// is logged with its reason, is written to the main save at once, and raises <see cref="Changed"/>,
/// which the balance labels listen to. A debit that would go below zero is refused.
/// </summary>
public static class GameMoney
{
    private const string Name = nameof(GameMoney);
    [ThreadStatic] private static int _batchDepth;
    [ThreadStatic] private static bool _moneyChanged;
    [ThreadStatic] private static bool _diamondsChanged;

    /// <summary>A currency's new balance, raised after every change (also for a credit of nothing).</summary>
    [field: ThreadStatic] public static event Action<ECurrency, int>? Changed;

    public static int Money => DataSaver.Inst?.Money ?? 0;
    public static int Diamonds => DataSaver.Inst?.Diamonds ?? 0;

    public static bool AddMoney(int amount, EMoneyReason reason) => Credit(ECurrency.Money, amount, reason);

    public static bool AddDiamonds(int amount, EMoneyReason reason) => Credit(ECurrency.Diamonds, amount, reason);

    public static bool CanAfford(ECurrency currency, int cost) => cost >= 0 && Balance(currency) >= cost;

    /// <summary>Takes <paramref name="cost"/> of money; false, with nothing taken, when the balance is short.</summary>
    public static bool TrySpendMoney(int cost, EMoneyReason reason) => Debit(ECurrency.Money, cost, reason);

    public static bool TrySpendDiamonds(int cost, EMoneyReason reason) => Debit(ECurrency.Diamonds, cost, reason);

    private static bool Credit(ECurrency currency, int amount, EMoneyReason reason)
    {
        if (amount < 0)
        {
            CLog.LogError(Name, $"refused a credit of {amount} {Label(currency)} ({reason}): credits are never negative");
            return false;
        }
        if (DataSaver.Inst is not { } saver) return NoStore();
        long sum = (long)Balance(currency) + amount;
        Apply(saver, currency, (int)Math.Min(sum, int.MaxValue));
        CLog.Log($"[{Name}] +{amount} {Label(currency)} ({reason}), balance {Balance(currency)}");
        return Committed(currency);
    }

    private static bool Debit(ECurrency currency, int cost, EMoneyReason reason)
    {
        if (cost < 0)
        {
            CLog.LogError(Name, $"refused a debit of {cost} {Label(currency)} ({reason}): debits are never negative");
            return false;
        }
        if (DataSaver.Inst is not { } saver) return NoStore();
        if (!CanAfford(currency, cost))
        {
            CLog.Log($"[{Name}] refused -{cost} {Label(currency)} ({reason}), balance {Balance(currency)}");
            return false;
        }
        Apply(saver, currency, Balance(currency) - cost);
        CLog.Log($"[{Name}] -{cost} {Label(currency)} ({reason}), balance {Balance(currency)}");
        return Committed(currency);
    }

    /// <summary>
    /// Runs <paramref name="changes"/> to the main record with every wallet change in it, and writes the
    /// record once at the end, so they all land on disk together or not at all.
    /// </summary>
    public static void InOneSave(Action changes)
    {
        _batchDepth++;
        try
        {
            changes();
        }
        finally
        {
            _batchDepth--;
        }
        if (_batchDepth > 0) return;
        DataSaver.SaveGameData();
        bool money = _moneyChanged, diamonds = _diamondsChanged;
        _moneyChanged = _diamondsChanged = false;
        if (money) Changed?.Invoke(ECurrency.Money, Money);
        if (diamonds) Changed?.Invoke(ECurrency.Diamonds, Diamonds);
    }

    private static bool Committed(ECurrency currency)
    {
        if (_batchDepth > 0)
        {
            if (currency == ECurrency.Money) _moneyChanged = true;
            else _diamondsChanged = true;
            return true;
        }
        DataSaver.SaveGameData();
        Changed?.Invoke(currency, Balance(currency));
        return true;
    }

    private static void Apply(DataSaver saver, ECurrency currency, int balance)
    {
        if (currency == ECurrency.Money) saver.Money = balance;
        else saver.Diamonds = balance;
    }

    private static int Balance(ECurrency currency) => currency == ECurrency.Money ? Money : Diamonds;

    private static string Label(ECurrency currency) => currency == ECurrency.Money ? "money" : "diamonds";

    private static bool NoStore()
    {
        CLog.LogError(Name, "no save store; the balance cannot change");
        return false;
    }

    /// <summary>Forgets open batches and listeners; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState()
    {
        _batchDepth = 0;
        _moneyChanged = false;
        _diamondsChanged = false;
        Changed = null;
    }
}
