using Engine;

namespace Tuskvale;

/// <summary>
/// One leaderboard row: the place badge (a metal medal for the first three), the face and name,
/// the stars, and the prize that place wins. The player's row is lit and marked.
/// </summary>
public sealed class RaceParticipantUI : Behaviour
{
    private const string CountFormat = "{0}";

    [SerializeField] internal RectTransform _rect = null!;
    [SerializeField] internal RaceFaceView _faceIcon = null!;
    [SerializeField] internal Image _rangIcon = null!;
    [SerializeField] internal Label _starsText = null!;
    [SerializeField] internal Label _rangText = null!;
    [SerializeField] internal Label _nameText = null!;
    [SerializeField] internal RaceRewardUIView _rewardUI = null!;
    [SerializeField] internal GameObject _playerSign = null!;
    [SerializeField] internal Image _panel = null!;
    [SerializeField] internal Color _rangTextColor = Palette.Cream;
    [SerializeField] internal Color _medalTextColor = Palette.Night;
    [SerializeField] internal Color _nameColor = Palette.Cream;
    [SerializeField] internal Color _playerNameColor = Color.White;

    public RectTransform Rect => _rect;
    public bool IsPlayerRow => _playerSign.ActiveSelf;

    /// <summary>Shows <paramref name="participant"/> at the place of <paramref name="index"/> (0 = first).</summary>
    public void SetData(RaceParticipantData participant, int index, RaceDataBase dataBase)
    {
        // The medals are drawn, so their number is part of the medal: dark on the metal.
        if (dataBase.MedalColor(index) is { } metal)
        {
            _rangIcon.Color = metal;
            _rangText.Color = _medalTextColor;
        }
        else
        {
            _rangIcon.Color = dataBase.OtherPlacesMedalColor;
            _rangText.Color = _rangTextColor;
        }
        _rangText.Text = string.Format(CountFormat, index + 1);
        _faceIcon.SetFace(dataBase.GetFace(participant.id));
        _nameText.Text = dataBase.GetName(participant.id);
        _nameText.Color = participant.isPlayer ? _playerNameColor : _nameColor;
        _starsText.Text = string.Format(CountFormat, participant.starsCount);
        if (participant.starsCount <= 0) _rewardUI.SetEmpty(dataBase.DefaultRewardMeatColor, dataBase.DefaultRewardDiamondsColor);
        else _rewardUI.SetReward(dataBase.GetReward(index));
        _playerSign.SetActive(participant.isPlayer);
        _panel.Color = participant.isPlayer ? dataBase.PlayerRowColor : dataBase.BotRowColor;
    }
}
