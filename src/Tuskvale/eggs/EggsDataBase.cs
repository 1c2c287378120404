using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The egg catalogue: per egg level the template under "prefabs/eggs_rewards/" (also the egg in the
/// slots and the popup, through its <see cref="EggView"/>), the countdown, the title and the colour.
/// A level the catalogue lacks is read as <see cref="EggLevel.InTable"/> says, with a log line.
/// </summary>
[Serializable]
public sealed class EggsDataBase
{
    public const string ResourcePath = "config/eggs_database";
    public const string TemplatesFolder = "prefabs/eggs_rewards/";
    public const string ZeroTimeText = "00h:00m:00s";
    private const string TimeFormat = "{0:00}h:{1:00}m:{2:00}s";

    [SerializeField] internal List<string> _ids = new();
    [SerializeField] internal List<EggMetaData> _eggsMetaData = new();

    public int Count => _ids.Count;

    /// <summary>The shipped catalogue; an empty one, with an error logged, when it cannot be read.</summary>
    public static EggsDataBase Load()
    {
        var loaded = Resources.LoadRecord<EggsDataBase>(ResourcePath);
        if (loaded != null) return loaded;
        CLog.LogError(nameof(EggsDataBase), $"cannot read {ResourcePath}; there are no eggs");
        return new EggsDataBase();
    }

    public Template? GetEggPrefab(int level)
    {
        if (_ids.Count == 0) return null;
        int entry = EggLevel.InTable(level, _ids.Count);
        if (entry != level) CLog.Log(string.Format("[EggsRepo] to access egg id {0}, index out of range", level), Color.Red);
        return Resources.LoadTemplate(TemplatesFolder + _ids[entry]);
    }

    /// <summary>A new egg model of the level, ready to stand in a slot.</summary>
    public EggView? GetEggViewPrefab(int level) => GetEggPrefab(level)?.Instantiate().GetComponent<EggView>();

    /// <summary>The level's entry; a level the list lacks reads as <see cref="EggLevel.InTable"/> says, with a log line, so no lookup ever throws.</summary>
    public EggMetaData GetMetaData(int index)
    {
        if (_eggsMetaData.Count == 0)
        {
            CLog.LogError(nameof(EggsDataBase), "no egg metadata; a fresh entry stands in");
            return new EggMetaData();
        }
        int entry = EggLevel.InTable(index, _eggsMetaData.Count);
        if (entry != index) CLog.LogError(nameof(EggsDataBase), $"egg level {index} has no metadata; level {entry}'s is used");
        return _eggsMetaData[entry];
    }

    public EggMetaData GetMetaData(EggData eggData) => GetMetaData(eggData.level);

    public DateTimeSerialized GetOpenDelay(int level) => GetMetaData(level).openDelay;

    /// <summary>The countdown ends the level's delay from now, on the wall clock.</summary>
    public void SetEndDateForEggData(EggData eggData)
    {
        if (eggData.level >= _eggsMetaData.Count) CLog.LogRed("[EggsDataBase] SetEndDateForEggData() ERROR!! level >= _tickingDurations.Count");
        var end = WallClock.Now + GetOpenDelay(eggData.level).GetTimeSpan();
        eggData.timerEnd = new DateTimeSerialized(end.Year, end.Month, end.Day, end.Hour, end.Minute, end.Second);
    }

    /// <summary>A countdown never waits longer than its level's delay from now, whatever the clock read when it began; true when its end moved.</summary>
    public bool KeepEndWithinOpenDelay(EggData eggData) =>
        ClockCap.Apply(ref eggData.timerEnd, GetOpenDelay(eggData.level).GetTimeSpan(), nameof(EggsDataBase), $"the end of a level {eggData.level} egg");

    /// <summary>A duration as "00h:15m:00s", its days counted into the hours.</summary>
    public static string GetTimeText(DateTimeSerialized time) => GetTimeText(time.GetTimeSpan());

    /// <summary>The time left as "48h:15m:00s": whole hours, minutes and seconds.</summary>
    public static string GetTimeText(TimeSpan left) => CountdownText.Format(TimeFormat, left);

    public static string GetZeroTimeText() => ZeroTimeText;
}
