using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Runs the race against the generated rivals: a race, its end with the prize waiting, the pause
/// after the claim, then a new race. Rivals gain stars by the whole hours between checks; the
/// player's stars come from <see cref="TuskvaleUtils.TryAddRaceStar"/>. Every change of state is
/// written to the race file at once, together with the money of a claim, so a restart or a clock
/// moved back never pays a race twice.
/// </summary>
public sealed class RaceManager
{
    public const int MaxCount = 50;
    private const string LogName = "[RaceManager]";
    private static readonly Comparison<RaceParticipantData> MostStarsFirst = CompareByStars;

    internal RaceDataBase _raceDataBase = new();

    public RaceDataBase DataBase => _raceDataBase;

    private static RaceSavedData? Data => DataSaver.Inst?.RaceSaves;

    /// <summary>
    /// Brings the race up to date: a first race when there is none, a new race once the pause is
    /// over, and in a running race the rivals' hourly stars and the player's own, sorted into places.
    /// </summary>
    public void ManageRaceData()
    {
        CLog.Log(LogName + " ManageRaceData", Color.Green);
        if (Data is not { } data) return;
        if (data.saves.Count == 0)
        {
            CLog.Log(LogName + " Generating new race data...", Color.Green);
            StartNewRace(data);
            return;
        }
        KeepEndWithinItsPeriod(data);
        if (data.isDelayed)
        {
            if (!data.isRewardClaimed) SortAndFindPlayer(data);
            else if (IsReached(data.raceEndTime))
            {
                CLog.Log(LogName + " time out, new race generation", Color.Green);
                StartNewRace(data);
            }
            return;
        }
        // A race past its end waits for its countdown to close it; its rivals stop at the end.
        if (IsReached(data.updateEndTime)) UpdateRaceStars(data, RaceEndOrNow(data));
        PlacePlayerStars(data);
    }

    /// <summary>A running race whose time ran out while its popup was closed ends, so its prize waits and the badge lights.</summary>
    public void EndIfTimeRanOut()
    {
        if (Data is { isDelayed: false } data && data.saves.Count > 0 && IsReached(data.raceEndTime)) OnTimerOut();
    }

    /// <summary>
    /// A countdown reached the race's end or the pause's end. The wall clock has the last word, so a
    /// countdown left over from before the clock moved back ends nothing early.
    /// </summary>
    public void OnTimerOut()
    {
        if (Data is not { } data || !IsReached(data.raceEndTime)) return;
        if (data.isDelayed)
        {
            if (!data.isRewardClaimed) return;
            CLog.Log(LogName + " Delay timer over, starting new race");
            data.isDelayed = false;
            data.isRewardClaimed = false;
            StartNewRace(data);
            return;
        }
        CLog.Log(LogName + " Race over, reward not claimed");
        StandAtTheEnd(data);
        LogFinalPlace(data);
        data.isDelayed = true;
        data.isRewardClaimed = false;
        DataSaver.SaveRace();
    }

    /// <summary>Pays the prize of the player's place once per race, then the pause begins.</summary>
    public void ClaimReward()
    {
        CLog.Log(LogName + " ClaimReward", Color.Green);
        if (DataSaver.Inst is not { } saver || !IsRaceRewardWaiting()) return;
        var data = saver.RaceSaves;
        var reward = _raceDataBase.GetReward(data.indexOfPlayer);
        var pauseEnd = WallClock.Now.AddHours(_raceDataBase.DelayBetweenRacesHours);
        IReadOnlyList<int> eggs = data.indexOfPlayer == 0 ? [_raceDataBase.FirstPlaceEggLevel] : [];
        RewardClaim.Pay(RewardClaim.RaceKey(pauseEnd), eggs, () =>
        {
            GameMoney.AddDiamonds(reward.diamondsCount, EMoneyReason.Race);
            GameMoney.AddMoney(reward.meatCount, EMoneyReason.Race);
        }, () =>
        {
            data.isDelayed = true;
            data.isRewardClaimed = true;
            data.raceEndTime = DateTimeSerialized.FromDateTime(pauseEnd);
            DataSaver.SaveRace();
        });
    }

    /// <summary>The player's place (1 = first), its prize, and whether it is first place (which also wins an egg).</summary>
    public void GetRewardData(out int place, out PlayersRewards rewards, out bool egg)
    {
        int index = Data?.indexOfPlayer ?? 0;
        place = index + 1;
        rewards = _raceDataBase.GetReward(index);
        egg = place == 1;
    }

    public bool IsRaceRewardWaiting() => Data is { isDelayed: true, isRewardClaimed: false };

    /// <summary>
    /// 50 participants with random starting stars and skill classes; the last one is the player.
    /// The first star update comes one delay later, read as hours.
    /// </summary>
    public void GenerateNewRace(RaceSavedData data)
    {
        data.saves = new List<RaceParticipantData>(MaxCount);
        for (int id = 0; id < MaxCount; id++)
        {
            int stars = Rng.Range(1, 50);
            int a = Rng.Range(0, 99);
            var type = a < 5 ? RaceParticipantType.Pro
                : a < 15 ? RaceParticipantType.Senior
                : a > 39 ? RaceParticipantType.Junior
                : RaceParticipantType.Middle;
            data.saves.Add(new RaceParticipantData { type = type, starsCount = stars, id = id });
        }
        var player = data.saves[MaxCount - 1];
        player.isPlayer = true;
        data.playerStarsCount = player.starsCount;
        data.indexOfPlayer = MaxCount - 1;
        data.isDelayed = false;
        var now = WallClock.Now;
        data.raceEndTime = DateTimeSerialized.FromDateTime(now.AddHours(_raceDataBase.DelayBetweenRacesHours));
        data.updateEndTime = DateTimeSerialized.FromDateTime(now.AddHours(_raceDataBase.UpdateDelayMinutes));
    }

