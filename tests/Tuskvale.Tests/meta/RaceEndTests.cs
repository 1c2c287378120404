using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>
/// A race that ends while nobody watches its countdown (a hunt under way, the app closed) is closed
/// later, when the board opens or the popup shows it: it must stand as it stood at its end time.
/// The race runs from 10:00 to 13:00, the rivals' first hourly update falls at 11:00.
/// </summary>
[Collection(GameCollections.Meta)]
public sealed class RaceEndTests : IDisposable
{
    private static readonly DateTime Ten = new(2026, 12, 24, 10, 0, 0);
    private static readonly DateTime End = Ten.AddHours(3);
    private const int Seed = 9;
    private readonly GameHarness _game = new();
    private readonly RaceManager _race = new() { _raceDataBase = ThreeHourRace.Config() };

    public RaceEndTests()
    {
        Directory.CreateDirectory(_game.DataDir);
        WallClock.StartAt(Ten);
        DataSaver.Create();
        Saves.GameSaves = new GameSaves();
        Saves.EggSaves = new EggDataSaves();
        Saves.RacesUnlocked = true;
        Saves.RaceSaves = Race();
    }

    public void Dispose()
    {
        WallClock.UseSystemClock();
        _game.Dispose();
    }

    private static DataSaver Saves => DataSaver.Inst!;
    private static RaceSavedData Data => Saves.RaceSaves;

    private static void At(DateTime moment) => WallClock.StartAt(moment);

    /// <summary>Twenty middle rivals holding 40 to 59 stars, one far ahead with 500, and the player with 10.</summary>
    private static RaceSavedData Race()
    {
        var data = new RaceSavedData
        {
            playerStarsCount = 10,
            updateEndTime = DateTimeSerialized.FromDateTime(Ten.AddHours(1)),
            raceEndTime = DateTimeSerialized.FromDateTime(End),
        };
        for (int id = 0; id < 20; id++) data.saves.Add(new RaceParticipantData { id = id, starsCount = 40 + id, type = RaceParticipantType.Middle });
        data.saves.Add(new RaceParticipantData { id = 20, starsCount = 500, type = RaceParticipantType.Junior });
        data.saves.Add(new RaceParticipantData { id = 21, starsCount = 10, isPlayer = true });
        data.indexOfPlayer = 21;
        return data;
    }

    private static Dictionary<int, int> StarsById() => Data.saves.ToDictionary(p => p.id, p => p.starsCount);

    /// <summary>The merge scene's start-up over the race.</summary>
    private void BoardOpens()
    {
        _race.EndIfTimeRanOut();
        _race.ManageRaceData();
    }

    /// <summary>The popup opened on a board that stayed open across the end: a refresh, then its countdown, already at zero, ends the race.</summary>
    private void PopupOpens()
    {
        _race.ManageRaceData();
        _race.OnTimerOut();
        _race.ManageRaceData();
    }

    /// <summary>The race as a check at its very end time leaves it, then ended there.</summary>
    private Dictionary<int, int> StarsCheckedAtTheEnd(DateTime? earlierCheck)
    {
        Saves.RaceSaves = Race();
        Rng.Seed(Seed);
        if (earlierCheck is { } check)
        {
            At(check);
            _race.ManageRaceData();
        }
        At(End);
        _race.ManageRaceData();
        _race.OnTimerOut();
        return StarsById();
    }

    public static TheoryData<int?, int, bool> Closings => new()
    {
        // minutes after 10:00 of a check while the race ran (none: no check since its start),
        // minutes after the end at which it is closed, and whether the popup (not the board) closes it
        { null, 0, false },
        { null, 1, false },
        { null, 120, false },
        { null, 60 * 24, false },
        { null, 7, true },
        { null, 300, true },
        { 130, 240, false },
        { 130, 240, true },
        { 170, 500, true },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void RivalsGainTheWholeHoursUpToTheEndTimeNoMatterHowLateTheRaceIsClosed(int? checkMinutes, int lateMinutes, bool byPopup)
    {
        DateTime? check = checkMinutes is { } m ? Ten.AddMinutes(m) : null;
        var atTheEnd = StarsCheckedAtTheEnd(check);

        Saves.RaceSaves = Race();
        var start = StarsById();
        Rng.Seed(Seed);
        if (check is { } at)
        {
            At(at);
            _race.ManageRaceData();
        }
        At(End.AddMinutes(lateMinutes));
        if (byPopup) PopupOpens();
        else BoardOpens();

        Assert.True(_race.IsRaceRewardWaiting());
        Assert.Equal(atTheEnd, StarsById());
        // 11:00 to 13:00 is two hours: every middle rival gains 0 to 15 stars an hour, and some gain.
        var gains = start.Keys.Where(id => id < 20).Select(id => atTheEnd[id] - start[id]).ToList();
        Assert.All(gains, g => Assert.InRange(g, 0, 2 * 15));
        Assert.True(gains.Sum() > 0, "the rivals' hours before the end were not counted");
    }

    [Fact]
    public void StarsWonBeforeTheEndCountInThePlacesEvenWhenTheRaceIsClosedHoursLater()
    {
        Rng.Seed(Seed);
        // A hunt that ends at 12:40: its kills are the player's newest stars; then the app closes.
        At(End.AddMinutes(-20));
        TuskvaleUtils.TryAddRaceStar(200);
        At(End.AddHours(4));
        BoardOpens();

        Assert.Equal(210, Data.playerStarsCount);
        Assert.Equal(210, Data.saves[Data.indexOfPlayer].starsCount);
        _race.GetRewardData(out int place, out var prize, out _);
        Assert.Equal(2, place);
        _race.ClaimReward();
        Assert.Equal((prize.meatCount, prize.diamondsCount), (Saves.Money, Saves.Diamonds));
    }

    [Theory]
    // seconds after the end at which a star is won -> whether it counts
    [InlineData(-60, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(90 * 60, false)]
    public void AStarWonAfterTheEndTimeIsNotCountedIntoTheEndedRaceThoughItIsNotClosedYet(int seconds, bool counts)
    {
        Rng.Seed(Seed);
        At(End.AddSeconds(seconds));
        TuskvaleUtils.TryAddRaceStar(200);
        Assert.Equal(counts ? 210 : 10, Data.playerStarsCount);
        Assert.False(Data.isDelayed);

        At(End.AddHours(2));
        BoardOpens();
        _race.GetRewardData(out int place, out _, out _);
        Assert.Equal(counts ? 2 : 22, place);
        Assert.Equal(counts ? 210 : 10, Data.saves[Data.indexOfPlayer].starsCount);
    }
}
