/*
 * Turns game moments into named events with keyed parameters. The public methods pass their values
 * through Send, some by way of SendNumbered or LevelResult, to AnalyticsManager.CustomEvent, which
 * logs an error and drops the event when there is no live manager or adapter. Nothing is queued
 * here for a later retry, so the analytics layer must exist before the first call. MissCount is
 * the only state, and the level methods don't read it: callers pass the count in.
 */
using System.Globalization;
using Tuskvale;

namespace Ostrel;

/// <summary>
/// The game's analytics events. Each builds its parameters in a fixed order and hands them to the
/// kit's analytics layer; level numbers are the ones the player sees (<see cref="LevelNumber"/>).
/// </summary>
public static class Analytics
{
    /// <summary>Missed jumps in the running hunt level; the hunt resets it when a level starts.</summary>
    [field: ThreadStatic] public static int MissCount { get; set; }

    public static void OnStarted(int index, string levelMode)
    {
        Log("=== === [Analytics] Event Start Level: {0}. Mode: {1}", LevelNumber.Of(index), levelMode);
        Send("level_start", new() { ["level_number"] = LevelNumber.Of(index), ["level_type"] = levelMode });
    }

    public static void OnWin(int index, string levelMode, float playTime, int missCount)
    {
        Log("=== === [Analytics] Event_Win Level: {0}. PlayTime: {1}. Mode: {2}", LevelNumber.Of(index), playTime, levelMode);
        Send("level_completed", LevelResult(index, levelMode, "win", playTime, missCount));
    }

    /// <summary>
    /// Shares the "level_completed" event name with a win, so only the "result" value, "loose"
    /// here, tells the two apart.
    /// </summary>
    public static void OnFailed(int index, string levelMode, float playTime, int missCount)
    {
        Log("=== === [Analytics] Event_Failed Level: {0}. Time: {1}. Mode: {2}", LevelNumber.Of(index), playTime, levelMode);
        Send("level_completed", LevelResult(index, levelMode, "loose", playTime, missCount));
    }

    public static void OnReward(int index) => SendNumbered("ad_reward", "level_number", LevelNumber.Of(index));

    public static void OnInter(int index) => SendNumbered("ad_inter", "level_number", LevelNumber.Of(index));

    public static void OnCellPurchased(int x, int y)
    {
        Log("=== === [Analytics] On Cell Purchased: {0}, {1}", x, y);
        // Both coordinates travel as one string: x 2 and y 3 give "2, 3".
        Send("cell_purchased", new() { ["cell_position"] = string.Format(CultureInfo.InvariantCulture, "{0}, {1}", x, y) });
    }

    /// <summary>
    /// The item level is sent as given, without the LevelNumber conversion that level indexes get.
    /// </summary>
    public static void OnMergeNewItem(int itemLevel) => SendNumbered("item_merged", "level", itemLevel);

    public static void OnTutorialCompleted(string name) => Send("tutorial_completed", new() { ["tutorial_name"] = name });

    public static void OnTalentAdded(string talentName)
    {
        // Joined rather than formatted, so braces in a name can't be read as placeholders.
        CLog.Log("=== === [Analytics] talent " + talentName);
        Send("talent_added", new() { ["talent_name"] = talentName });
    }

    public static void OnQuestCompleted(string id)
    {
        CLog.Log("=== === [Analytics] quest_completed " + id);
        Send("quest_completed", new() { ["quest_id"] = id });
    }

    public static void OnEggOpened(int id) => SendNumbered("egg_opened", "egg_id", id);

    /// <summary>
    /// Time and miss count stay numbers, not text.
    /// </summary>
    private static OrderedDictionary<string, object> LevelResult(int index, string levelMode, string result, float playTime, int missCount) => new()
    {
        ["level_number"] = LevelNumber.Of(index),
        ["level_type"] = levelMode,
        ["result"] = result,
        ["time"] = playTime,
        ["miss_count"] = missCount,
    };

    /// <summary>
    /// One number serves both log and event: egg 7 logs "egg_opened 7" and sends egg_id 7.
    /// </summary>
    private static void SendNumbered(string eventName, string key, int number)
    {
        Log("=== === [Analytics] {0} {1}", eventName, number);
        Send(eventName, new() { [key] = number });
    }

    private static void Send(string eventName, OrderedDictionary<string, object> parameters) =>
        AnalyticsManager.CustomEvent(eventName, parameters, false);

    /// <summary>
    /// The invariant culture keeps 12.5 from printing as "12,5" under some locales.
    /// </summary>
    private static void Log(string format, params object[] args) => CLog.Log(string.Format(CultureInfo.InvariantCulture, format, args));
}
