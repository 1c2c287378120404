using Engine;

namespace Tuskvale;

/// <summary>
/// One egg slot under the map: the egg standing on its glow and one line under it that reads the
/// countdown, "Ready!" or "Empty". An egg not started yet wears a "START" tag and shows its duration
/// in a dimmer colour, so it never passes for a running countdown. A ready egg (or one waiting to be
/// started) rocks to ask for a tap.
/// </summary>
public sealed class DisplayedEgg : Behaviour
{
    public const string ReadyText = "Ready!";
    public const string EmptyText = "Empty";
    public const string StartText = "START";
    private static readonly Color ReadyColor = new(0f, 1f, 0f, 1f);

    [SerializeField] internal EggTimer _timer = null!;
    [SerializeField] internal Transform _eggParent = null!;
    [SerializeField] internal Button _btn = null!;
    [SerializeField] internal RectTransform _tutorHandPoint = null!;
    [SerializeField] internal Image _glow = null!;
    [SerializeField] internal Color _color1 = Color.White;
    [SerializeField] internal Color _color2 = Color.White;
    /// <summary>The "START" tag over the slot and the duration's colour while the egg waits to be started.</summary>
    [SerializeField] internal GameObject _startTag = null!;
    [SerializeField] internal Color _waitingTextColor = Color.White;
    private EggView? _eggView;

    public Action<DisplayedEgg>? ClickedCallback { get; set; }
    /// <summary>The egg shown; an empty record when the slot is empty.</summary>
    public EggData Data { get; set; } = new();
    public EggView? EggView => _eggView;
    public RectTransform TutorHandPoint => _tutorHandPoint;

    protected override void OnEnable() => _btn.OnClick.AddListener(OnBtn);

    protected override void OnDisable() => _btn.OnClick.RemoveListener(OnBtn);

    /// <summary>
    /// Replaces the held egg without destroying it, so Clear has to run first; a null template
    /// leaves the slot without a model.
    /// </summary>
    public void SpawnEgg(Template? template)
    {
        var egg = template?.Instantiate(_eggParent).GetComponent<EggView>();
        if (egg == null) return;
        egg.ParentEgg(_eggParent);
        egg.GameObject.SetActive(true);
        _eggView = egg;
    }

    public void Clear()
    {
        // The reveal may already have destroyed this model, so it is destroyed only while alive.
        if (_eggView is { IsAlive: true }) _eggView.Destroy();
        _eggView = null;
        _timer.Stop();
        // A new record, since resetting the old one would wipe an egg still in the queue.
        Data = new EggData();
    }

    public void UpdateView()
    {
        _timer.Data = Data;
        _timer.OnTimerOut = OnTimerOut;
        if (!Data.hasEgg)
        {
            SetEmptyState();
        }
        else if (Data.isOpening && Data.readyToOpen)
        {
            SetReadyState();
        }
        else if (Data.isOpening)
        {
            SetTimingState();
            _timer.StartTiming();
        }
        else
        {
            SetNotStartedState();
        }
    }

    /// <summary>Waiting for the player to start it: the duration stands still under a call to start.</summary>
    public void SetNotStartedState()
    {
        _timer.Text.Color = _waitingTextColor;
        _startTag.SetActive(true);
        _glow.Color = _color1;
        _eggView?.Shake();
    }

    public void SetTimerText(DateTimeSerialized duration) => _timer.Text.Text = EggsDataBase.GetTimeText(duration);

    public void SetReadyState()
    {
        _timer.Text.Text = ReadyText;
        _timer.Text.Color = ReadyColor;
        _startTag.SetActive(false);
        _glow.Color = _color2;
        _eggView?.Shake();
    }

    public void SetEmptyState()
    {
        _timer.Text.Color = Color.White;
        _startTag.SetActive(false);
        _glow.Color = _color1;
        _timer.Text.Text = EmptyText;
    }

    public void SetTimingState()
    {
        _timer.Text.Color = Color.White;
        _startTag.SetActive(false);
        _glow.Color = _color1;
        _eggView?.Idle();
    }

    private void OnTimerOut()
    {
        // Replaces the zero text the timer has just written.
        SetReadyState();
        Data.readyToOpen = true;
    }

    private void OnBtn() => ClickedCallback?.Invoke(this);
}
