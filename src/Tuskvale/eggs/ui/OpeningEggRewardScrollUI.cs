/*
 * Plays out an opening whose reward the manager has already handled, so nothing here grants
 * anything. Show takes over the egg, starts its break and launches one routine, Scrolling, which
 * builds the reel while the egg is breaking and then waits for the burst. The routine spins the
 * reel, settles it on the winner and unlocks Continue. Continue clears the egg and the tiles, then
 * runs the callback given to Show.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The reveal of an opened egg: the egg bursts, then a reel of reward tiles spins down, runs one tile
/// past the reward actually granted and comes back to it; the other tiles shrink away and Continue
/// leads back. Runs on real time.
/// </summary>
public sealed class OpeningEggRewardScrollUI : Behaviour
{
    [SerializeField] internal Button _continueBtn = null!;
    [SerializeField] internal RectTransform _scrollable = null!;
    [SerializeField] internal Transform _eggParent = null!;
    [SerializeField] internal EggRewardsDataBase _rewardsRepository = new();
    [SerializeField] internal UiSparkBurst _endParticles = null!;
    [SerializeField] internal List<Image> _endFadeOutImages = new();
    [SerializeField] internal float _endFadeTime = 0.4f;
    [SerializeField] internal CanvasGroup _endFadeInGroup = null!;
    /// <summary>Under the reel, in the end group: what the winning tile gave, in words.</summary>
    [SerializeField] internal Label _rewardText = null!;
    [SerializeField] internal float _endOptionsScaleDownTime = 0.5f;
    /// <summary>
    /// Tiles above the winner. The overshoot brings the lowest of them into the window, so it needs
    /// at least one.
    /// </summary>
    [SerializeField] internal int _countBeforeCorrect = 8;
    /// <summary>
    /// Tiles below the winner; despite the name, these run through the window before it does.
    /// </summary>
    [SerializeField] internal int _countAfterCorrect = 20;
    [SerializeField] internal float _elementSize = 200f;
    [SerializeField] internal float _speedStage2Multiplier = 0.5f;
    [SerializeField] internal float _scrollSpeed = 200f;
    [SerializeField] internal float _scrollAcelleration = 10f;

    private EggView? _egg;
    /// <summary>
    /// Gate between egg and reel: Scrolling waits until it is true, and Hide resets it so the next
    /// reveal waits for its own egg.
    /// </summary>
    private bool _eggBroken;
    private GameObject? _correct;
    private readonly List<GameObject> _entries = new(20);
    private Action? _callback;
    private float[] _fadeOutAlphas = [];

    public IReadOnlyList<GameObject> Entries => _entries;
    public GameObject? Correct => _correct;
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>
    /// The end fade takes these images to 0, so their starting alphas are kept here for Scrolling
    /// to restore on each reveal.
    /// </summary>
    protected override void Awake()
    {
        _fadeOutAlphas = new float[_endFadeOutImages.Count];
        for (int i = 0; i < _endFadeOutImages.Count; i++) _fadeOutAlphas[i] = _endFadeOutImages[i].Alpha;
    }

    protected override void OnEnable() => _continueBtn.OnClick.AddListener(OnContinue);

    protected override void OnDisable() => _continueBtn.OnClick.RemoveListener(OnContinue);

    /// <summary>
    /// Options must not be empty, since the filler tiles are drawn from it; the manager calls this
    /// only with a reward drawn from that same list.
    /// </summary>
    public void Show(EggView? eggInstance, string reward, List<string> options, Action? callback)
    {
        _callback = callback;
        _egg = eggInstance;
        GameObject.SetActive(true);
        if (eggInstance != null)
        {
            eggInstance.Idle();
            eggInstance.ParentEgg(_eggParent);
            // Hooked up before the animator is enabled, so the burst cannot come before its
            // handler.
            eggInstance.animator.OnBreak = OnAnimEventEggBreak;
            eggInstance.animator.Enabled = true;
        }
        else
        {
            // With no egg there is no burst to wait for, so the gate opens at once.
            _eggBroken = true;
        }
        StartRoutine(Scrolling(reward, options));
    }

    public void Hide()
    {
        _eggBroken = false;
        GameObject.SetActive(false);
    }

    /// <summary>Destroys the egg and every tile, then hides.</summary>
    public void HideAndClear()
    {
        // Crack only deactivates the egg, so the burst model still has to be destroyed here.
        if (_egg is { IsAlive: true }) _egg.Destroy();
        _egg = null;
        foreach (var entry in _entries) GameObject.Destroy(entry);
        _correct = null;
        _entries.Clear();
        Hide();
    }

    public bool AnimationPlayed() => _eggBroken;

    /// <summary>The egg's burst: the reel may start.</summary>
    public void OnAnimEventEggBreak()
    {
        CLog.Log("OnAnimEventEggBreak", Color.Red);
        _eggBroken = true;
        _egg?.Crack();
        _endParticles.Play();
    }

    private IEnumerator Scrolling(string winner, List<string> options)
    {
        _continueBtn.Interactable = false;
        _endFadeInGroup.Alpha = 0f;
        for (int i = 0; i < _endFadeOutImages.Count; i++) _endFadeOutImages[i].Alpha = _fadeOutAlphas[i];
        _scrollable.GameObject.SetActive(false);
        // With the defaults 8 + 20 + 1 = 29 tiles, a reel 5800 long with its pivot at 20.5 / 29,
        // about 0.71 of its height.
        int total = _countBeforeCorrect + _countAfterCorrect + 1;
        _scrollable.SizeDelta = new Vector2(_elementSize, _elementSize * total);
        // The reel's pivot is the winning tile's place, so a reel position of 0 puts the winner in the window.
        _scrollable.Pivot = new Vector2(0.5f, (_countAfterCorrect + 0.5f) / total);

        // One filler tile per frame spreads the instantiation over the time the egg takes to
        // break.
        for (int i = 1; i <= _countBeforeCorrect; i++)
        {
            AddEntry(RandomOption(options), i);
            yield return null;
        }
        _correct = AddEntry(winner, 0);
        _rewardText.Text = Caption(_correct.GetComponent<LootCreature>());
        for (int i = 1; i <= _countAfterCorrect; i++)
        {
            AddEntry(RandomOption(options), -i);
            yield return null;
        }
        yield return Wait.Until(AnimationPlayed);

        // 200 * 20 * 0.75 = 3000 lifts the reel so that the tile 15 places below the winner starts
        // in the window; the spin then lowers it to -200, one tile past the winner.
        float position = _elementSize * _countAfterCorrect * 0.75f;
        Place(position);
        _scrollable.GameObject.SetActive(true);
        float firstTurn = -_elementSize;
        float secondTurn = 0f;
        float speed = _scrollSpeed;
        float elapsed = 0f;
        while (position > firstTurn)
        {
            yield return null;
            float dt = Time.UnscaledDeltaTime;
            position -= speed * dt;
            // Speed grows with the square of the elapsed seconds: after 3 s it is 200 + 10 * 9 =
            // 290.
            speed = _scrollSpeed + _scrollAcelleration * elapsed * elapsed;
            elapsed += dt;
            Place(position);
        }
        // The way back runs at the slower speed all along, not for its first frame only.
        speed *= _speedStage2Multiplier;
        while (position < secondTurn)
        {
            yield return null;
            float dt = Time.UnscaledDeltaTime;
            position += speed * dt;
            // The elapsed time carries on from the spin, so at 4 s this gives 0.5 * (200 + 160) =
            // 180. The multiplier must be above 0, or the loop never reaches its end.
            speed = _speedStage2Multiplier * (_scrollSpeed + _scrollAcelleration * elapsed * elapsed);
            elapsed += dt;
            Place(position);
        }

        // The last step can overrun 0, so the winner is set exactly in place.
        Place(0f);
        _endParticles.Play();
        yield return null;
        foreach (var image in _endFadeOutImages) image.DoFade(0f, _endFadeTime).SetUpdate(true);
        _endFadeInGroup.DoFade(1f, _endFadeTime).SetUpdate(true);
        yield return null;
        // Compared by object, not by id, so a filler tile showing the same reward as the winner
        // shrinks too.
        foreach (var entry in _entries)
            if (entry != _correct) entry.Transform.DoScale(Vector3.Zero, _endOptionsScaleDownTime).SetUpdate(true);
        yield return null;
        _continueBtn.Interactable = true;
    }

    private static string Caption(LootCreature? loot) => loot?.LootType switch
    {
        LootCreature.CreatureType => $"A level {loot.Id + 1} hunter!",
        LootCreature.MeatType => $"+{loot.Reward} coins",
        LootCreature.DiamondType => $"+{loot.Reward} diamonds",
        _ => "",
    };

    private void Place(float position) => _scrollable.AnchoredPosition = new Vector2(0f, position);

    private string RandomOption(List<string> options) => options[Rng.Range(0, options.Count)];

    /// <summary>A tile at <paramref name="index"/> tiles above the winner's place (below when negative).</summary>
    private GameObject AddEntry(string id, int index)
    {
        // An id without a template gets a bare rect, which keeps the tile spacing and leaves the
        // caption empty if it is the winner.
        var entry = _rewardsRepository.GetLootTemplate(id)?.Instantiate(_scrollable.Transform)
            ?? UiFactory.CreateRect(id, _scrollable.Transform, new Vector2(_elementSize)).GameObject;
        var rect = entry.GetComponent<RectTransform>()!;
        // Anchored at the reel's pivot, so offsets count from the winner's place; the pivot must
        // be set before tiles are added.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, _scrollable.Pivot.Y);
        rect.AnchoredPosition = new Vector2(0f, index * _elementSize);
        entry.Transform.LocalScale = Vector3.One;
        _entries.Add(entry);
        return entry;
    }

    private void OnContinue()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        // Cleared before the callback, so a reveal started from within it is not wiped.
        HideAndClear();
        _callback?.Invoke();
    }
}
