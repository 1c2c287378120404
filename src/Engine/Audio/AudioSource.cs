namespace Engine;

/// <summary>
/// Plays a clip (and fire-and-forget one-shots) into a mixer group. Playback time runs on unscaled
/// time, so sound goes on while the game is paused; a clip that does not loop stops at its end.
/// Disabling the source stops it; with <see cref="PlayOnAwake"/> it starts when first enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioMixerGroup? _outputGroup;
    private bool _playing;
    private bool _paused;
    private bool _hasPlayed;
    private float _time;
    private float _oneShotRemaining;
    // Sound started during a frame has not played any of that frame's time yet.
    private int _playFrame = -1;
    private int _oneShotFrame = -1;
    internal bool Listed;

    /// <summary>Changing the clip stops what is playing, one-shots included.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            Stop();
            _clip = value;
        }
    }

    public bool Loop { get => _loop; set { _loop = value; Changed(); } }
    /// <summary>0 to 1.</summary>
    public float Volume { get => _volume; set { _volume = Math.Clamp(value, 0f, 1f); Changed(); } }
    /// <summary>Playback speed, 0 to 3.</summary>
    public float Pitch { get => _pitch; set { _pitch = Math.Clamp(value, 0f, 3f); Changed(); } }
    public bool Mute { get => _mute; set { _mute = value; Changed(); } }
    public bool PlayOnAwake { get; set; } = true;
    public AudioMixerGroup? OutputGroup { get => _outputGroup; set { _outputGroup = value; Changed(); } }

    public bool IsPlaying => !_paused && (_playing || _oneShotRemaining > 0f);
    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, _clip?.Length ?? 0f);
            Changed();
        }
    }

    /// <summary>Linear gain the backend applies: volume, mute and the output group's gain.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * (_outputGroup?.EffectiveGain ?? 1f);

    /// <summary>Plays the clip: resumes when paused, restarts when playing, else starts at <see cref="Time"/>.</summary>
    public void Play()
    {
        if (_clip == null || !CanPlay()) return;
        _hasPlayed = true;
        if (_paused)
        {
            UnPause();
            if (_playing) return;
        }
        else if (_playing) _time = 0f;
        _playing = true;
        _playFrame = Engine.Time.FrameCount;
        Audio.Activate(this);
        Audio.Backend?.Play(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        if (_paused) UnPause();
        _oneShotRemaining = MathF.Max(_oneShotRemaining, _pitch > 0f ? clip.Length / _pitch : 0f);
        _oneShotFrame = Engine.Time.FrameCount;
        Audio.Activate(this);
        Audio.Backend?.PlayOneShot(this, clip, volumeScale);
    }

    /// <summary>Stops the clip and the one-shots; the time goes back to 0.</summary>
    public void Stop()
    {
        bool wasSounding = _playing || _paused || _oneShotRemaining > 0f;
        _playing = false;
        _paused = false;
        _oneShotRemaining = 0f;
        _time = 0f;
        Audio.Deactivate(this);
        if (wasSounding) Audio.Backend?.Stop(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        _paused = true;
        Audio.Deactivate(this);
        Audio.Backend?.Pause(this);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (IsPlaying) Audio.Activate(this);
        Audio.Backend?.Resume(this);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !_hasPlayed) Play();
    }

    protected internal override void OnEnable()
    {
        if (Started && PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        int frame = Engine.Time.FrameCount;
        float delta = Engine.Time.UnscaledDeltaTime;
        if (_oneShotRemaining > 0f && _oneShotFrame != frame) _oneShotRemaining = MathF.Max(0f, _oneShotRemaining - delta);
        if (_playing && _playFrame != frame) AdvanceClip(delta * _pitch);
        if (!IsPlaying) Audio.Deactivate(this);
    }

    private void AdvanceClip(float delta)
    {
        float length = _clip?.Length ?? 0f;
        _time += delta;
        if (_time < length) return;
        if (_loop && length > 0f)
        {
            _time %= length;
            return;
        }
        _playing = false;
        _time = 0f;
        Audio.Backend?.Stop(this);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        EngineLog.Error($"[AudioSource] cannot play on {Name}: the source is disabled or inactive");
        return false;
    }

    private void Changed()
    {
        if (_playing || _paused || _oneShotRemaining > 0f) Audio.Backend?.SourceChanged(this);
    }
}
