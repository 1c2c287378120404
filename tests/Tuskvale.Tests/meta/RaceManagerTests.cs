/*
 * Checks RaceManager directly on the save store, with no scene booted; the harness supplies the
 * folder and the log. A test makes a race with GenerateNewRace or RunningRace, moves the clock
 * with At, and then calls the manager as the game would. ManageRaceData counts the rivals' hours,
 * sorts the places and starts a race when one is due; OnTimerOut and EndIfTimeRanOut end it;
 * ClaimReward pays and begins the pause. The race lives in the static store, so each test begins
 * by building a new one.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>
/// The race's rules on the save store alone: a new race, the rivals' hourly stars, the places, the
/// end, the prize paid once, the pause, and the clock moved back. A "restart" reloads the store from
/// the files it wrote.
/// </summary>
[Collection(GameCollections.Meta)]
public sealed class RaceManagerTests : IDisposable
{
    /// <summary>
    /// The moment every other time is counted from: a race begun here has its first rival update at
    /// 11:00 and ends at 13:00.
    /// </summary>
    private static readonly DateTime Ten = new(2026, 12, 24, 10, 0, 0);
    private readonly GameHarness _game = new();
    /// <summary>
    /// A configuration with three-hour races and three-hour pauses replaces the shipped one, so the
    /// expected times do not depend on the game's balance.
    /// </summary>
    private readonly RaceManager _race = new() { _raceDataBase = ThreeHourRace.Config() };

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so all of them start from this
    /// state. The store must be created before anything goes through Saves, which reads
    /// DataSaver.Inst.
    /// </summary>
    public RaceManagerTests()
    {
        Directory.CreateDirectory(_game.DataDir);
        WallClock.StartAt(Ten);
        Rng.Seed(5);
        DataSaver.Create();
        Saves.GameSaves = new GameSaves();
        Saves.EggSaves = new EggDataSaves();
        Saves.RaceSaves = new RaceSavedData();
        Saves.RacesUnlocked = true;
        // The 100 meat and 10 diamonds are the base that the prize asserts add to.
        Saves.Money = 100;
        Saves.Diamonds = 10;
    }

    /// <summary>
    /// The clock is static, so it is handed back to the system for whatever test runs next.
    /// </summary>
    public void Dispose()
    {
        WallClock.UseSystemClock();
        _game.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so after Restart it gives the new store; a reference kept in a local
    /// would still point at the old one.
    /// </summary>
    private static DataSaver Saves => DataSaver.Inst!;
    private static RaceSavedData Data => Saves.RaceSaves;
    private RaceDataBase DataBase => _race.DataBase;

    private static void At(DateTime moment) => WallClock.StartAt(moment);

    /// <summary>A running race ending at 13:00, with the player holding <paramref name="player"/> stars among rivals holding <paramref name="rivals"/>; the rivals' first hourly update falls at 11:00.</summary>
    private static void RunningRace(int player, params int[] rivals) => RunningRace(Ten.AddHours(1), player, rivals);

    /// <summary>As above with the rivals' first update at <paramref name="firstUpdate"/>; one at 13:00 leaves them no hour in the race.</summary>
    private static void RunningRace(DateTime firstUpdate, int player, params int[] rivals)
    {
        // The player's stars are held twice, here and in the list entry below, and both start
        // equal. The player is added last, so its index equals the number of rivals. The list is
        // not sorted until ManageRaceData runs.
        var data = new RaceSavedData
        {
            playerStarsCount = player,
            updateEndTime = DateTimeSerialized.FromDateTime(firstUpdate),
            raceEndTime = DateTimeSerialized.FromDateTime(Ten.AddHours(3)),
            indexOfPlayer = rivals.Length,
        };
        for (int i = 0; i < rivals.Length; i++) data.saves.Add(new RaceParticipantData { id = i, starsCount = rivals[i], type = RaceParticipantType.Middle });
        data.saves.Add(new RaceParticipantData { id = rivals.Length, starsCount = player, isPlayer = true, type = RaceParticipantType.Junior });
        Saves.RaceSaves = data;
    }

    /// <summary>
    /// Ordered by id and not by place, so arrays taken before and after a check line up rival by
    /// rival even when the places have changed.
    /// </summary>
    private static int[] RivalStars() => Data.saves.Where(p => !p.isPlayer).OrderBy(p => p.id).Select(p => p.starsCount).ToArray();

    /// <summary>The next app start: a new store over the files this one wrote.</summary>
    private static void Restart()
    {
        // Race or egg objects taken before this point belong to the discarded store, so tests read
        // through Saves and Data again afterwards.
        DataSaver.Discard();
        DataSaver.Create();
        Saves.TryLoadGameSaves(new GameSaves());
        Saves.TryLoadEggSaves(new EggDataSaves());
        Saves.TryLoadRace(new RaceSavedData());
    }

    /// <summary>
    /// Checks the shipped file itself, not the three-hour configuration the other tests run on.
    /// </summary>
    [Fact]
    public void TheConfigurationPaysEveryPlaceLessThanTheOneAboveAndNamesAndDrawsFiftyParticipants()
    {
        var file = Resources.LoadRecord<RaceDataBase>(RaceDataBase.ResourcePath)!;
        Assert.Equal((RaceManager.MaxCount, RaceManager.MaxCount, RaceManager.MaxCount), (file._rewards.Count, file._icons.Count, file._names.Count));
        Assert.Equal((file._rewards.Sum(r => r.meatCount), file._rewards.Sum(r => r.diamondsCount)), (file.TotalMeat, file.TotalDiamonds));
        // Neighbouring places may pay the same; what fails is a lower place paying more. First
        // place is covered too: it pays at least what second does, and second must pay something.
        for (int i = 1; i < file._rewards.Count; i++)
        {
            Assert.True(file._rewards[i].meatCount <= file._rewards[i - 1].meatCount, $"place {i + 1} pays more meat than place {i}");
            Assert.True(file._rewards[i].diamondsCount <= file._rewards[i - 1].diamondsCount, $"place {i + 1} pays more diamonds than place {i}");
            Assert.True(file._rewards[i].meatCount > 0 && file._rewards[i].diamondsCount > 0, $"place {i + 1} pays nothing");
        }
        Assert.Equal(file._names.Count, file._names.Distinct().Count());
        // Tuples compare by value, so two faces clash only when kind, fur, accent and eyes all
        // match. The last assert wants every kind used at least once.
        var looks = file._icons.Select(f => (f.kind, f.fur, f.accent, f.eyes)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.Equal(Enum.GetValues<RaceFaceKind>().Length, file._icons.Select(f => f.kind).Distinct().Count());
    }

    [Fact]
    public void TheShippedRaceEndsWithinASessionAndCanBeWonInItAtTheSlowestPaceOfPlay()
    {
        // A session is an hour to an hour and a half; the slowest player wins a level a minute, and a level has at least two prey, a star each.
        const int SessionMinutesMin = 60, SessionMinutesMax = 90, StarsPerMinuteSlowest = 2;
        var file = RaceDataBase.Load();
        // The length is in whole hours, so only a one-hour race fits between 60 and 90 minutes.
        int minutes = file.DelayBetweenRacesHours * 60;
        Assert.InRange(minutes, SessionMinutesMin, SessionMinutesMax);
        // The rivals count no hour before the race begins, so none gains more than the race's whole hours at the best class's bound.
        Assert.True(file.UpdateDelayMinutes >= 0, "a negative delay gives the rivals hours before the race began");
        int bestBound = Enum.GetValues<RaceParticipantType>().Max(RaceManager.StarsBound);
        // The best start is 49 and a draw stays below its bound. With the senior bound of 32 and
        // one hour that makes 49 + 31 = 80, against 1 + 60 * 2 = 121 for the slowest player.
        int strongestRival = 49 + file.DelayBetweenRacesHours * (bestBound - 1);
        Assert.True(1 + minutes * StarsPerMinuteSlowest > strongestRival, $"a player starting on 1 star cannot pass a rival on {strongestRival} in {minutes} minutes");
        // The level is used as an index into the eggs' configuration, so it must lie inside that
        // list.
        Assert.InRange(file.FirstPlaceEggLevel, 0, EggsDataBase.Load().Count - 1);
    }

    [Fact]
    public void ANewRacePutsThePlayerLastWithItsRandomStartAndEndsInThreeHours()
    {
        var types = new HashSet<RaceParticipantType>();
        var stars = new List<int>();
        // Twenty races of fifty give a thousand draws, enough to meet both ends of the 1 to 49
        // range and all four classes.
        for (int race = 0; race < 20; race++)
        {
            _race.GenerateNewRace(Data);
            // A new list stands in id order, not by stars: the player is last by position, at
            // index 49, whatever its start.
            Assert.Equal(Enumerable.Range(0, RaceManager.MaxCount), Data.saves.Select(p => p.id));
            Assert.Equal(Enumerable.Range(0, RaceManager.MaxCount).Select(i => i == 49), Data.saves.Select(p => p.isPlayer));
            Assert.Equal((49, Data.saves[49].starsCount, false), (Data.indexOfPlayer, Data.playerStarsCount, Data.isDelayed));
            types.UnionWith(Data.saves.Select(p => p.type));
            stars.AddRange(Data.saves.Select(p => p.starsCount));
        }
        Assert.Equal((1, 49), (stars.Min(), stars.Max()));
        Assert.Equal(4, types.Count);
        // Each race replaced the one before at the same clock time, so the times are still those
        // of a race begun at 10:00.
        Assert.Equal((Ten.AddHours(3), Ten.AddHours(1)), (Data.raceEndTime.GetDateTime(), Data.updateEndTime.GetDateTime()));
    }

    /// <summary>
    /// An empty record is what makes the check generate a race.
    /// </summary>
    [Fact]
    public void TheFirstCheckMakesARaceAndTheSameSeedMakesTheSameRace()
    {
        Rng.Seed(42);
        _race.ManageRaceData();
        // The values are copied into tuples, so this list stays as it is when the record is
        // replaced below.
        var first = Data.saves.Select(p => (p.id, p.type, p.starsCount)).ToList();
        Assert.Equal(RaceManager.MaxCount, first.Count);
        Assert.True(File.Exists(DataSaver.PathRaces), "a new race is written at once");

        Saves.RaceSaves = new RaceSavedData();
        // The first race used up random numbers, so the seed is set again to start the same
        // sequence.
        Rng.Seed(42);
        _race.ManageRaceData();
        Assert.Equal(first, Data.saves.Select(p => (p.id, p.type, p.starsCount)).ToList());
    }

    /// <summary>
    /// Part hours are dropped: 59 minutes count as none and 130 as two. The last row checks at
    /// 13:10, just after the race's end, and still has two whole hours before it.
    /// </summary>
    [Theory]
    // minutes past the update time at the check -> hours counted
    [InlineData(30, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(130, 2)]
    public void RivalsGainStarsForEachWholeHourPastTheUpdateTimeAndThePlayerKeepsItsOwn(int minutes, int hours)
    {
        _race.GenerateNewRace(Data);
        // Only the saved count is raised, not the player's list entry; the check has to copy it
        // across, as the assert on the two counts shows.
        Data.playerStarsCount += 7;
        var before = RivalStars();
        At(Ten.AddHours(1).AddMinutes(minutes));
        _race.ManageRaceData();
        var after = RivalStars();
        var gains = before.Zip(after, (b, a) => a - b).ToArray();
        // 31 is the most one hour can give, from the largest bound of 32. With no hours the range
        // closes to 0, so no rival may move at all.
        Assert.All(gains, g => Assert.InRange(g, 0, hours * 31));
        Assert.Equal(hours > 0, gains.Sum() > 0);
        Assert.Equal(Data.playerStarsCount, Data.saves[Data.indexOfPlayer].starsCount);
        // Every check sets the next update a minute from now, even one that counted nothing.
        Assert.Equal(WallClock.Now.AddMinutes(1), Data.updateEndTime.GetDateTime());
    }

    [Fact]
    public void TwoChecksThirtyMinutesApartAddNothingAndEachClassDrawsBelowItsBound()
    {
        _race.GenerateNewRace(Data);
        var start = RivalStars();
        // This check moves the update time from 11:00 to 11:31, so the one at 12:00 finds 29
        // minutes and not a full hour.
        At(Ten.AddHours(1).AddMinutes(30));
        _race.ManageRaceData();
        At(Ten.AddHours(2));
        _race.ManageRaceData();
        Assert.Equal(start, RivalStars());

        // Two hundred hours at once: per hour a pro draws below 24, a senior below 32, a middle below 16, a junior below 8.
        foreach (var participant in Data.saves) participant.starsCount = 0;
        // UpdateRaceStars is called directly and counts all 200 hours, although the race's own end
        // is at 13:00; the averages below depend on that.
        At(Data.updateEndTime.GetDateTime().AddHours(200));
        _race.UpdateRaceStars(Data);
        foreach (var type in Enum.GetValues<RaceParticipantType>())
        {
            var perHour = Data.saves.Where(p => !p.isPlayer && p.type == type).Select(p => p.starsCount / 200.0).ToList();
            if (perHour.Count == 0) continue;
            // A draw from 0 to bound - 1 averages half of bound - 1: 15.5 for a senior, 3.5 for a
            // junior. Over 200 hours a senior's mean strays by about 0.65, so a margin of 2.5 is
            // wide enough for chance yet catches a wrong bound.
            double expected = (RaceManager.StarsBound(type) - 1) / 2.0;
            Assert.All(perHour, h => Assert.InRange(h, expected - 2.5, expected + 2.5));
        }
        // The order is fixed here because the class names could suggest the opposite.
        Assert.True(RaceManager.StarsBound(RaceParticipantType.Senior) > RaceManager.StarsBound(RaceParticipantType.Pro));
    }

    /// <summary>
    /// The clock stays at 10:00, before the first update, so the check only sorts. A player on 7
    /// passes both rivals on 7 but not the one on 10, which gives index 1.
    /// </summary>
    [Theory]
    // the player's stars among rivals holding 10, 7, 7 and 3 -> the player's place (0 = first)
    [InlineData(11, 0)]
    [InlineData(10, 0)]
    [InlineData(7, 1)]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(1, 4)]
    public void PlacesGoByStarsAndThePlayerGoesAheadOfRivalsWithAsMany(int player, int place)
    {
        RunningRace(player, 3, 7, 10, 7);
        _race.ManageRaceData();
        Assert.Equal(place, Data.indexOfPlayer);
        Assert.True(Data.saves[place].isPlayer);
        Assert.Equal(Data.saves.Select(p => p.starsCount).OrderByDescending(s => s), Data.saves.Select(p => p.starsCount));
        // Ids follow the order of the arguments: 0 holds 3, 1 and 3 hold 7, 2 holds 10. Rivals
        // with equal stars keep their order in the list, so 1 comes before 3.
        Assert.Equal(new[] { 2, 1, 3, 0 }, Data.saves.Where(p => !p.isPlayer).Select(p => p.id));
    }

    /// <summary>
    /// 4 + 1 + 3 makes 8, and each later attempt must leave it there: races locked, then a prize
    /// waiting, then the pause after a claim.
    /// </summary>
    [Fact]
    public void PlayerStarsComeOnlyWhileRacesAreOpenAndTheRaceRuns()
    {
        RunningRace(4, 9);
        TuskvaleUtils.TryAddRaceStar(1);
        TuskvaleUtils.TryAddRaceStar(3);
        Assert.Equal(8, Data.playerStarsCount);
        Saves.RacesUnlocked = false;
        TuskvaleUtils.TryAddRaceStar(5);
        Assert.Equal(8, Data.playerStarsCount);
        Saves.RacesUnlocked = true;
        Data.isDelayed = true;
        TuskvaleUtils.TryAddRaceStar(5);
        Data.isRewardClaimed = true;
        TuskvaleUtils.TryAddRaceStar(5);
        Assert.Equal(8, Data.playerStarsCount);
    }

    [Fact]
    public void TheRaceEndsAtItsEndTimeAndTheClaimPaysThirdPlaceOnceAndWritesItAtOnce()
    {
        // With the first update at 13:00 no rival gains anything, so the stars stay 9, 8, 6, 2, 1
        // and the player is surely third.
        RunningRace(Ten.AddHours(3), 6, 9, 8, 1, 2);
        _race.ManageRaceData();
        // A second early the timer call must not end the race, and a claim with no prize waiting
        // pays nothing.
        At(Ten.AddHours(3).AddSeconds(-1));
        _race.OnTimerOut();
        Assert.False(_race.IsRaceRewardWaiting());
        _race.ClaimReward();
        Assert.Equal((100, 10), (Saves.Money, Saves.Diamonds));

        At(Ten.AddHours(3));
        _race.OnTimerOut();
        Assert.True(_race.IsRaceRewardWaiting());
        // The line a played session is read back by (tools/balance/meta_check.py).
        Assert.Contains(_game.Log, l => l.Line == "[RaceManager] Final place 3 with 6 stars, best rival 9");
        _race.GetRewardData(out int place, out var prize, out bool egg);
        Assert.Equal((3, false), (place, egg));
        // The reported place counts from 1 while GetReward counts from 0, so third place is reward
        // 2.
        Assert.Same(DataBase.GetReward(2), prize);
        _race.ClaimReward();
        // The second claim finds the prize already taken and must not add to the sums below.
        _race.ClaimReward();
        Assert.Equal((100 + prize.meatCount, 10 + prize.diamondsCount), (Saves.Money, Saves.Diamonds));
        Assert.Equal((true, true, false), (Data.isDelayed, Data.isRewardClaimed, _race.IsRaceRewardWaiting()));
        // raceEndTime also serves as the end of the pause: claimed at 13:00, it now stands three
        // hours later.
        Assert.Equal(Ten.AddHours(6), Data.raceEndTime.GetDateTime());
        Assert.Empty(Saves.EggSaves.EggsList);

        // The payment and its claimed flag must both have reached the files; with only the first
        // saved, the claim below would pay again.
        Restart();
        Assert.Equal((100 + prize.meatCount, true), (Saves.Money, Data.isRewardClaimed));
        _race.ClaimReward();
        Assert.Equal(100 + prize.meatCount, Saves.Money);
    }

    [Fact]
    public void ARaceWhoseTimeRanOutUnwatchedEndsWhenTheBoardOpensWithItsPrizeWaiting()
    {
        RunningRace(6, 9, 8, 1, 2);
        _race.ManageRaceData();
        // The check at 12:59 counts one whole hour and sets the next update to 13:00. No race hour
        // is left after it, so the place read below is already the final one.
        At(Ten.AddHours(3).AddMinutes(-1));
        _race.ManageRaceData();
        _race.EndIfTimeRanOut();
        Assert.False(_race.IsRaceRewardWaiting());
        int lastPlace = Data.indexOfPlayer + 1;
        At(Ten.AddHours(5));
        // The race is ended before the data is refreshed, the order in which the board opens.
        // Running the pair again must leave the waiting prize and the place alone.
        _race.EndIfTimeRanOut();
        _race.ManageRaceData();
        Assert.True(_race.IsRaceRewardWaiting());
        _race.EndIfTimeRanOut();
        _race.ManageRaceData();
        // The rivals' stars stopped with the race: the place is the one it ended on.
        _race.GetRewardData(out int place, out var prize, out _);
        Assert.Equal(lastPlace, place);
        _race.ClaimReward();
        Assert.Equal(100 + prize.meatCount, Saves.Money);
    }

    /// <summary>
    /// Twenty stars against 9 and 8, with no rival hour left to change that. The egg comes on top
    /// of the meat and diamonds, and the restart shows it was saved, once.
    /// </summary>
    [Fact]
    public void FirstPlaceAlsoWinsTheConfiguredEgg()
    {
        RunningRace(Ten.AddHours(3), 20, 9, 8);
        _race.ManageRaceData();
        At(Ten.AddHours(3));
        _race.OnTimerOut();
        _race.GetRewardData(out int place, out var prize, out bool egg);
        Assert.Equal((1, true), (place, egg));
        _race.ClaimReward();
        Assert.Equal((100 + prize.meatCount, 10 + prize.diamondsCount), (Saves.Money, Saves.Diamonds));
        Assert.Equal(new[] { DataBase.FirstPlaceEggLevel }, Saves.EggSaves.EggsList.Select(e => e.level));
        Restart();
        Assert.Single(Saves.EggSaves.EggsList);
    }

    /// <summary>
    /// Both ways out of the pause are tried: the popup's countdown and the plain check.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePauseLastsThreeHoursAfterTheClaimThenANewRaceStarts(bool byCountdown)
    {
        RunningRace(6, 9);
        At(Ten.AddHours(3));
        _race.OnTimerOut();
        _race.ManageRaceData();
        Assert.True(_race.IsRaceRewardWaiting());
        // Claimed an hour after the end, so the pause runs from 14:00 to 17:00; counted from the
        // race's end it would stop at 16:00.
        At(Ten.AddHours(4));
        _race.ClaimReward();

        At(Ten.AddHours(7).AddSeconds(-1));
        _race.OnTimerOut();
        _race.ManageRaceData();
        // Two entries, the player and one rival, show that the old race is still in place a second
        // before the pause is over.
        Assert.Equal((true, true, 2), (Data.isDelayed, Data.isRewardClaimed, Data.saves.Count));

        At(Ten.AddHours(7));
        if (byCountdown) _race.OnTimerOut();
        else _race.ManageRaceData();
        Assert.Equal((false, false, RaceManager.MaxCount, 49), (Data.isDelayed, _race.IsRaceRewardWaiting(), Data.saves.Count, Data.indexOfPlayer));
        // The new race runs its three hours from 17:00 and so ends at 20:00.
        Assert.Equal(Ten.AddHours(10), Data.raceEndTime.GetDateTime());
        Restart();
        Assert.Equal((false, RaceManager.MaxCount), (Data.isDelayed, Data.saves.Count));
    }

    /// <summary>
    /// The clock goes back twice, once while the race runs and once after its prize was claimed.
    /// </summary>
    [Fact]
    public void AClockMovedBackNeverPaysTwiceNorTakesOrRepeatsRivalStars()
    {
        _race.GenerateNewRace(Data);
        // 12:10 is 70 minutes past the update time, so one hour is counted.
        At(Ten.AddHours(2).AddMinutes(10));
        _race.ManageRaceData();
        var afterOneHour = RivalStars();

        // Back five hours: the update and end times lie ahead, so nothing is counted, taken back or ended.
        At(Ten.AddHours(-3));
        // Seen from 07:00 the end is six hours away, more than a race may last, so this check also
        // brings it nearer; it still lies ahead, and the timer call ends nothing.
        _race.ManageRaceData();
        _race.OnTimerOut();
        Assert.Equal(afterOneHour, RivalStars());
        Assert.False(Data.isDelayed);
        // Forward again, short of an hour past the last update: the hour already counted is not counted again.
        At(Ten.AddHours(2).AddMinutes(50));
        _race.ManageRaceData();
        Assert.Equal(afterOneHour, RivalStars());

        At(Ten.AddHours(3));
        _race.ManageRaceData();
        _race.OnTimerOut();
        _race.GetRewardData(out _, out var prize, out _);
        _race.ClaimReward();
        int paid = Saves.Money;
        Assert.Equal(100 + prize.meatCount, paid);

        // Back before the race's end, and forward past the pause's end of the moved clock: one prize all along.
        At(Ten.AddHours(1));
        _race.OnTimerOut();
        _race.ManageRaceData();
        _race.ClaimReward();
        // The claim is tried on both sides of a restart, so the guard against paying twice has to
        // hold in the saved record and not just in memory.
        Restart();
        _race.ManageRaceData();
        _race.ClaimReward();
        Assert.Equal((paid, true, true), (Saves.Money, Data.isDelayed, Data.isRewardClaimed));
        At(Ten.AddHours(6));
        _race.ManageRaceData();
        _race.ClaimReward();
        Assert.Equal((paid, false, RaceManager.MaxCount), (Saves.Money, Data.isDelayed, Data.saves.Count));
        // Stars within the starting range show that the new race did not take in rival hours from
        // the clock's jumps.
        Assert.All(Data.saves, p => Assert.InRange(p.starsCount, 1, 49));
    }

    /// <summary>
    /// The three stages of a race, stored as two flags: isDelayed is set once it has ended,
    /// isRewardClaimed once its prize is taken.
    /// </summary>
    public enum RaceState { Running, PrizeWaiting, Paused }

    /// <summary>
    /// An end more than three hours ahead is cut to three hours from now, for a race and for a
    /// pause. One at or below three stays, and so does the end of a race whose prize still waits,
    /// however far off.
    /// </summary>
    [Theory]
    // state, end ahead of the check (hours) -> end ahead after it (hours)
    // Begun while the clock ran 30 days ahead.
    [InlineData(RaceState.Running, 723, 3)]
    [InlineData(RaceState.Paused, 723, 3)]
    [InlineData(RaceState.Running, 4, 3)]
    // Within its hours: left as it is.
    [InlineData(RaceState.Running, 3, 3)]
    [InlineData(RaceState.Paused, 2, 2)]
    // A waiting prize has no countdown; its moment is the old race's end.
    [InlineData(RaceState.PrizeWaiting, 723, 723)]
    public void NeitherARaceNorItsPauseLastsLongerThanItsHoursFromNowAndAMovedEndIsWrittenAtOnce(RaceState state, int aheadHours, int leftHours)
    {
        RunningRace(6, 9, 8);
        Data.isDelayed = state != RaceState.Running;
        Data.isRewardClaimed = state == RaceState.Paused;
        // Replaces the 13:00 end set by RunningRace with the row's own distance from now.
        Data.raceEndTime = DateTimeSerialized.FromDateTime(Ten.AddHours(aheadHours));

        _race.ManageRaceData();
        Assert.Equal(Ten.AddHours(leftHours), Data.raceEndTime.GetDateTime());
        bool moved = aheadHours != leftHours;
        // The log line must appear exactly when the end was moved, so a row left alone also fails
        // if it is logged.
        Assert.Equal(moved, _game.Log.Any(l => l.Line.StartsWith("[RaceManager] the ", StringComparison.Ordinal) && l.Line.Contains("(the clock ran ahead)")));
        // Only a moved end is promised to be on disk, so the restart is tried for those rows
        // alone; nothing but the check itself could have saved it.
        if (!moved) return;
        Restart();
        Assert.Equal(Ten.AddHours(leftHours), Data.raceEndTime.GetDateTime());
    }

    [Fact]
    public void APrizeClaimedWithTheClockAheadIsNotPaidAgainWhenItComesBackAndTheNextRaceStartsAfterThePause()
    {
        // The whole race, from start to claim, is played with the clock 30 days ahead, so the
        // pause it leaves ends 30 days and 6 hours after ten o'clock.
        var ahead = Ten.AddDays(30);
        At(ahead);
        _race.GenerateNewRace(Data);
        At(ahead.AddHours(3));
        _race.OnTimerOut();
        _race.ClaimReward();
        int paid = Saves.Money;
        // Makes sure the prize held some meat; otherwise the later comparisons with "paid" would
        // prove nothing.
        Assert.True(paid > 100);

        // Back at the true time the far-off pause is cut to three hours, ending at 13:00. It stays
        // a claimed pause, so neither claim pays, before or after the restart.
        At(Ten);
        _race.ManageRaceData();
        _race.ClaimReward();
        Restart();
        _race.ManageRaceData();
        _race.ClaimReward();
        Assert.Equal((paid, true, true), (Saves.Money, Data.isDelayed, Data.isRewardClaimed));
        Assert.Equal(Ten.AddHours(3), Data.raceEndTime.GetDateTime());

        // The shortened pause is over, so the check starts a race ending at 16:00, and a claim on
        // a running race pays nothing.
        At(Ten.AddHours(3));
        _race.ManageRaceData();
        _race.ClaimReward();
        Assert.Equal((paid, false, Ten.AddHours(6)), (Saves.Money, Data.isDelayed, Data.raceEndTime.GetDateTime()));
    }
}
