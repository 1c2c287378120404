/*
 * Plays a new game through the desktop program in two launches that share one save folder. The
 * lesson methods return script lines, which are joined in playing order; Run writes them to a
 * file, starts the program headless and returns its log. The scripts also dump the game's state to
 * JSON at chosen moments, and the test compares those dumps, the saves and the analytics journal
 * with what the lessons should have done. The order of lessons matters, because one leaves the
 * game on the screen where the next begins.
 */
using System.Text.Json;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>
/// A new player taught through the desktop program: merge, play, purchase and the first egg in one
/// launch, closed during the egg's reveal; the next launch picks the talents lesson up at once and
/// the third level's hunt holds still on its fury lesson until the button is pressed.
/// </summary>
public sealed class NewGameTutorialRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// The random part keeps runs apart, so an earlier run's saves can't make the player look
    /// experienced.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-new-game-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist before the first launch, because Run writes the script into it.
    /// </summary>
    public NewGameTutorialRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string At(string name) => Path.Combine(_dir, name);

    private IEnumerable<string> MergeLesson() =>
    [
        "wait-scene Scene_2_main_rev 600", "wait 50", "drag-world cell_3_0 cell_1_0 30", "wait 30",
    ];

    /// <summary>The play lesson: map, then play, with a look at the map while the lesson holds it.</summary>
    private IEnumerable<string> PlayLesson(string dump) => ["tap-ui btnMap", "wait 30", $"dump {At(dump)}", "tap-ui btnPlay"];

    // Extra aims after the last prey falls are logged and skipped.
    private IEnumerable<string> WinLevel(string dump, string take) =>
    [
        "wait-scene Loc_city 600", "wait 60",
        "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit",
        "wait 240", $"dump {At(dump)}", $"tap-ui {take}", "wait-scene Scene_2_main_rev 600", "wait 40",
    ];

    /// <summary>
    /// Three purchases between two dumps, so the board count has to rise by exactly three.
    /// </summary>
    private IEnumerable<string> PurchaseLesson() =>
    [
        $"dump {At("before-purchase.json")}",
        "tap-ui purchaseBtn", "wait 15", "tap-ui purchaseBtn", "wait 15", "tap-ui purchaseBtn", "wait 30",
        $"dump {At("after-purchase.json")}",
    ];

    /// <summary>The first egg lesson up to the reveal, where the game is closed before CONTINUE.</summary>
    private IEnumerable<string> FirstEggLessonQuitInReveal() =>
    [
        "tap-ui btnMap", "wait 40", $"dump {At("egg-slot.json")}",
        "tap-ui displayedEgg_0", "wait 30", "tap-ui btnStartOpen", "wait 20", "tap-ui btnSkipFree", "wait 20",
        "tap-ui btnStartOpen", "wait 200", $"dump {At("reveal.json")}", "quit",
    ];

    /// <summary>
    /// The board is dumped before the talents screen opens, to record the diamonds held before the
    /// lesson adds its gift.
    /// </summary>
    private IEnumerable<string> TalentsLesson() =>
    [
        "wait-scene Scene_2_main_rev 600", "wait 40", $"dump {At("board3.json")}",
        "tap-ui btnTalents", "wait 40", $"dump {At("talents.json")}",
        "tap-ui btn", "wait 300", $"dump {At("talent-bought.json")}",
    ];

    /// <summary>
    /// Two dumps with a wait between them tell a hunt that is held still from one that is merely
    /// slow to start. The button is then pressed, and a single aim follows.
    /// </summary>
    private IEnumerable<string> FuryLesson() =>
    [
        "tap-ui btnMap", "wait 30", "tap-ui btnPlay", "wait-scene Loc_city 600", "wait 150",
        $"dump {At("fury-up.json")}", "wait 60", $"dump {At("fury-still.json")}",
        "tap-ui useBtn", "wait 5", $"dump {At("fury-pressed.json")}",
        "hunt-aim hit", $"dump {At("fury-leap.json")}", "quit",
    ];

    /// <summary>
    /// Both launches use the same folder, so the second continues from the first one's saves. Seed,
    /// ads and clock are fixed to keep the runs repeatable. The name gives the script and log their
    /// files, so it must differ between launches.
    /// </summary>
    private string[] Run(string name, IEnumerable<string> lines)
    {
        var script = At(name + ".txt");
        File.WriteAllLines(script, lines);
        var log = At(name + ".log");
        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--log", log, "--script", script,
            "--seed", "7", "--ads", "instant", "--clock", "2026-12-24T10:00:00");
        // A failed launch is reported with the program's own errors, before its log is read.
        Assert.True(run.ExitCode == 0, run.Errors);
        return File.ReadAllLines(log);
    }

    [Fact]
    public void ANewGameIsTaughtBoardAndEggThenAfterARestartInTheRevealTalentsAndFury()
    {
        var log = Run("first", [.. MergeLesson(), .. PlayLesson("play-lesson.json"), .. WinLevel("win1.json", "btnMultiply"),
            .. PurchaseLesson(), .. PlayLesson("play-lesson2.json"), .. WinLevel("win2.json", "btnSkip"), .. FirstEggLessonQuitInReveal()]);

        // The play lesson's line is listed twice and must be found twice, once after the merge and
        // once after the purchase.
        AssertInOrder(log, "[TutorialMerge Started]", "[MergeSceneStarter] OnTutorMergeCompleted", "[MergeSceneStarter] OnPlayTutorCompleted",
            "Event_Win Level: 1.", "[TutorialPurchaseAnimal Started]", "[MergeSceneStarter] OnPlayTutorCompleted", "Event_Win Level: 2.",
            "[TutorialStartSkipOpenEgg] Started", "OnAnimEventEggBreak");
        // The play lesson, after the merge and again after the purchase, leaves nothing but the play button to press.
        foreach (var dump in new[] { "play-lesson.json", "play-lesson2.json" })
        {
            var playLesson = Read(dump);
            Assert.Equal((true, false), (Ui(playLesson, "btnPlay").GetProperty("interactable").GetBoolean(), Ui(playLesson, "btnMerge").GetProperty("interactable").GetBoolean()));
        }
        Assert.Equal("won", Read("win1.json").GetProperty("hunt").GetProperty("result").GetString());
        // The starting number is read from the dump, not assumed, and later counts are relative to
        // it.
        int creatures = Creatures(Read("before-purchase.json"));
        Assert.Equal(creatures + 3, Creatures(Read("after-purchase.json")));
        var win2 = Read("win2.json");
        Assert.Equal(("won", "+1 EGG"), (win2.GetProperty("hunt").GetProperty("result").GetString(), Ui(win2, "eggTitle").GetProperty("text").GetString()));
        // A common egg takes fifteen minutes.
        Assert.Equal("00h:15m:00s", Ui(Read("egg-slot.json"), "displayedEgg_0").GetProperty("text").GetString());
        var reveal = Read("reveal.json");
        Assert.Equal("EGG OPENED!", Ui(reveal, "revealTitle").GetProperty("text").GetString());
        // Three bought creatures and one from the egg: it is already on the board during the
        // reveal, before CONTINUE is pressed.
        Assert.Equal(creatures + 4, Creatures(reveal));

        // Merge, play, purchase and egg are saved as passed, although the program was closed in
        // the middle of the reveal; talents and fury are still to come.
        Assert.Equal((true, true, true, true, false, false), TutorialFlags());
        // The opened egg must be gone from the saved slots, or the next launch could open it
        // again.
        using (var eggs = JsonDocument.Parse(File.ReadAllText(At("Eggs.json"))))
            Assert.DoesNotContain(eggs.RootElement.GetProperty("EggsList").EnumerateArray(), e => e.GetProperty("hasEgg").GetBoolean());
        // The play lesson reports its completion both times it is taught, while the purchase and
        // egg lessons add no entry here even though their flags are set.
        Assert.Equal(["tutorial_merge", "tutorial_play", "tutorial_play"], CompletedTutorials());
        Assert.Equal(0, TalentsOwned());

        log = Run("second", [.. TalentsLesson(), .. FuryLesson()]);

        Assert.Contains("[TutorManager]  Resuming the talents tutorial", log);
        int before = Read("board3.json").GetProperty("diamonds").GetInt32();
        var talents = Read("talents.json");
        int cost = int.Parse(Ui(talents, "costText").GetProperty("text").GetString()!);
        // The gift is only proved if the player could not pay already. With 4 diamonds and a price
        // of 10, the lesson must raise the balance to 10 and the purchase must bring it to 0.
        Assert.True(before < cost, $"{before} diamonds already pay for a {cost} talent: the lesson's gift is not tested");
        Assert.Equal(cost, talents.GetProperty("diamonds").GetInt32());
        Assert.Equal(0, Read("talent-bought.json").GetProperty("diamonds").GetInt32());
        Assert.Equal(1, TalentsOwned());
        // The journal lies in the shared folder, so the list covers both launches and grows by one
        // entry.
        Assert.Equal(["tutorial_merge", "tutorial_play", "tutorial_play", "tutorial_talents_purchase"], CompletedTutorials());

        // The time scale is not in a dump: a frozen hunt shows as the lesson up with no aim to take, a second later still.
        foreach (var dump in new[] { "fury-up.json", "fury-still.json" })
        {
            var frozen = Read(dump);
            var hunt = frozen.GetProperty("hunt");
            Assert.Equal(("SURE BITE!", true), (Ui(frozen, "title").GetProperty("text").GetString(), Ui(frozen, "useBtn").GetProperty("interactable").GetBoolean()));
            // No jump has been made and no aim is offered, though the hunt is in play and ready.
            Assert.Equal(("playing", true, 0, JsonValueKind.Null), (hunt.GetProperty("result").GetString(), hunt.GetProperty("ready").GetBoolean(),
                hunt.GetProperty("jumps").GetInt32(), hunt.GetProperty("hitDrag").ValueKind));
        }
        var pressed = Read("fury-pressed.json");
        // Pressing the button releases the hunt: a drag that hits is now offered, where it was
        // null before, and one charge is spent.
        Assert.Equal(JsonValueKind.Array, pressed.GetProperty("hunt").GetProperty("hitDrag").ValueKind);
        Assert.Equal(Charges(Read("fury-still.json")) - 1, Charges(pressed));
        var leap = Read("fury-leap.json").GetProperty("hunt");
        // The armed leap bites whatever the aim: one jump, no miss.
        Assert.Equal((1, 0), (leap.GetProperty("jumps").GetInt32(), leap.GetProperty("misses").GetInt32()));

        // The first four flags were checked after the first launch, so only the last two are
        // taken.
        var (_, _, _, _, talentsPassed, furyPassed) = TutorialFlags();
        Assert.Equal((true, true), (talentsPassed, furyPassed));
        Assert.True(Saves().GetProperty("playerData").GetProperty("talentsUnlocked").GetBoolean());
    }

    /// <summary>
    /// Searches forward only, so other lines may stand between the fragments. Fragments A, B, A
    /// against the lines A, x, B, A match at 0, 2 and 3. Stepping past a match keeps one line from
    /// serving two fragments.
    /// </summary>
    private static void AssertInOrder(string[] log, params string[] fragments)
    {
        int at = 0;
        foreach (var fragment in fragments)
        {
            while (at < log.Length && !log[at].Contains(fragment, StringComparison.Ordinal)) at++;
            Assert.True(at < log.Length, $"'{fragment}' missing from the log, or out of order");
            at++;
        }
    }

    private JsonElement Read(string name)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(At(name)));
        // The clone outlives the document, which is disposed on return; without it the caller
        // would read from a disposed document.
        return json.RootElement.Clone();
    }

    private JsonElement Saves() => Read("Tuskvale_Saves.json");

    /// <summary>
    /// Reads the saves file anew on each call, so it shows the state left by the latest launch.
    /// </summary>
    private (bool Merge, bool Play, bool Purchase, bool EggOpen, bool Talents, bool Fury) TutorialFlags()
    {
        var t = Saves().GetProperty("tutorials");
        return (t.GetProperty("TutorMergePassed").GetBoolean(), t.GetProperty("TutorPlayPassed").GetBoolean(), t.GetProperty("TutorPurchasePassed").GetBoolean(),
            t.GetProperty("TutorEggOpenPassed").GetBoolean(), t.GetProperty("TutorTalentsPassed").GetBoolean(), t.GetProperty("TutorFuryPassed").GetBoolean());
    }

    private int TalentsOwned() => Read("Talents.json").GetProperty("talentsArray").EnumerateArray().Count(t => t.GetBoolean());

    /// <summary>
    /// Names come in the order sent, with repeats kept.
    /// </summary>
    private List<string?> CompletedTutorials() =>
        AnalyticsLines.Parameters(_dir, "tutorial_completed")
            .Select(p => JsonDocument.Parse(p).RootElement.GetProperty("tutorial_name").GetString()).ToList();

    private static JsonElement Ui(JsonElement dump, string name)
    {
        // JsonElement is a struct, so a missing name gives an Undefined element and not null; the
        // kind check turns that into a readable failure. If several objects share the name, the
        // first one is used.
        var found = dump.GetProperty("ui").EnumerateArray().FirstOrDefault(e => e.GetProperty("name").GetString() == name);
        Assert.True(found.ValueKind == JsonValueKind.Object, $"no UI object '{name}' on screen in the dump of frame {dump.GetProperty("frame")}");
        return found;
    }

    /// <summary>
    /// Counts the cells with a level above zero: rows 1,0,2 and 0,0,1 give 3.
    /// </summary>
    private static int Creatures(JsonElement dump) =>
        dump.GetProperty("grid").GetProperty("levels").EnumerateArray().Sum(row => row.EnumerateArray().Count(level => level.GetInt32() > 0));

    /// <summary>
    /// The label reads like "x3"; the leading x is cut before parsing, and any other text makes the
    /// parse throw.
    /// </summary>
    private static int Charges(JsonElement dump) => int.Parse(Ui(dump, "chargesCountText").GetProperty("text").GetString()!.TrimStart('x'));
}
