using System.Numerics;
using Engine;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>
/// The merge scene booted at a level index over saves written first (a race record among them when
/// given), with the wall clock at a chosen moment, driven by taps. A second scene over the same
/// folder is the next app start.
/// </summary>
public sealed class RaceScene : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0);
    public const int StartMoney = 1000;

    public RaceScene(int levelIndex = 11, RaceSavedData? race = null, string? dataDir = null, DateTime? clock = null)
    {
        Game = new GameHarness(dataDir);
        Directory.CreateDirectory(Game.DataDir);
        if (!File.Exists(FileIn(GlobalConfig.MainSaveFileName)))
            File.WriteAllText(FileIn(GlobalConfig.MainSaveFileName), $$"""{ "playerData": { "levelIndex": {{levelIndex}}, "money": {{StartMoney}} } }""");
        if (!File.Exists(FileIn(GlobalConfig.MergeGridSaveFileName)))
            File.WriteAllText(FileIn(GlobalConfig.MergeGridSaveFileName), JsonRecords.Serialize(BoardScene.Parse(BoardScene.NewGame)));
        if (race != null) File.WriteAllText(FileIn(GlobalConfig.RacesSaveFileName), JsonRecords.Serialize(race));
        // The race is brought up to date when the scene starts, so the clock is set before the boot.
        WallClock.StartAt(clock ?? Start);
        Game.BootToMergeScene();
        Game.Frames(2);
    }

    public GameHarness Game { get; }
    public DataSaver Saves => DataSaver.Inst!;
    public RaceSavedData Data => Saves.RaceSaves;
    public RaceManager Manager => ServiceLocator.Get<RaceManager>();
    public RaceManagerUI Popup => UIManager.Inst.Get<RaceManagerUI>(GlobalConfig.UIRace);
    public TabsSwitcherUI Tabs => ServiceLocator.Get<TabsSwitcherUI>();
    public bool Badge => Tabs._highlightRaces.ActiveInHierarchy;

    public string FileIn(string name) => Path.Combine(Game.DataDir, name);

    /// <summary>
    /// 49 rivals holding 200, 198, ... stars in id order and the player (id 49, listed last) with
    /// stars that put it at <paramref name="place"/> (1 = first); the race ends at <paramref name="end"/>.
    /// </summary>
    public static RaceSavedData Race(int place, DateTime end, bool delayed = false, bool claimed = false)
    {
        var race = new RaceSavedData
        {
            isDelayed = delayed,
            isRewardClaimed = claimed,
            playerStarsCount = 203 - 2 * place,
            updateEndTime = DateTimeSerialized.FromDateTime(Start.AddHours(1)),
            raceEndTime = DateTimeSerialized.FromDateTime(end),
            indexOfPlayer = RaceManager.MaxCount - 1,
        };
        for (int id = 0; id < RaceManager.MaxCount - 1; id++)
            race.saves.Add(new RaceParticipantData { id = id, starsCount = 200 - 2 * id, type = RaceParticipantType.Junior });
        race.saves.Add(new RaceParticipantData { id = RaceManager.MaxCount - 1, starsCount = race.playerStarsCount, isPlayer = true });
        return race;
    }

    public void Tap(string name) => UiFinger.Tap(Game, name);

    public void Tap(Vector2 point) => UiFinger.Tap(Game, point);

    public void Drag(Vector2 from, Vector2 to) => UiFinger.Drag(Game, from, to);

    public bool Visible(string name) => UiFinger.Visible(name);

    public string Text(string name) => UiFinger.Text(name);

    /// <summary>The race button from the map tab; the leaderboard has finished gliding to the player when it opens on it.</summary>
    public void OpenRace()
    {
        if (!Visible("btnRaces")) Tap("btnMap");
        Tap("btnRaces");
        Game.FramesUntil(() => !Popup.IsMovingToPlayer);
    }

    /// <summary>The row views in sight, top to bottom: place, name and stars as shown, and whether the row is lit.</summary>
    public List<(string Place, string Name, string Stars, bool Lit)> RowsShown() =>
        Popup.Rows.Where(r => r.GameObject.ActiveSelf)
            .Select(r => (r._rangText.Text, r._nameText.Text, r._starsText.Text, r.IsPlayerRow)).ToList();

    public void Dispose()
    {
        WallClock.UseSystemClock();
        Game.Dispose();
    }
}
