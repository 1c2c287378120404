using Ostrel;

namespace Tuskvale;

/// <summary>
/// Changes a currency in the save record and refreshes its label in one call. Works without a
/// label (none registered yet, or its scene is gone): the balance changes, the refresh is skipped.
/// </summary>
public static class GameMoney
{
    public static MoneyUI? MoneyUI { get; set; }
    public static MoneyUI? DiamondsUI { get; set; }

    public static void SetMoneyAndUpdateUI(int money)
    {
        if (Store() is not { } saver) return;
        saver.Money = money;
        Live(MoneyUI)?.UpdateMoney(saver.Money);
    }

    public static void AddMoneyAndUpdateUI(int addedCount)
    {
        if (Store() is not { } saver) return;
        saver.Money += addedCount;
        Live(MoneyUI)?.UpdateMoney(saver.Money);
    }

    public static void AddDiamondsAndUpdateUI(int addedCount)
    {
        if (Store() is not { } saver) return;
        saver.Diamonds += addedCount;
        Live(DiamondsUI)?.UpdateMoney(saver.Diamonds);
    }

    public static void SetUIMoneyFromSaves()
    {
        if (Store() is { } saver) Live(MoneyUI)?.SetMoney(saver.Money);
    }

    public static void SetDiamondsFromSaves()
    {
        if (Store() is { } saver) Live(DiamondsUI)?.SetMoney(saver.Diamonds);
    }

    private static MoneyUI? Live(MoneyUI? label) => label is { IsAlive: true } ? label : null;

    private static DataSaver? Store()
    {
        if (DataSaver.Inst == null) CLog.LogError(nameof(GameMoney), "no save store; the balance cannot change");
        return DataSaver.Inst;
    }
}
