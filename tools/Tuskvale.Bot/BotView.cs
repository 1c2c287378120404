using System.Numerics;
using Engine;

namespace Tuskvale.Bot;

/// <summary>
/// What the bot knows of the game: the dump's picture of the screen (the visible interface, the
/// board's levels and cell points, the hunt), read the way a script reads it.
/// </summary>
public sealed class BotView
{
    public const int CageLevel = GlobalConfig.CageRewardItemId;
    private readonly Dictionary<string, object?> _dump;

    private BotView(Dictionary<string, object?> dump) => _dump = dump;

    public static BotView Now() => new(StateDump.Collect());

    public string Scene => (string?)_dump["scene"] ?? "";
    public int Money => (int?)_dump["money"] ?? 0;
    public int Diamonds => (int?)_dump["diamonds"] ?? 0;
    public int LevelIndex => (int?)_dump["levelIndex"] ?? 0;
    public int Eggs => (int?)_dump["eggs"] ?? 0;
    public int CellPrice => (int?)_dump["cellPrice"] ?? int.MaxValue;
    /// <summary>The next creature's price, as the buy button shows it when the board has room.</summary>
    public int CreatureCost => DataSaver.Inst?.CreatureCost ?? int.MaxValue;

    /// <summary>Creature levels row by row, front row first; 0 or less is an empty cell.</summary>
    public List<int[]> Levels => Grid("levels") as List<int[]> ?? new List<int[]>();
    public List<bool[]> Purchased => Grid("purchased") as List<bool[]> ?? new List<bool[]>();

    public Dictionary<string, object?>? Hunt => _dump["hunt"] as Dictionary<string, object?>;

    public int HuntInt(string key) => Hunt?[key] is int v ? v : 0;
    public bool HuntBool(string key) => Hunt?[key] is true;
    public string HuntText(string key) => Hunt?[key] as string ?? "";

    /// <summary>The highest creature on the board; cages do not count.</summary>
    public int HighestCreature
    {
        get
        {
            int best = 0;
            foreach (var row in Levels)
                foreach (int level in row)
                    if (level < CageLevel && level > best) best = level;
            return best;
        }
    }

    public bool HasCage
    {
        get
        {
            foreach (var row in Levels)
                if (Array.IndexOf(row, CageLevel) >= 0) return true;
            return false;
        }
    }

    public static bool IsCreature(int level) => level >= 1 && level < CageLevel;

    /// <summary>Where the cell is on the screen, or none when it is not in view.</summary>
    public bool TryCellPoint(int x, int y, out Vector2 point)
    {
        point = default;
        if (_dump["cells"] is not Dictionary<string, float[]> cells || !cells.TryGetValue($"cell_{x}_{y}", out var p)) return false;
        point = new Vector2(p[0], p[1]);
        return true;
    }

    public static bool Visible(string name) => UiQuery.FindVisible(name) != null;

    public static bool Pressable(string name) =>
        UiQuery.FindVisible(name)?.GetComponent<Button>() is { Interactable: true };

    public static string Text(string name) => UiQuery.FindVisible(name)?.GetComponentInChildren<Label>()?.PlainText ?? "";

    public static Vector2 Center(string name) =>
        UiQuery.FindVisible(name) is { } go ? UiQuery.ScreenCenter(go) : throw new BotException($"'{name}' is not on the screen");

    private object? Grid(string key) => (_dump["grid"] as Dictionary<string, object?>)?[key];
}
