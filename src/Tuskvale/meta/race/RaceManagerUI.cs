using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The race popup "ui_race": the leaderboard with its countdown while the race runs, the prize to
/// claim once it has ended, the wait for the next race, and the rules. The leaderboard's rows are a
/// small pool of views that follow the scroll, and it opens scrolling down to the player.
/// </summary>
public sealed class RaceManagerUI : CameraCanvas
{
    private const string CountFormat = "{0}";

    [SerializeField] internal float _elementHeight = 120f;
    [SerializeField] internal float _moveToPlayerTime = 0.8f;
    [SerializeField] internal int[] _stepsLimits = [0, RaceManager.MaxCount];
    [SerializeField] internal RectTransform _scrollable = null!;
    [SerializeField] internal ScrollView _scrollView = null!;
    [SerializeField] internal RaceManager _raceManager = null!;
    [SerializeField] internal RaceDataBase _raceDataBase = null!;
    [SerializeField] internal ShopTimer _timer = null!;
    [SerializeField] internal ShopTimer _timerWaiting = null!;
    [SerializeField] internal Label _totalRewardMeatText = null!;
    [SerializeField] internal Label _totalRewardDiamondsText = null!;
    [SerializeField] internal Image _scrollRaycastable = null!;
    [SerializeField] internal EggView? _rewardEgg;
    [SerializeField] internal Button _btnClaimReward = null!;
    [SerializeField] internal Button _btnInfo = null!;
    [SerializeField] internal RacePanel _panelParticipants = null!;
    [SerializeField] internal RacePanel _panelReward = null!;
    [SerializeField] internal RacePanel _panelWait = null!;
    [SerializeField] internal RacePanel _panelInfo = null!;
    [SerializeField] internal RaceRewardUIView _finalReward = null!;
    [SerializeField] internal GameObject _finalRewardEggUI = null!;
    [SerializeField] internal Transform _finalRewardEggParent = null!;
    /// <summary>Shown instead of the egg when the place is not first.</summary>
    [SerializeField] internal GameObject _finalRewardNoEgg = null!;
    [SerializeField] internal Label _finalPlayerPlaceText = null!;
    [SerializeField] internal Image _finalPlaceMedal = null!;
    /// <summary>The big place medal's colour below the three metals.</summary>
    [SerializeField] internal Color _finalOtherPlaceColor = Palette.Cream;
    [SerializeField] internal List<RaceParticipantUI> _elements = new();

    private readonly LinkedList<RaceParticipantUI> _rows = new();
    private RacePanel? _currentPanel;
    private RacePanel? _panelBeforeInfo;
    private Action? _closedCallback;
    private Routine? _movingToPlayer;
    private int _topDataIndex;
    private int _currentSteps;

    public RacePanel? CurrentPanel => _currentPanel;
    public LinkedList<RaceParticipantUI> Rows => _rows;
    public bool IsMovingToPlayer => _movingToPlayer != null;

    public void Show(Action? closedCallback)
    {
        _closedCallback = closedCallback;
        SetupCanvas();
        UpdateWindow();
    }

    /// <summary>Brings the race up to date and shows the page its state calls for.</summary>
    public void UpdateWindow()
    {
        _currentPanel ??= _panelParticipants;
        _raceManager.ManageRaceData();
        var data = DataSaver.Inst?.RaceSaves;
        if (data is not { isDelayed: true }) ShowParticipants();
        else if (data.isRewardClaimed) ShowWaiting();
        else ShowReward();
    }

    public override void On() => GameObject.SetActive(true);

    public override void Off() => GameObject.SetActive(false);

