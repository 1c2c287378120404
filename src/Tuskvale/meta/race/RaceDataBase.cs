using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The race's configuration: its timing, the prize of each place (first place first), the face and
/// name of each participant id, and the colours of the leaderboard rows.
/// </summary>
[Serializable]
public sealed class RaceDataBase
{
    public const string ResourcePath = "config/race_database";

    [SerializeField] internal int _totalMeat;
    [SerializeField] internal int _totalDiamonds;
    /// <summary>Read as hours for a new race's first star update and as minutes after each update.</summary>
    [SerializeField] internal double _updateDelayMinutes = 1;
    /// <summary>The length of a race, and of the pause after its prize is claimed.</summary>
    [SerializeField] internal int _delayBetweenRacesHours = 3;
    /// <summary>The egg level first place wins besides its meat and diamonds.</summary>
    [SerializeField] internal int _firstPlaceEggLevel = 2;
    [SerializeField] internal List<PlayersRewards> _rewards = new();
    [SerializeField] internal List<RaceFace> _icons = new();
    [SerializeField] internal List<string> _names = new();
    [SerializeField] internal Color _iconMedal1 = Color.White;
    [SerializeField] internal Color _iconMedal2 = Color.White;
    [SerializeField] internal Color _iconMedal3 = Color.White;
    [SerializeField] internal Color _iconMedal4color = Color.White;
    [SerializeField] internal Color _playerFaceIconColor = Color.White;
    [SerializeField] internal Color _botFaceIconColor = Color.White;
    [SerializeField] internal Color _defaultRewardMeatColor = Color.White;
    [SerializeField] internal Color _defaultRewardDiamondsColor = Color.White;

    public int TotalMeat => _totalMeat;
    public int TotalDiamonds => _totalDiamonds;
    public double UpdateDelayMinutes => _updateDelayMinutes;
    public int DelayBetweenRacesHours => _delayBetweenRacesHours;
    public int FirstPlaceEggLevel => _firstPlaceEggLevel;
    public Color PlayerRowColor => _playerFaceIconColor;
    public Color BotRowColor => _botFaceIconColor;
    public Color DefaultRewardMeatColor => _defaultRewardMeatColor;
    public Color DefaultRewardDiamondsColor => _defaultRewardDiamondsColor;
    public Color OtherPlacesMedalColor => _iconMedal4color;

    /// <summary>The shipped configuration with its totals recomputed; an empty one, with an error logged, when it cannot be read.</summary>
    public static RaceDataBase Load()
    {
        var loaded = Resources.LoadRecord<RaceDataBase>(ResourcePath);
        if (loaded == null)
        {
            CLog.LogError(nameof(RaceDataBase), $"cannot read {ResourcePath}; the race pays nothing");
            return new RaceDataBase();
        }
        loaded.CacheTotalReward();
        return loaded;
    }

    /// <summary>The leaderboard's prize pool is the sum of every place's prize.</summary>
    public void CacheTotalReward()
    {
        _totalMeat = 0;
        _totalDiamonds = 0;
        foreach (var reward in _rewards)
        {
            _totalMeat += reward.meatCount;
            _totalDiamonds += reward.diamondsCount;
        }
    }

    /// <summary>The prize of the place at <paramref name="index"/> (0 = first); nothing for a place the table lacks.</summary>
    public PlayersRewards GetReward(int index) =>
        index >= 0 && index < _rewards.Count ? _rewards[index] : new PlayersRewards();

    public RaceFace GetFace(int id) => id >= 0 && id < _icons.Count ? _icons[id] : new RaceFace();

    public string GetName(int id) => id >= 0 && id < _names.Count ? _names[id] : "";

    /// <summary>The metal of the medals of places 1 to 3; null for the places below.</summary>
    public Color? MedalColor(int index) => index switch
    {
        0 => _iconMedal1,
        1 => _iconMedal2,
        2 => _iconMedal3,
        _ => null,
    };
}
