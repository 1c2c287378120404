using System.Numerics;
using Engine;
using Tuskvale.Desktop;

namespace Tuskvale.Bot;

/// <summary>
/// The bot's rules on the home screen, one action per call, first that applies: answer the open
/// popup, follow a hint hand, merge, bring the strongest creature forward, open a cage, buy a cell,
/// buy a creature, visit the talents, then on the map open the eggs, claim quests and the race, and play.
/// The good policy also takes the board's ad offers, saves for a near cell and merges when it pays.
/// </summary>
public sealed class BoardRules(ScreenFinger finger, BoardPolicy policy)
{
    /// <summary>The hint hands of the lessons: a new player taps where they point.</summary>
    private static readonly string[] HintHands = ["tutor_hand_egg", "handButtons", "talentsHand", "tutorialHandPurchaseButton"];

    /// <summary>Popup buttons answered on sight, in this order.</summary>
    private static readonly string[] PopupAnswers =
    [
        "continueBtn", "claimBtn", "btnClaim", "skipBtn", "btnClaimReward", "btnAccept", "btnSkipFree", "btnSkipAds",
    ];

    private const int CageLevel = BotView.CageLevel;
    private const int DragFrames = 10;
    /// <summary>The moving part of the board's pointer hand.</summary>
    private const string BoardHand = "movable";
    private const string DoubleMergeAccept = "btnDouble";
    private const string FreeCreatureAd = "purchaseForAdBtn";
    private MergeCreaturesDataBase? _catalogue;
    private int _freeCreatures;
    private bool _talentsVisited;
    private bool _questsVisited;
    private bool _raceVisited;

    /// <summary>The pack power last shown under the board (it is hidden on the map).</summary>
    public int PackPower { get; private set; }

    /// <summary>A new stay on the board: the talents, quests and race are looked at once each.</summary>
    public void BeginVisit()
    {
        _talentsVisited = _questsVisited = _raceVisited = false;
        _freeCreatures = 0;
    }

    public static bool TryHint(out Vector2 point)
    {
        foreach (var name in HintHands)
            if (UiQuery.FindVisible(name) is { } hand)
            {
                point = UiQuery.ScreenCenter(hand);
                return true;
            }
        point = default;
        return false;
    }

    /// <summary>The next action; <paramref name="goesHunting"/> when it is the press on play.</summary>
    public IEnumerable<bool> NextStep(BotView view, out bool goesHunting)
    {
        goesHunting = false;
        if (policy == BoardPolicy.Good && BotView.Pressable(DoubleMergeAccept)) return Tap(DoubleMergeAccept);
        if (TryPopup(out var popup)) return Tap(popup);
        if (TryHint(out var hint))
        {
            goesHunting = BotView.Visible("btnPlay") && IsOver(hint, "btnPlay");
            return finger.Tap(hint);
        }
        if (BotView.Visible("btnStartOpen")) return Tap("btnStartOpen");
        if (QuestsPopupOpen()) return Tap(ClaimableQuest() ?? "btnClose");
        // Whatever panel is left open (a race's result, its rules) is closed.
        if (BotView.Pressable("btnClose")) return Tap("btnClose");
        if (BotView.Visible("btn") && BotView.Visible("costText")) return TalentsStep(view);
        if (BotView.Visible("btnPlay")) return MapStep(out goesHunting);
        return BoardStep(view);
    }

    private static bool TryPopup(out string name)
    {
        foreach (var answer in PopupAnswers)
            if (BotView.Pressable(answer))
            {
                name = answer;
                return true;
            }
        name = "";
        return false;
    }

    private IEnumerable<bool> BoardStep(BotView view)
    {
        if (int.TryParse(BotView.Text("powerText"), out int power)) PackPower = power;
        var levels = view.Levels;
        var bought = view.Purchased;
        if (TryBringForward(levels, bought, out var from, out var to)) return DragCells(view, from, to);
        if (TryFind(levels, bought, (level, purchased) => purchased && level == CageLevel, out var cage)) return TapCell(view, cage);
        bool cellForSale = TryFind(levels, bought, (_, purchased) => !purchased, out var locked);
        if (view.Money >= view.CellPrice && cellForSale) return TapCell(view, locked);
        if (BotView.Pressable("purchaseBtn")) return Tap("purchaseBtn");
        if (policy == BoardPolicy.Good && _freeCreatures < GoodBoardRules.FreeCreaturesPerVisit && BotView.Pressable(FreeCreatureAd))
        {
            _freeCreatures++;
            return Tap(FreeCreatureAd);
        }
        bool full = !TryFind(levels, bought, (level, purchased) => purchased && level <= 0, out _);
        // The board hand of the first lesson asks for a merge whatever the board.
        if (TryMerge(levels, bought, BotView.Visible(BoardHand) ? _ => true : MergeRule(view, full, cellForSale), out from, out to)) return DragCells(view, from, to);
        if (!_talentsVisited && BotView.Pressable("btnTalents") && view.Diamonds > 0)
        {
            _talentsVisited = true;
            return Tap("btnTalents");
        }
        return Tap("btnMap");
    }

    /// <summary>Buys talents while the diamonds reach the price, then leaves for the map.</summary>
    private IEnumerable<bool> TalentsStep(BotView view)
    {
        _talentsVisited = true;
        if (!BotView.Pressable("btn")) return Wait();
        bool affordable = int.TryParse(BotView.Text("costText"), out int cost) && view.Diamonds >= cost;
        return affordable ? Tap("btn") : Tap("btnMap");
    }

