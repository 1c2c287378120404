/*
 * Brings up one lesson at a time on a BoardScene and compares screen rectangles: the hand's centre
 * must lie on the control, and none of the hand's images may overlap a caption. Start turns a
 * lesson's name into a scene, its hand and its control, playing whatever taps lead there; the
 * theory does the measuring and then cleans up. Most of the set-up goes through Player, which
 * writes level, money and lesson flags before the board exists.
 */
using Engine;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>A lesson's pointing hand taps its control without hiding the caption or price the lesson is about.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class LessonHandPlacementTests
{
    private static TabsSwitcherUI Tabs => ServiceLocator.Get<TabsSwitcherUI>();

    /// <summary>
    /// Flags not touched by the passed callback keep their new-game values, so the lesson that
    /// starts depends on the level index together with what the callback sets.
    /// </summary>
    private static Action<DataSaver> Player(int levelIndex, Action<TutorialsData> passed, int money = 0) => saves =>
    {
        saves.LevelIndex = levelIndex;
        saves.Money = money;
        passed(saves.GameSaves.tutorials);
    };

    /// <summary>
    /// Each name selects a case in Start; "talents tab" has none of its own and is served by the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Lessons => new() { "map tab", "map tab after the purchase lesson", "play button", "purchase price", "quests button", "talents tab", "egg slot", "talent price" };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void TheLessonHandTapsItsControlAndLeavesItsCaptionsClear(string lesson)
    {
        var scene = Start(lesson, out var hand, out var control);
        try
        {
            Assert.True(hand.ActiveInHierarchy, $"{lesson}: the hand is not shown");
            // Labels without text draw nothing that could be hidden, so they are left out. The
            // check that follows keeps the test from passing with no captions to compare.
            var captions = control.GetComponentsInChildren<Label>().Where(l => l.Text.Length > 0).ToList();
            Assert.NotEmpty(captions);
            // Nor the purchase button standing over the tab bar, when it shows.
            if (scene.Panel.purchaseBtn.GameObject.ActiveInHierarchy && !control.Transform.IsChildOf(scene.Panel.Transform))
                captions.AddRange(scene.Panel.purchaseBtn.GetComponentsInChildren<Label>().Where(l => l.Text.Length > 0));
            // The fingertip is on the control: a player taps where it points.
            Assert.True(control.GetComponent<RectTransform>()!.GetScreenRect().Contains(hand.GetComponent<RectTransform>()!.GetScreenRect().Center), $"{lesson}: the finger points off the control");
            // The hand is measured image by image, since a rectangle around the whole hand would
            // also count the empty space between its parts.
            foreach (var part in hand.GetComponentsInChildren<Image>())
            {
                var drawn = part.RectTransform.GetScreenRect();
                foreach (var caption in captions)
                {
                    var overlap = drawn.Intersect(caption.RectTransform.GetScreenRect());
                    // Rectangles overlap only when both sides of the intersection are positive, so
                    // a hand that just touches a caption's edge passes.
                    Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{lesson}: the hand's {part.GameObject.Name} covers \"{caption.Text}\"");
                }
            }
        }
        finally
        {
            // The egg's board runs on a data folder of its own, which the harness leaves behind.
            string dir = scene.Game.DataDir;
            // The path is read before disposal and the folder deleted after it, so the game is
            // closed by the time its files go.
            scene.Dispose();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Writes the egg save into a new folder before a game exists, so the scene given this folder
    /// loads the egg as part of an existing save.
    /// </summary>
    private static string WithAnEgg()
    {
        var data = GameHarness.NewDataDir();
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, GlobalConfig.EggsSaveFileName), JsonRecords.Serialize(new EggDataSaves { EggsList = [new EggData(0)] }));
        return data;
    }

    /// <summary>
    /// Cases that break share the ending: one frame for the lesson to show itself, then a search
    /// for the hand beneath the control. The two that return early find their hand elsewhere,
    /// because it is not a child of the control.
    /// </summary>
    private static BoardScene Start(string lesson, out GameObject hand, out GameObject control)
    {
        BoardScene scene;
        switch (lesson)
        {
            case "map tab":
                scene = new BoardScene(beforeTheBoard: Player(0, t => t.TutorMergePassed = true));
                control = Tabs.btnMap.GameObject;
                break;
            case "map tab after the purchase lesson":
                scene = new BoardScene(beforeTheBoard: Player(1, t => t.TutorMergePassed = t.TutorPlayPassed = true, money: 500));
                // Three presses finish the purchase lesson, after which the hand moves on to the
                // map tab; 500 money has to cover them.
                for (int press = 0; press < 3; press++) scene.TapUi("purchaseBtn");
                control = Tabs.btnMap.GameObject;
                break;
            case "play button":
                scene = new BoardScene(beforeTheBoard: Player(0, t => t.TutorMergePassed = true));
                // The same player as in the "map tab" case: following that hand to the map is what
                // brings up the hand on the play button.
                scene.TapUi("btnMap");
                control = Tabs.btnPlay.GameObject;
                break;
            case "purchase price":
                scene = new BoardScene(beforeTheBoard: Player(1, t => t.TutorMergePassed = t.TutorPlayPassed = true, money: 500));
                control = scene.Panel.purchaseBtn.GameObject;
                // This hand hangs under the panel and not under the purchase button, so it is
                // looked up from the panel.
                hand = scene.Panel.GetComponentInChildren<Ostrel.TutorialHand>()!.GameObject;
                return scene;
            case "quests button":
                scene = new BoardScene(beforeTheBoard: Player(10, t =>
                {
                    // All lessons are passed first and one is reopened afterwards; in the opposite
                    // order the reopened flag would be overwritten.
                    GameHarness.PassTutorials(t);
                    t.TutorQuestsPassed = false;
                }));
                scene.TapUi("btnMap");
                control = Tabs.btnQuests.GameObject;
                break;
            case "egg slot":
                scene = new BoardScene(BoardScene.NewGame, WithAnEgg(), Player(1, t =>
                {
                    GameHarness.PassTutorials(t);
                    t.TutorEggOpenPassed = false;
                }));
                scene.TapUi("btnMap");
                control = Engine.GameObject.Find("displayedEgg_0")!;
                break;
            case "talent price":
                scene = new BoardScene(beforeTheBoard: Player(1, GameHarness.PassTutorials));
                // All lessons are passed here, so none shows the tab or the hand; the test
                // switches both on itself to measure the layout.
                Tabs.SetTalentsActive(true);
                scene.TapUi("btnTalents");
                hand = UIManager.Inst.GetTalents().TutorialHandPurchaseButton;
                hand.SetActive(true);
                scene.Game.Frames(1);
                // Hand and button are siblings, so the button is reached through the hand's
                // parent.
                control = hand.Transform.Parent!.Find("btn")!.GameObject;
                return scene;
            default:
                scene = new BoardScene(beforeTheBoard: Player(1, GameHarness.PassTutorials));
                control = Tabs.btnTalents.GameObject;
                // Tab and hand are activated directly, as no lesson is running that would do it.
                control.SetActive(true);
                control.Transform.Find("talentsHand")!.GameObject.SetActive(true);
                break;
        }
        scene.Game.Frames(1);
        hand = control.GetComponentInChildren<Ostrel.TutorialHand>()!.GameObject;
        return scene;
    }
}