    public void Close()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        UIManager.Inst.Close(this);
        var callback = _closedCallback;
        _closedCallback = null;
        callback?.Invoke();
    }

    public void OnClaimRewardBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        _raceManager.ClaimReward();
        UpdateWindow();
    }

    /// <summary>The rules replace the current page; closing them brings that page back.</summary>
    public void OnInfoBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        _panelBeforeInfo = _currentPanel ?? _panelReward;
        _panelBeforeInfo.Close();
        _currentPanel = _panelInfo;
        _panelInfo.Show(OnInfoClosed, _rewardEgg);
    }

    /// <summary>A countdown ended: the race moves on, and the page follows at the next refresh.</summary>
    public void OnTimerEnd() => _raceManager.OnTimerOut();

    protected override void OnEnable()
    {
        _btnClaimReward.OnClick.AddListener(OnClaimRewardBtn);
        _btnInfo.OnClick.AddListener(OnInfoBtn);
    }

    protected override void OnDisable()
    {
        _btnClaimReward.OnClick.RemoveListener(OnClaimRewardBtn);
        _btnInfo.OnClick.RemoveListener(OnInfoBtn);
        _movingToPlayer = null;
        _scrollRaycastable.RaycastTarget = true;
    }

    /// <summary>Keeps the row views on the rows in sight: each whole row scrolled moves one view to the other end.</summary>
    protected override void Update()
    {
        if (!_panelParticipants.IsShown || _rows.Count == 0) return;
        int step = Math.Clamp((int)MathF.Floor(_scrollable.AnchoredPosition.Y / _elementHeight), _stepsLimits[0], _stepsLimits[1]);
        if (step == _currentSteps) return;
        MoveRows(step - _currentSteps);
        _topDataIndex = _currentSteps = step;
        UpdateData();
    }

    private void OnInfoClosed()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        _panelInfo.Close();
        var previous = _panelBeforeInfo ?? _panelReward;
        _panelBeforeInfo = null;
        ShowPanel(previous);
        StartCountdown(previous);
    }

    private void ShowPanel(RacePanel panel)
    {
        _currentPanel?.Close();
        _currentPanel = panel;
        panel.Show(Close, _rewardEgg);
    }

    private void ShowParticipants()
    {
        ShowPanel(_panelParticipants);
        _rewardEgg?.Idle();
        _totalRewardDiamondsText.Text = string.Format(CountFormat, _raceDataBase.TotalDiamonds);
        _totalRewardMeatText.Text = string.Format(CountFormat, _raceDataBase.TotalMeat);
        On();
        ResetRows();
        StartCountdown(_panelParticipants);
        if (_movingToPlayer != null) StopRoutine(_movingToPlayer);
        _movingToPlayer = StartRoutine(MovingToPlayer());
    }

    private void ShowWaiting()
    {
        ShowPanel(_panelWait);
        On();
        StartCountdown(_panelWait);
    }

    private void ShowReward()
    {
        ShowPanel(_panelReward);
        _raceManager.GetRewardData(out int place, out var rewards, out bool egg);
        _finalReward.SetReward(rewards);
        _finalPlayerPlaceText.Text = string.Format(CountFormat, place);
        _finalPlaceMedal.Color = _raceDataBase.MedalColor(place - 1) ?? _finalOtherPlaceColor;
        _finalRewardEggUI.SetActive(egg);
        _finalRewardNoEgg.SetActive(!egg);
        if (egg && _rewardEgg != null)
        {
            _rewardEgg.GameObject.SetActive(true);
            _rewardEgg.ParentEgg(_finalRewardEggParent);
            _rewardEgg.Shake();
        }
        On();
    }

    /// <summary>The leaderboard counts down to the race's end, the waiting page to the pause's end.</summary>
    private void StartCountdown(RacePanel panel)
    {
        if (DataSaver.Inst?.RaceSaves is not { } data) return;
        var timer = panel == _panelParticipants ? _timer : panel == _panelWait ? _timerWaiting : null;
        if (timer == null) return;
        timer.Init(data.raceEndTime, OnTimerEnd);
        timer.Begin();
    }

    /// <summary>Back to the top: the views stand one under the other from the first row and show the first places.</summary>
    private void ResetRows()
    {
        _scrollable.AnchoredPosition = new Vector2(_scrollable.AnchoredPosition.X, 0f);
        _rows.Clear();
        for (int i = 0; i < _elements.Count; i++)
        {
            var view = _elements[i];
            Place(view, -_elementHeight * i);
            _rows.AddLast(view);
        }
        _topDataIndex = _currentSteps = 0;
        UpdateData();
    }

    private void MoveRows(int delta)
    {
        for (; delta > 0; delta--)
        {
            var top = _rows.First!.Value;
            _rows.RemoveFirst();
            float y = _rows.Count > 0 ? _rows.Last!.Value.Rect.AnchoredPosition.Y - _elementHeight : top.Rect.AnchoredPosition.Y;
            Place(top, y);
            _rows.AddLast(top);
        }
        for (; delta < 0; delta++)
        {
            var bottom = _rows.Last!.Value;
            _rows.RemoveLast();
            float y = _rows.Count > 0 ? _rows.First!.Value.Rect.AnchoredPosition.Y + _elementHeight : bottom.Rect.AnchoredPosition.Y;
            Place(bottom, y);
            _rows.AddFirst(bottom);
        }
    }

    private static void Place(RaceParticipantUI view, float y) =>
        view.Rect.AnchoredPosition = new Vector2(view.Rect.AnchoredPosition.X, y);

    /// <summary>From the top view down, each view shows the next participant; a view past the last one hides.</summary>
    private void UpdateData()
    {
        var participants = DataSaver.Inst?.RaceSaves.saves;
        int index = _topDataIndex;
        for (var node = _rows.First; node != null; node = node.Next, index++)
        {
            bool exists = participants != null && index < participants.Count;
            node.Value.GameObject.SetActive(exists);
            if (exists) node.Value.SetData(participants![index], index, _raceDataBase);
        }
    }

    /// <summary>One frame later, the list glides from the top to the player's row (second from the top) with the pointer held off.</summary>
    private IEnumerator MovingToPlayer()
    {
        yield return null;
        _scrollRaycastable.RaycastTarget = false;
        int player = DataSaver.Inst?.RaceSaves.indexOfPlayer ?? 0;
        float limit = MathF.Max(0f, _scrollable.SizeDelta.Y - _scrollView.RectTransform.SizeDelta.Y);
        float target = Math.Clamp(_elementHeight * (player - 1), 0f, limit);
        SetScroll(0f);
        float elapsed = 0f;
        while (elapsed < _moveToPlayerTime)
        {
            elapsed += Time.UnscaledDeltaTime;
            SetScroll(target * Math.Clamp(elapsed / _moveToPlayerTime, 0f, 1f));
            yield return null;
        }
        SetScroll(target);
        _scrollRaycastable.RaycastTarget = true;
        _movingToPlayer = null;
    }

    private void SetScroll(float y) => _scrollable.AnchoredPosition = new Vector2(_scrollable.AnchoredPosition.X, y);
}
