/*
 * Drives the home screen's tabs through button taps or direct calls on the tab switcher, and
 * checks the current tab against what is really on screen. Board, map and talents replace one
 * another, while quests open as a popup over the map and return to it. Some cases need saves that
 * are past the lessons or have features unlocked; these are prepared in a callback that runs
 * before the board is built, since the buttons follow the saves.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>The home screen's tabs, the side popups and the play button.</summary>
[Collection(GameCollections.Merge)]
public sealed class TabsSwitcherTests
{
    /// <summary>
    /// Looked up at each use, so it gives the switcher bound by the scene that is running now.
    /// </summary>
    private static TabsSwitcher Tabs => ServiceLocator.Get<TabsSwitcher>();

    /// <summary>
    /// Counts the log lines written when a tab is shown; an unchanged count means that a tap did no
    /// work.
    /// </summary>
    private static int ShowCount(BoardScene scene) => scene.Game.Log.Count(l => l.Line.StartsWith("[Modes switcher] Show current", StringComparison.Ordinal));

    [Fact]
    public void TheMapTabHidesTheBoardAndItsInputAndOffersPlayAndTheBoardTabBringsThemBack()
    {
        using var scene = new BoardScene();
        Assert.Equal(ETabType.Merge, Tabs.Current);
        Assert.Equal((true, true, false), (scene.Visible("btnMap"), scene.Visible("purchaseBtn"), scene.Visible("btnPlay")));
        // The board tab is already open, so the tap on it must add no further line to this count.
        int shown = ShowCount(scene);
        scene.TapUi("btnMerge");
        Assert.Equal(shown, ShowCount(scene));

        scene.TapUi("btnMap");
        Assert.Equal(ETabType.Map, Tabs.Current);
        Assert.False(Tabs._mergeParent.ActiveSelf);
        Assert.False(scene.Board.InputIsOn);
        Assert.Equal((false, true, true), (scene.Visible("btnMap"), scene.Visible("btnPlay"), ServiceLocator.Get<MapManager>().IsShown));

        scene.TapUi("btnMerge");
        Assert.Equal(ETabType.Merge, Tabs.Current);
        Assert.True(Tabs._mergeParent.ActiveSelf);
        Assert.True(scene.Board.InputIsOn);
        Assert.Equal((true, false, false), (scene.Visible("btnMap"), scene.Visible("btnPlay"), ServiceLocator.Get<MapManager>().IsShown));
    }

    [Fact]
    public void OnceQuestsAreOpenTheirPopupOpensOverTheMapAndClosesBackToIt()
    {
        using var scene = new BoardScene();
        scene.TapUi("btnMap");
        Assert.False(scene.Visible("btnQuests"));
        scene.Saves.QuestsUnlocked = true;
        // The unlock is written straight to the saves while the map is open, so the test leaves
        // the map and comes back to have the button shown.
        scene.TapUi("btnMerge");
        scene.TapUi("btnMap");
        scene.TapUi("btnQuests");
        Assert.Equal(ETabType.Quests, Tabs.Current);
        Assert.True(scene.Visible(GlobalConfig.UIQuests));
        scene.TapUi("btnClose");
        Assert.Equal(ETabType.Map, Tabs.Current);
        Assert.False(scene.Visible(GlobalConfig.UIQuests));
    }

    [Fact]
    public void PlayStartsOneRouteHoweverOftenItIsPressed()
    {
        using var scene = new BoardScene();
        scene.TapUi("btnMap");
        // Two calls with no frame between them stand for a double press before the scene can
        // change; the second must neither log nor start a route.
        Tabs.PlayLevel();
        Tabs.PlayLevel();
        scene.Game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneLoading);
        Assert.Single(scene.Game.Log, l => l.Line == "[TabsSwitcher] Play Level");
        Assert.Single(scene.Game.Log, l => l.Line == "[TabsSwitcher] Allow Switching: False");
    }

    [Fact]
    public void PlayWithEmptyFrontRowsSaysSoAndStaysOnTheBoard()
    {
        // The only creature stands in the third row. The front rows are the two above it, one
        // empty and one locked, so there is nobody to send on a hunt.
        using var scene = new BoardScene("0 0 0 0 0 | L L L L L | 1 0 0 0 0 | 0 0 0 0 0");
        scene.TapUi("btnMap");
        scene.TapUi("btnPlay");
        // A few frames pass so that a route started by mistake would have time to change the
        // scene.
        scene.Game.Frames(5);
        Assert.Equal(GlobalConfig.SceneNameMain, Scenes.ActiveName);
        Assert.True(scene.Visible("tabsMessage"));
        Assert.Equal(TabsSwitcher.FrontRowsEmptyMessage, UiQuery.FindVisible("tabsMessage")!.GetComponent<Label>()!.Text);
        Assert.Contains(scene.Game.Log, l => l.Line == "[TabsSwitcher] Play Level refused: the front rows are empty");
    }

    /// <summary>What each tab puts on screen; a second request for the tab it already shows must leave all of it up.</summary>
    private static (bool Board, bool Map, bool Talents) TabContent() =>
        (Tabs._mergeParent.ActiveSelf, ServiceLocator.Get<MapManager>().IsShown, UIManager.Inst.GetTalents().GameObject.ActiveSelf);

    /// <summary>
    /// The columns are the tab, then board, map and talents in the order that TabContent returns
    /// them; one of the three is true in each row.
    /// </summary>
    public static TheoryData<ETabType, bool, bool, bool> TabsAndTheirContent => new()
    {
        { ETabType.Merge, true, false, false },
        { ETabType.Map, false, true, false },
        { ETabType.Talents, false, false, true },
    };

    [Theory]
    [MemberData(nameof(TabsAndTheirContent))]
    public void AskingForTheTabAlreadyShownChangesNothing(ETabType tab, bool board, bool map, bool talents)
    {
        using var scene = new BoardScene(beforeTheBoard: saves =>
        {
            GameHarness.PastEveryLesson(saves);
            saves.TalentsUnlocked = true;
        });
        // The method group is bound to the current switcher here, so both calls below reach the
        // same object. Merge is the default arm.
        Action open = tab switch { ETabType.Map => Tabs.SetMap, ETabType.Talents => Tabs.SetTalents, _ => Tabs.SetMerge };
        open();
        scene.Game.Frames(2);
        Assert.Equal((board, map, talents), TabContent());

        open();
        scene.Game.Frames(2);
        Assert.Equal(tab, Tabs.Current);
        Assert.Equal((board, map, talents), TabContent());
    }

    /// <summary>
    /// All four combinations, so that a button tied to the other one's flag would be caught.
    /// </summary>
    public static TheoryData<bool, bool> QuestAndRaceUnlocks => new()
    {
        { false, false },
        { true, false },
        { false, true },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(QuestAndRaceUnlocks))]
    public void TheQuestsAndRaceButtonsFollowTheirUnlocksOnTheBoardAndTheMapAndStayOffTheTalents(bool questsOpen, bool racesOpen)
    {
        using var scene = new BoardScene(beforeTheBoard: saves =>
        {
            // The helper runs first, so the assignments after it have the last word. Level index 5
            // is below 10, where quests and races open by level, which leaves both flags as the
            // row sets them.
            GameHarness.PastEveryLesson(saves);
            saves.LevelIndex = 5;
            saves.TalentsUnlocked = true;
            (saves.QuestsUnlocked, saves.RacesUnlocked) = (questsOpen, racesOpen);
        });
        // Starting from the board, this order makes all six changes between the three tabs, so a
        // button left over from any previous tab would be seen.
        foreach (var tab in new[] { "btnMap", "btnMerge", "btnTalents", "btnMap", "btnTalents", "btnMerge" })
        {
            scene.TapUi(tab);
            bool shows = tab != "btnTalents";
            Assert.Equal((questsOpen && shows, racesOpen && shows), (scene.Visible("btnQuests"), scene.Visible("btnRaces")));
        }
    }
}