    public void UpdateRaceStars(RaceSavedData data) => UpdateRaceStars(data, WallClock.Now);

    /// <summary>
    /// Each rival gains, per whole hour from the update time to <paramref name="until"/>, a random
    /// number of stars below its class's bound; an update time at or past it counts no hour. The
    /// next update falls one delay from now.
    /// </summary>
    public void UpdateRaceStars(RaceSavedData data, DateTime until)
    {
        double minutes = data.updateEndTime.TryGetDateTime(out var from) ? Math.Max(0, (until - from).TotalMinutes) : 0;
        int ticks = (int)(minutes / 60);
        CLog.Log(string.Format("==== Race data update minutes {0}, ticks: {1}", minutes, ticks), Color.Green);
        data.updateEndTime = DateTimeSerialized.FromDateTime(WallClock.Now.AddMinutes(_raceDataBase.UpdateDelayMinutes));
        foreach (var participant in data.saves)
        {
            if (participant.isPlayer)
            {
                participant.starsCount = data.playerStarsCount;
                continue;
            }
            int bound = StarsBound(participant.type);
            for (int i = 0; i < ticks; i++) participant.starsCount += Rng.Range(0, bound);
        }
    }

    /// <summary>The bound (exclusive) of a rival's stars per hour: a senior gains more than a pro.</summary>
    public static int StarsBound(RaceParticipantType type) => type switch
    {
        RaceParticipantType.Pro => 24,
        RaceParticipantType.Senior => 32,
        RaceParticipantType.Middle => 16,
        _ => 8,
    };

    /// <summary>
    /// An ended race is placed as it stood at its end time, however late it is closed: the rivals'
    /// hours up to the end, and the player's stars, all won before the end.
    /// </summary>
    private void StandAtTheEnd(RaceSavedData data)
    {
        if (data.raceEndTime.TryGetDateTime(out var end) && data.updateEndTime.TryGetDateTime(out var update) && update < end)
            UpdateRaceStars(data, end);
        PlacePlayerStars(data);
    }

    /// <summary>The standing the prize is paid by, for reading a played session back.</summary>
    private static void LogFinalPlace(RaceSavedData data)
    {
        int bestRival = 0;
        foreach (var participant in data.saves)
            if (!participant.isPlayer && participant.starsCount > bestRival) bestRival = participant.starsCount;
        CLog.Log(string.Format("{0} Final place {1} with {2} stars, best rival {3}", LogName, data.indexOfPlayer + 1, data.playerStarsCount, bestRival));
    }

    private static DateTime RaceEndOrNow(RaceSavedData data)
    {
        var now = WallClock.Now;
        return data.raceEndTime.TryGetDateTime(out var end) && end < now ? end : now;
    }

    private static void PlacePlayerStars(RaceSavedData data)
    {
        FindPlayer(data);
        if (data.indexOfPlayer >= 0 && data.indexOfPlayer < data.saves.Count && data.saves[data.indexOfPlayer].isPlayer)
            data.saves[data.indexOfPlayer].starsCount = data.playerStarsCount;
        SortAndFindPlayer(data);
    }

    /// <summary>A race, or its pause, never lasts longer than its hours from now, whatever the clock read when it began.</summary>
    private void KeepEndWithinItsPeriod(RaceSavedData data)
    {
        if (data.isDelayed && !data.isRewardClaimed) return;
        string what = data.isDelayed ? "the pause's end" : "the race's end";
        if (ClockCap.Apply(ref data.raceEndTime, TimeSpan.FromHours(_raceDataBase.DelayBetweenRacesHours), nameof(RaceManager), what))
            DataSaver.SaveRace();
    }

    private void StartNewRace(RaceSavedData data)
    {
        GenerateNewRace(data);
        DataSaver.SaveRace();
    }

    /// <summary>Most stars first; the player goes ahead of rivals with as many stars, and rivals keep their id order.</summary>
    private static int CompareByStars(RaceParticipantData a, RaceParticipantData b)
    {
        if (a.starsCount != b.starsCount) return b.starsCount.CompareTo(a.starsCount);
        if (a.isPlayer != b.isPlayer) return a.isPlayer ? -1 : 1;
        return a.id.CompareTo(b.id);
    }

    private static void SortAndFindPlayer(RaceSavedData data)
    {
        data.saves.Sort(MostStarsFirst);
        FindPlayer(data);
    }

    private static void FindPlayer(RaceSavedData data)
    {
        int index = data.saves.FindIndex(p => p.isPlayer);
        if (index >= 0) data.indexOfPlayer = index;
    }

    private static bool IsReached(DateTimeSerialized moment) =>
        !moment.TryGetDateTime(out var at) || WallClock.Now >= at;
}
