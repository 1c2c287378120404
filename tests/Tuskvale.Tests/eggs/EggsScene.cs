using Engine;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Eggs;

/// <summary>
/// The merge scene booted over a saved egg queue, the wall clock set to <see cref="Start"/>, then the
/// map tab opened, so the slots show the queue the way the player first sees it.
/// </summary>
public sealed class EggsScene : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0);
    private readonly string _dataDir = GameHarness.NewDataDir();

    public EggsScene(IEnumerable<EggData> eggs, string grid = BoardScene.NewGame, Action? beforeMap = null, Action<DataSaver>? beforeTheBoard = null)
    {
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, GlobalConfig.MainSaveFileName), """{ "playerData": { "levelIndex": 3 } }""");
        File.WriteAllText(Path.Combine(_dataDir, GlobalConfig.EggsSaveFileName), JsonRecords.Serialize(new EggDataSaves { EggsList = eggs.ToList() }));
        Board = new BoardScene(grid, _dataDir, beforeTheBoard);
        // The boot resets the wall clock, so it is set once the scene stands and before the slots are laid.
        WallClock.StartAt(Start);
        beforeMap?.Invoke();
        Board.TapUi("btnMap");
    }

    public BoardScene Board { get; }
    public GameHarness Game => Board.Game;
    public string DataDir => _dataDir;
    public EggsManager Eggs => ServiceLocator.Get<EggsManager>();
    public OpeningEggUI Popup => Eggs.openingEggUI;
    public OpeningEggRewardScrollUI Reveal => Eggs._rewardScrollUI;
    public List<EggData> Queue => DataSaver.Inst!.EggSaves.EggsList;
    public MapManager Map => ServiceLocator.Get<MapManager>();

    public DisplayedEgg Slot(int index) => Eggs.displayedEggs[index];
    public string SlotText(int index) => Slot(index)._timer.Text.Text;
    public List<int> SlotLevels() => Eggs.displayedEggs.Where(s => s.Data.hasEgg).Select(s => s.Data.level).ToList();

    public static EggData New(int level) => new(level);

    public static EggData Started(int level, DateTime? end, bool ready = false) => new(level)
    {
        isOpening = true,
        readyToOpen = ready,
        timerEnd = end is { } at ? DateTimeSerialized.FromDateTime(at) : new DateTimeSerialized(),
    };

    public void Tap(string name) => Board.TapUi(name);
    public bool Visible(string name) => Board.Visible(name);
    public string Text(string name) => UiQuery.FindVisible(name)!.GetComponent<Label>()!.Text;

    /// <summary>Rewarded ads fill and finish at once from here on.</summary>
    public void InstantAds()
    {
        AdNetwork.Current!.Mode = AdNetworkMode.Instant;
        var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
        Game.FramesUntil(() => adapter.IsReady(true));
    }

    public void Dispose()
    {
        WallClock.UseSystemClock();
        Board.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }
}
