/*
 * Checks the egg records against literal texts, dates and field names, first through EggsDataBase
 * alone and then through the saved queue. End moments come from WallClock, which a test sets
 * before it starts an egg. The queue tests work on EggDataSaves directly or, for awards, through
 * the DataSaver that exists once the merge scene has booted.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Eggs;

/// <summary>The egg catalogue and the saved queue: countdown texts, end moments on the wall clock, lookups past the end, the file's layout.</summary>
[Collection(GameCollections.Eggs)]
public sealed class EggCatalogueTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly EggsDataBase _eggs = EggsDataBase.Load();

    /// <summary>
    /// The clock is static and outlives the test, so it goes back to system time here. Otherwise
    /// later tests would run on the date set in this one.
    /// </summary>
    public void Dispose()
    {
        WallClock.UseSystemClock();
        _game.Dispose();
    }

    /// <summary>
    /// A duration borrows the date record with year and month at zero, so its day field is a number
    /// of days. Two days and 15 minutes become 2 * 24 = 48 hours.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15, 0, "00h:15m:00s")]
    [InlineData(0, 8, 0, 5, "08h:00m:05s")]
    [InlineData(0, 0, 0, 0, "00h:00m:00s")]
    // Days count into the hours.
    [InlineData(2, 0, 15, 0, "48h:15m:00s")]
    [InlineData(1, 1, 0, 0, "25h:00m:00s")]
    [InlineData(0, 30, 0, 0, "30h:00m:00s")]
    public void ADurationReadsAsWholeHoursMinutesAndSeconds(int day, int hour, int minute, int second, string text) =>
        Assert.Equal(text, EggsDataBase.GetTimeText(new DateTimeSerialized(0, 0, day, hour, minute, second)));

    /// <summary>
    /// Fractions are cut and not rounded: 899.6 seconds reads as 899, which is 14 minutes 59.
    /// Negative time reads as zero, and hours may grow to three digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00h:00m:00s")]
    [InlineData(899.6, "00h:14m:59s")]
    [InlineData(25 * 3600, "25h:00m:00s")]
    [InlineData(48 * 3600 + 15 * 60, "48h:15m:00s")]
    [InlineData(723 * 3600 + 59, "723h:00m:59s")]
    [InlineData(-5, "00h:00m:00s")]
    public void TimeLeftReadsAsWholeHoursMinutesAndSecondsAndNothingLeftAsTheZeroText(double seconds, string text)
    {
        Assert.Equal(text, EggsDataBase.GetTimeText(TimeSpan.FromSeconds(seconds)));
        Assert.Equal("00h:00m:00s", EggsDataBase.GetZeroTimeText());
    }

    /// <summary>
    /// Level 0 takes 15 minutes, so 10:00 becomes 10:15. Level 3 takes 8 hours and ends at 18:00.
    /// </summary>
    [Theory]
    [InlineData(0, "2026-12-24T10:15:00")]
    [InlineData(3, "2026-12-24T18:00:00")]
    // Past the catalogue's end the last level's delay applies.
    [InlineData(9, "2026-12-24T18:00:00")]
    public void StartingAnEggSetsItsEndTheLevelsDelayFromNowOnTheWallClock(int level, string end)
    {
        // Must come before the end date is set, since that call reads the current time from this
        // clock.
        WallClock.StartAt(new DateTime(2026, 12, 24, 10, 0, 0));
        var egg = new EggData(level);
        _eggs.SetEndDateForEggData(egg);
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), egg.timerEnd.GetDateTime());
    }

    [Fact]
    public void ALevelPastTheCatalogueReadsAsItsLastWithALogLine()
    {
        // The catalogue holds four eggs, so 4 is the first index past its end. It still gives a
        // usable record, and the log line is the only sign of the bad level.
        Assert.Equal("Legendary egg", _eggs.GetMetaData(4).name);
        Assert.Contains(_game.Log, l => l.Level == LogLevel.Error && l.Line.Contains("egg level 4 has no metadata", StringComparison.Ordinal));
        Assert.Equal("egg_legendary", _eggs.GetEggPrefab(12)!.Instantiate().Name);
        Assert.Contains(_game.Log, l => l.Line == "[EggsRepo] to access egg id 12, index out of range");
        Assert.Equal(["Common egg", "Rare egg", "Epic egg", "Legendary egg"], Enumerable.Range(0, _eggs.Count).Select(i => _eggs.GetMetaData(i).name));
        Assert.All(Enumerable.Range(0, _eggs.Count), i => Assert.InRange(_eggs.GetOpenDelay(i).GetTimeSpan(), TimeSpan.FromMinutes(1), TimeSpan.FromHours(24)));
    }

    [Fact]
    public void TheQueueIsWrittenAsTheListOfEggsWithTheirFieldsAndAwardsAreNeverRefused()
    {
        var saves = new EggDataSaves();
        _game.BootToMergeScene();
        // Swapped in after the boot, because the saver is only there from then on. Starting from
        // an empty queue makes the count of ten below exact.
        DataSaver.Inst!.EggSaves = saves;
        // Ten eggs with levels 0, 1, 2, 3, 0, 1 and so on. All must enter the queue, however many
        // slots the screen can show.
        RewardClaim.Pay(RewardClaim.LevelKey(3), Enumerable.Range(0, 10).Select(i => i % 4).ToList(), () => { }, null);
        Assert.Equal(10, DataSaver.Inst!.EggSaves.CurrentCount);

        var json = System.Text.Json.JsonDocument.Parse(JsonRecords.Serialize(DataSaver.Inst!.EggSaves)).RootElement;
        Assert.Equal(["EggsList"], json.EnumerateObject().Select(p => p.Name));
        var first = json.GetProperty("EggsList")[0];
        // The comparison covers names and order, so renaming or adding a saved field fails here
        // and shows that the save layout has changed.
        Assert.Equal(["hasEgg", "readyToOpen", "isOpening", "level", "lastTimeClicked", "timerEnd", "claimKey"], first.EnumerateObject().Select(p => p.Name));
        Assert.Equal("", first.GetProperty("claimKey").GetString());
        Assert.Equal(["year", "month", "day", "hour", "minute", "second"], first.GetProperty("timerEnd").EnumerateObject().Select(p => p.Name));
        // The countdown of an awarded egg has not begun, and its end is stored with year zero.
        Assert.Equal(0, first.GetProperty("timerEnd").GetProperty("year").GetInt32());
    }

    [Fact]
    public void EmptyRecordsLeaveTheQueueAndTheOthersMoveUpInOrder()
    {
        // A record made without a level counts as empty. Two of them stand between the real eggs,
        // so the test sees both the removal and the order kept.
        var saves = new EggDataSaves { EggsList = [new EggData(0), new EggData(), new EggData(2), new EggData(), new EggData(3)] };
        TuskvaleUtils.RemoveEmptyEggs(saves);
        Assert.Equal([0, 2, 3], saves.EggsList.Select(e => e.level));
        saves.EggsList[2].readyToOpen = true;
        // The argument is how many eggs to look at from the front, not an index. The ready egg is
        // third, so looking at two misses it and looking at three finds it.
        Assert.False(saves.CheckIfHasReadyEggs(2));
        Assert.True(saves.CheckIfHasReadyEggs(3));
    }
}
