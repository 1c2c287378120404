using System.Diagnostics;
using Engine;
using Tuskvale.Desktop;

namespace Tuskvale.Bot;

/// <summary>
/// A player made of rules: on the board it follows the hints, merges, brings the strongest forward,
/// opens cages, buys cells and creatures, then visits the eggs, quests, race and talents and goes
/// hunting; in a hunt it hits with the chosen skill, or aims by hand with an error and a reaction time. Everything it does is a press, drag or release.
/// </summary>
public sealed class BotPlayer
{
    private const int SettleFrames = 8;
    private const int ResultWaitFrames = 3600;
    private readonly BotOptions _options;
    private readonly Random _random;
    private readonly Action<AttemptRecord>? _onAttempt;
    private readonly BoardRules _board;
    private readonly PhysicalAim? _hand;
    private readonly Stopwatch _wall = new();
    private AttemptRecord _pending = new();
    private double _attemptStart;
    private int _rewardsTaken;

    public BotPlayer(BotOptions options, Action<AttemptRecord>? onAttempt)
    {
        _options = options;
        _random = new Random(options.Seed);
        _onAttempt = onAttempt;
        _board = new BoardRules(Finger, options.Policy);
        if (options.IsPhysical)
            _hand = new PhysicalAim(Finger, _random, options.AimError ?? 0, (int)Math.Round((options.Reaction ?? 0) / options.FrameTime));
    }

    public ScreenFinger Finger { get; } = new();
    public List<AttemptRecord> Attempts { get; } = new();
    public int Wins { get; private set; }
    public double GameSeconds { get; private set; }
    public double LastProgressSeconds { get; private set; }

    /// <summary>Counts the game time of the frame about to run.</summary>
    public void OnFrame() => GameSeconds += Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : 1f / 60f;

    public IEnumerable<bool> Play()
    {
        while (Wins < _options.Levels)
        {
            if (Scenes.ActiveName == GlobalConfig.SceneNameMain) foreach (var f in BoardVisit()) yield return f;
            else if (HuntOnScreen() is { } hunt) foreach (var f in HuntVisit(hunt)) yield return f;
            else yield return true;
        }
    }

    private static HuntManager? HuntOnScreen() => GameObject.Find(HuntRigBuilder.ManagerName)?.GetComponent<HuntManager>();

    /// <summary>One stay on the board: act until nothing is left to do, then press play.</summary>
    private IEnumerable<bool> BoardVisit()
    {
        _board.BeginVisit();
        for (int i = 0; i < SettleFrames * 3; i++) yield return true;
        while (Scenes.ActiveName == GlobalConfig.SceneNameMain)
        {
            var view = BotView.Now();
            var step = _board.NextStep(view, out bool goesHunting);
            if (goesHunting) _pending = Prepare(view);
            foreach (var f in step) yield return f;
            for (int i = 0; i < SettleFrames; i++) yield return true;
        }
    }

    /// <summary>What the attempt starts with, read on the board as play is pressed.</summary>
    private AttemptRecord Prepare(BotView view)
    {
        var record = new AttemptRecord
        {
            Attempt = Attempts.Count + 1,
            LevelIndex = view.LevelIndex,
            MoneyBefore = view.Money,
            HighestCreature = view.HighestCreature,
            PackPower = _board.PackPower,
            Policy = _options.Policy,
        };
        var levels = view.Levels;
        for (int row = 0; row < MergeSceneBuilder.ActiveRowsCount && row < levels.Count; row++)
            foreach (int level in levels[row])
                if (BotView.IsCreature(level)) record.HunterLevels.Add(level);
        _wall.Restart();
        _attemptStart = GameSeconds;
        return record;
    }

    private IEnumerable<bool> HuntVisit(HuntManager hunt)
    {
        var record = _pending;
        for (int i = 0; !hunt.IsReady; i++)
        {
            if (i > ResultWaitFrames) throw new BotException("the hunt never became ready");
            yield return true;
        }
        var start = BotView.Now();
        record.Location = start.Scene;
        record.Prey = start.HuntInt("preyTotal");
        record.Boss = start.HuntBool("boss");
        record.PreyHealth = start.HuntInt("preyHealth");
        while (!hunt.IsComplete)
        {
            if (BoardRules.TryHint(out var hint))
            {
                foreach (var f in Finger.Tap(hint)) yield return f;
                continue;
            }
            if (!hunt.Aimer.IsActive)
            {
                yield return true;
                continue;
            }
            // The last hunter spends a fury charge when there is one: the sure hit a player would save for it.
            if (BotView.Now().HuntInt("huntersLeft") == 1 && BotView.Pressable("useBtn"))
                foreach (var f in Finger.Tap(BotView.Center("useBtn"))) yield return f;
            foreach (var f in Leap(hunt)) yield return f;
            record.BestCombo = Math.Max(record.BestCombo, BotView.Now().HuntInt("comboLevel"));
        }
        var end = BotView.Now();
        record.Won = end.HuntText("result") == "won";
        record.Leaps = end.HuntInt("jumps");
        record.Hits = record.Leaps - end.HuntInt("misses");
        record.Crits = end.HuntInt("crits");
        foreach (var f in LeaveResults(record.Won)) yield return f;
        var board = BotView.Now();
        record.MoneyAfter = board.Money;
        record.Diamonds = board.Diamonds;
        record.Eggs = board.Eggs;
        record.CageWaiting = board.HasCage;
        record.WallSeconds = _wall.Elapsed.TotalSeconds;
        record.GameSeconds = GameSeconds - _attemptStart;
        Attempts.Add(record);
        if (record.Won) Wins++;
        LastProgressSeconds = GameSeconds;
        _onAttempt?.Invoke(record);
    }

    /// <summary>By skill, a coin toss picks a hit or a miss and the finger plays it; by hand, the game decides.</summary>
    private IEnumerable<bool> Leap(HuntManager hunt)
    {
        Exception Fail(string reason) => new BotException("aiming: " + reason);
        if (_hand != null) return _hand.Leap(hunt, Fail);
        bool hit = _random.NextDouble() < _options.Skill;
        return Finger.HuntAim(hit, Fail, leapAnyway: true);
    }

    /// <summary>Takes the win by the policy (the first level only offers its claim), or leaves a lost level, back to the board.</summary>
    private IEnumerable<bool> LeaveResults(bool won)
    {
        bool multiply = _options.Reward switch
        {
            RewardPolicy.Multiply => true,
            RewardPolicy.Skip => false,
            _ => _rewardsTaken % 2 == 0,
        };
        bool chosen = false;
        for (int i = 0; Scenes.ActiveName != GlobalConfig.SceneNameMain; i++)
        {
            if (i > ResultWaitFrames) throw new BotException("the level's result never led back to the board");
            string? press = null;
            if (BotView.Pressable("skipBtn")) press = "skipBtn";
            else if (won && !chosen && BotView.Pressable("btnMultiply") && (multiply || !BotView.Visible("btnSkip"))) press = "btnMultiply";
            else if (won && !chosen && BotView.Pressable("btnSkip")) press = "btnSkip";
            else if (BotView.Pressable("btnMerge")) press = "btnMerge";
            if (press == null)
            {
                yield return true;
                continue;
            }
            if (press is "btnMultiply" or "btnSkip")
            {
                chosen = true;
                _rewardsTaken++;
            }
            foreach (var f in Finger.Tap(BotView.Center(press))) yield return f;
            for (int k = 0; k < SettleFrames; k++) yield return true;
        }
        for (int i = 0; i < SettleFrames * 3; i++) yield return true;
    }
}
