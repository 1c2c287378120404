/*
 * Writes the attempts as comma-separated text, a header and then one line each. Fields are joined
 * without quoting, so no value may contain a comma or a line break.
 */
using System.Globalization;
using System.Text;

namespace Tuskvale.Bot;

/// <summary>levels.csv: one row per level attempt, in the order played.</summary>
public static class LevelsCsv
{
    public const string FileName = "levels.csv";

    /// <summary>
    /// These names must keep the order of the values joined in Write; a new column goes at the same
    /// place in both.
    /// </summary>
    public const string Header =
        "attempt,level_index,location,prey,boss,prey_health,hunters,hunter_levels,pack_power,result,leaps,hits,crits," +
        "best_combo,money_before,money_after,diamonds,eggs,highest_creature,wall_s,game_s,cage,policy";

    public static void Write(string path, IReadOnlyList<AttemptRecord> attempts)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var a in attempts)
        {
            // Hunter levels share one column, split by spaces: levels 3, 1 and 1 give "3,3 1 1",
            // the count first. The invariant culture keeps a decimal comma from splitting the
            // times.
            text.Append(string.Join(',',
                a.Attempt, a.LevelIndex, a.Location, a.Prey, a.Boss ? 1 : 0, a.PreyHealth, a.HunterLevels.Count,
                string.Join(' ', a.HunterLevels), a.PackPower, a.Won ? "win" : "fail", a.Leaps, a.Hits, a.Crits, a.BestCombo,
                a.MoneyBefore, a.MoneyAfter, a.Diamonds, a.Eggs, a.HighestCreature,
                a.WallSeconds.ToString("0.000", CultureInfo.InvariantCulture), a.GameSeconds.ToString("0.00", CultureInfo.InvariantCulture), a.CageWaiting ? 1 : 0,
                a.Policy.ToString().ToLowerInvariant()));
            text.Append('\n');
        }
        // Replaces an earlier table; with no attempts, only the header is written.
        File.WriteAllText(path, text.ToString());
    }
}
