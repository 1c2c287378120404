using System.Numerics;
using Engine;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>
/// The merge scene booted past the quests' unlock with the wall clock at a chosen moment, over saves
/// written first (a quests record among them when given), and driven by taps. A second scene over
/// the same folder is the next app start. Ads answer as <c>ads</c> tells from the boot on.
/// </summary>
public sealed class QuestsScene : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0);

    /// <param name="gameSaves">The main save file's text; quests are open by default.</param>
    public QuestsScene(QuestsDataBase? quests = null, string? dataDir = null, DateTime? clock = null,
        string gameSaves = """{ "playerData": { "levelIndex": 11, "money": 1000 } }""", string grid = BoardScene.NewGame,
        Action? beforeBoot = null, AdNetworkMode? ads = null)
    {
        Game = new GameHarness(dataDir);
        Directory.CreateDirectory(Game.DataDir);
        if (!File.Exists(FileIn(GlobalConfig.MainSaveFileName))) File.WriteAllText(FileIn(GlobalConfig.MainSaveFileName), gameSaves);
        if (!File.Exists(FileIn(GlobalConfig.MergeGridSaveFileName)))
            File.WriteAllText(FileIn(GlobalConfig.MergeGridSaveFileName), JsonRecords.Serialize(BoardScene.Parse(grid)));
        if (quests != null) File.WriteAllText(FileIn(GlobalConfig.QuestsFileName), JsonRecords.Serialize(quests));
        // The harness starts on the system clock; the quests read the clock at boot.
        WallClock.StartAt(clock ?? Start);
        beforeBoot?.Invoke();
        AdNetwork.ModeOverride = ads;
        Game.BootToMergeScene();
        Game.Frames(2);
        if (ads == AdNetworkMode.Instant)
        {
            var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
            Game.FramesUntil(() => adapter.IsReady(true));
        }
    }

    public GameHarness Game { get; }
    public string DataDir => Game.DataDir;
    public DataSaver Saves => DataSaver.Inst!;
    public QuestsDataBase Data => Saves.QuestsDataBase;
    public GameProgressData Progress => Saves.ProgressData;
    public QuestsManager Manager => ServiceLocator.Get<QuestsManager>();
    public QuestsManagerUI Popup => UIManager.Inst.Get<QuestsManagerUI>(GlobalConfig.UIQuests);
    public TabsSwitcherUI Tabs => ServiceLocator.Get<TabsSwitcherUI>();

    public string FileIn(string name) => Path.Combine(Game.DataDir, name);

    public QuestData Quest(string id) => Data.mapById[id];

    public void Tap(string name) => UiFinger.Tap(Game, name);

    public void Tap(Vector2 point) => UiFinger.Tap(Game, point);

    public void Drag(Vector2 from, Vector2 to) => UiFinger.Drag(Game, from, to);

    public bool Visible(string name) => UiFinger.Visible(name);

    public string Text(string name) => UiFinger.Text(name);

    public void OpenQuests()
    {
        if (!Visible("btnQuests")) Tap("btnMap");
        Tap("btnQuests");
    }

    /// <summary>Each shown card's title, progress (or "claimed") in card order.</summary>
    public List<string> Cards() =>
        Popup.Cards.Where(c => c.GameObject.ActiveInHierarchy).Select(c => c._label.Text + " " +
            (c._waitingBlock.ActiveSelf ? "claimed" : c._progressCountText.Text)).ToList();

    public void Dispose()
    {
        WallClock.UseSystemClock();
        AdNetwork.ModeOverride = null;
        Game.Dispose();
    }

    /// <summary>A quest of the catalogue, not started.</summary>
    public static QuestData Q(QuestType type, string id, int target, RewardType reward = RewardType.Meat, int value = 100, int stars = 0) => new()
    {
        questType = type,
        id = id,
        targetCount = target,
        presentationData = new QuestsPresentationData { label = id, descriptions = ["Do", "things"] },
        reward = new QuestReward { RewardType = reward, value = value, starsExist = stars > 0, starsCount = stars },
    };

    /// <summary>A quests record already past its first showing, with these quests active until <paramref name="refresh"/>.</summary>
    public static QuestsDataBase Record(IEnumerable<QuestData> pool, IEnumerable<string> active, DateTime refresh) => new()
    {
        firstTimeOpened = true,
        updateEndTime = DateTimeSerialized.FromDateTime(refresh),
        quests = pool.ToList(),
        activeQuestIds = active.ToList(),
    };
}