    private IEnumerable<bool> MapStep(out bool goesHunting)
    {
        goesHunting = false;
        for (int i = 0; i < EggsManager.SlotCount; i++)
        {
            string slot = "displayedEgg_" + i;
            if (BotView.Visible(slot) && BotView.Text(slot) != DisplayedEgg.EmptyText) return Tap(slot);
        }
        if (!_questsVisited && BotView.Visible("btnQuestsBadge"))
        {
            _questsVisited = true;
            return Tap("btnQuests");
        }
        if (!_raceVisited && BotView.Visible("btnRacesBadge"))
        {
            _raceVisited = true;
            return Tap("btnRaces");
        }
        goesHunting = true;
        return Tap("btnPlay");
    }

    private static bool QuestsPopupOpen() => BotView.Visible("btnClaim_0") || BotView.Visible("btnAd_0");

    private static string? ClaimableQuest()
    {
        for (int i = 0; i < 3; i++)
            if (BotView.Pressable("btnClaim_" + i)) return "btnClaim_" + i;
        return null;
    }

    /// <summary>
    /// Which levels are merged now. Plain: two creatures hunt harder than their merge, so merging waits until the
    /// board is full and frees a cell to buy into. Good: as the catalogue's damages say, see <see cref="GoodBoardRules"/>.
    /// </summary>
    private Func<int, bool> MergeRule(BotView view, bool full, bool cellForSale)
    {
        if (policy == BoardPolicy.Plain) return _ => full;
        var catalogue = _catalogue ??= MergeCreaturesDataBase.Load();
        bool saving = GoodBoardRules.SavesForCell(full, cellForSale, view.Money, view.CellPrice, view.CreatureCost);
        bool canRefill = view.Money >= view.CreatureCost;
        return level => GoodBoardRules.Merges(catalogue, level, full, saving, canRefill);
    }

    /// <summary>The lowest level with two creatures that <paramref name="merges"/>: the one further back goes onto the one further forward.</summary>
    private static bool TryMerge(List<int[]> levels, List<bool[]> bought, Func<int, bool> merges, out (int X, int Y) from, out (int X, int Y) to)
    {
        from = to = default;
        int best = int.MaxValue;
        var first = new Dictionary<int, (int X, int Y)>();
        foreach (var (x, y) in Cells(levels))
        {
            int level = levels[y][x];
            if (!bought[y][x] || !BotView.IsCreature(level) || level >= CageLevel - 1 || !merges(level)) continue;
            if (first.TryGetValue(level, out var front))
            {
                if (level < best)
                {
                    best = level;
                    (from, to) = ((x, y), front);
                }
            }
            else first[level] = (x, y);
        }
        return best != int.MaxValue;
    }

    /// <summary>A creature behind the hunting rows stronger than the weakest place in them moves there.</summary>
    private static bool TryBringForward(List<int[]> levels, List<bool[]> bought, out (int X, int Y) from, out (int X, int Y) to)
    {
        from = to = default;
        int weakest = int.MaxValue, strongest = 0;
        foreach (var (x, y) in Cells(levels))
        {
            if (!bought[y][x]) continue;
            int level = levels[y][x];
            if (y < MergeSceneBuilder.ActiveRowsCount)
            {
                if (level == CageLevel) continue;
                int value = BotView.IsCreature(level) ? level : 0;
                if (value < weakest) (weakest, to) = (value, (x, y));
            }
            else if (BotView.IsCreature(level) && level > strongest) (strongest, from) = (level, (x, y));
        }
        return weakest != int.MaxValue && strongest > weakest;
    }

    private static bool TryFind(List<int[]> levels, List<bool[]> bought, Func<int, bool, bool> match, out (int X, int Y) cell)
    {
        foreach (var (x, y) in Cells(levels))
            if (match(levels[y][x], bought[y][x]))
            {
                cell = (x, y);
                return true;
            }
        cell = default;
        return false;
    }

    /// <summary>Front row first, left to right.</summary>
    private static IEnumerable<(int X, int Y)> Cells(List<int[]> levels)
    {
        for (int y = 0; y < levels.Count; y++)
            for (int x = 0; x < levels[y].Length; x++)
                yield return (x, y);
    }

    private IEnumerable<bool> DragCells(BotView view, (int X, int Y) from, (int X, int Y) to)
    {
        if (!view.TryCellPoint(from.X, from.Y, out var a) || !view.TryCellPoint(to.X, to.Y, out var b))
            throw new BotException($"cell ({from.X}, {from.Y}) or ({to.X}, {to.Y}) is not on the screen");
        return finger.Drag(a, b, DragFrames);
    }

    private IEnumerable<bool> TapCell(BotView view, (int X, int Y) cell) =>
        view.TryCellPoint(cell.X, cell.Y, out var point) ? finger.Tap(point) : throw new BotException($"cell ({cell.X}, {cell.Y}) is not on the screen");

    private IEnumerable<bool> Tap(string name) => finger.Tap(BotView.Center(name));

    private static IEnumerable<bool> Wait()
    {
        yield return true;
    }

    private static bool IsOver(Vector2 point, string name) =>
        UiQuery.FindVisible(name) is { } go && UiQuery.ScreenRect(go).Contains(point);
}
