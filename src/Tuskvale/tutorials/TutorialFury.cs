using Engine;

namespace Tuskvale;

/// <summary>
/// The hunt's first fury lesson: the game freezes with the fury button lit and a hand tapping it,
/// and goes on once it is pressed. The hint stays up until the armed hunter leaps.
/// </summary>
public sealed class TutorialFury : Tutorial
{
    public const string AnimatedTextPath = "prefabs/ui/fury_tutor_text_animated";

    private FuryModeUI _furyModeUI = null!;
    private HuntJumper? _huntJumper;
    private readonly TutorHandHelper _handHelper = new();
    private GameObject? _animatedTutor;
    private bool _frozen;

    public void Init(FuryModeUI furyModeUI, HuntJumper huntJumper)
    {
        _furyModeUI = furyModeUI;
        _huntJumper = huntJumper;
    }

    public override void PlayTutorial(Action callback)
    {
        base.PlayTutorial(callback);
        _handHelper.SpawnForPoint(_furyModeUI.TutorHandPoint);
        _handHelper.SpawnDarkening(_furyModeUI.ButtonUse.Transform.Parent!);
        _furyModeUI.ButtonUse.OnClick.AddListener(OnBtnClick);
        _animatedTutor = Resources.LoadTemplate(AnimatedTextPath)!.Instantiate(_furyModeUI.FuryUIParent);
        _animatedTutor.SetActive(true);
        _huntJumper!.OnJumped += OnJumped;
        Time.TimeScale = 0f;
        _frozen = true;
    }

    private void OnJumped()
    {
        StopListeningToJumps();
        _animatedTutor?.SetActive(false);
    }

    private void OnBtnClick()
    {
        Unfreeze();
        _furyModeUI.ButtonUse.OnClick.RemoveListener(OnBtnClick);
        _handHelper.Destroy();
        _handHelper.DestroyDarkening();
        Finish();
    }

    /// <summary>Leaving the level mid-lesson must not carry the frozen clock into the next scene.</summary>
    protected override void OnDestroy()
    {
        Unfreeze();
        StopListeningToJumps();
    }

    private void Unfreeze()
    {
        if (!_frozen) return;
        _frozen = false;
        Time.TimeScale = 1f;
    }

    private void StopListeningToJumps()
    {
        if (_huntJumper != null) _huntJumper.OnJumped -= OnJumped;
    }
}
