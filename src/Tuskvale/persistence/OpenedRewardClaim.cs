using System.Globalization;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// An egg or a cage opened, paid once on disk. Its reward lands on the board (a creature) or in the
/// wallet; the file that takes it is written with the opening's key, the moment the opening counts.
/// An egg is tagged with the key before that and leaves its file after it; a cage's key also carries
/// what the wallet is owed, so a board written without the main record after it is paid at the next
/// start. <see cref="Reconcile"/> settles what a kill interrupted.
/// </summary>
public static class OpenedRewardClaim
{
    public const string EggPrefix = "open:";
    public const string CagePrefix = "cage:";
    private const string Name = nameof(OpenedRewardClaim);

    /// <summary>
    /// Takes <paramref name="egg"/> out of the queue and runs <paramref name="grant"/>, which changes the
    /// board or the wallet (and counters) in memory only.
    /// </summary>
    public static void OpenEgg(EggData egg, Action grant)
    {
        if (DataSaver.Inst is not { } saver)
        {
            CLog.LogError(Name, "no save store; the egg is not opened");
            return;
        }
        string key = EggPrefix + NewId();
        egg.claimKey = key;
        DataSaver.SaveEggs();
        bool toWallet = false;
        GameMoney.InOneSave(() =>
        {
            int money = GameMoney.Money, diamonds = GameMoney.Diamonds;
            saver.EggSaves.EggsList.Remove(egg);
            grant();
            toWallet = money != GameMoney.Money || diamonds != GameMoney.Diamonds;
            (toWallet ? saver.PlayerData.pendingClaims : saver.MergeGrid.claimKeys).Add(key);
            DataSaver.SaveMergeGrid();
        });
        DataSaver.SaveEggs();
        if (toWallet)
        {
            saver.PlayerData.pendingClaims.Remove(key);
            DataSaver.SaveGameData();
        }
        else
        {
            saver.MergeGrid.claimKeys.Remove(key);
            DataSaver.SaveMergeGrid();
        }
    }

    /// <summary>
    /// Runs <paramref name="openAndGrant"/>, which takes the cage off the board and grants its rewards
    /// in memory; the board is written first, with the key, then the wallet.
    /// </summary>
    public static void OpenCage(Action openAndGrant)
    {
        if (DataSaver.Inst is not { } saver)
        {
            CLog.LogError(Name, "no save store; the cage is not opened");
            return;
        }
        string key = "";
        GameMoney.InOneSave(() =>
        {
            int money = GameMoney.Money, diamonds = GameMoney.Diamonds;
            openAndGrant();
            key = string.Format(CultureInfo.InvariantCulture, "{0}{1}:{2}:{3}", CagePrefix, NewId(), GameMoney.Money - money, GameMoney.Diamonds - diamonds);
            saver.MergeGrid.claimKeys.Add(key);
            saver.PlayerData.pendingClaims.Add(key);
            DataSaver.SaveMergeGrid();
        });
        saver.MergeGrid.claimKeys.Remove(key);
        DataSaver.SaveMergeGrid();
        saver.PlayerData.pendingClaims.Remove(key);
        DataSaver.SaveGameData();
    }

    /// <summary>Settles the openings a kill interrupted; only their own keys are read, and it runs once the records are loaded.</summary>
    public static void Reconcile(DataSaver saver)
    {
        var board = saver.MergeGrid.claimKeys;
        var main = saver.PlayerData.pendingClaims;
        bool changed = SettleOpenedEggs(saver.EggSaves.EggsList, board, main);
        foreach (string key in board)
        {
            changed = true;
            if (!key.StartsWith(CagePrefix, StringComparison.Ordinal) || main.Contains(key)) continue;
            PayCageWallet(key);
        }
        changed |= main.RemoveAll(IsOpening) > 0;
        board.Clear();
        if (!changed) return;
        DataSaver.SaveEggs();
        DataSaver.SaveMergeGrid();
        DataSaver.SaveGameData();
    }

    /// <summary>An egg whose opening counted leaves the queue; one whose opening never counted waits to be opened again.</summary>
    private static bool SettleOpenedEggs(List<EggData> eggs, List<string> board, List<string> main)
    {
        bool changed = false;
        for (int i = eggs.Count - 1; i >= 0; i--)
        {
            var egg = eggs[i];
            if (!egg.claimKey.StartsWith(EggPrefix, StringComparison.Ordinal)) continue;
            changed = true;
            if (board.Contains(egg.claimKey) || main.Contains(egg.claimKey))
            {
                CLog.LogYellow($"[{Name}] an egg opened before the game stopped leaves the queue");
                eggs.RemoveAt(i);
            }
            else egg.claimKey = "";
        }
        return changed;
    }

    /// <summary>The board took the cage's creatures but the main record never took its money and diamonds.</summary>
    private static void PayCageWallet(string key)
    {
        var parts = key.Split(':');
        int money = parts.Length > 2 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) ? m : 0;
        int diamonds = parts.Length > 3 && int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) ? d : 0;
        CLog.LogYellow($"[{Name}] a cage opened before the game stopped still owed {money} money and {diamonds} diamonds");
        if (money > 0) GameMoney.AddMoney(money, EMoneyReason.Cage);
        if (diamonds > 0) GameMoney.AddDiamonds(diamonds, EMoneyReason.Cage);
    }

    private static bool IsOpening(string key) => key.StartsWith(EggPrefix, StringComparison.Ordinal) || key.StartsWith(CagePrefix, StringComparison.Ordinal);

    private static string NewId() => Guid.NewGuid().ToString("N")[..12];
}
