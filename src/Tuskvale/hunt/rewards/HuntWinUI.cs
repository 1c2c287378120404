using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The win screen. Stage 1 counts the reward up to the multiplied offer and asks: take the plain
/// reward (skip) or watch an ad for the multiplied one. Stage 2, once the ad's reward is paid,
/// goes on to the next level or back to the board. Everything runs on real time, so a slow-motion
/// end of the level never drags it.
/// </summary>
public sealed partial class HuntWinUI : CameraCanvas
{
    public const string AdFailedText = "No video right now. Take your reward or try again in a moment.";
    public const string AdNotFinishedText = "Ad not finished: plain reward";
    private const float CountUpTime = 0.5f;
    /// <summary>The skip button has room for five digits; from here its sum takes the short form ("+250K", "+1.2M").</summary>
    private const int SkipRewardShortFrom = 100_000;
    /// <summary>How long the paid balance stands before the level moves on (and an ad may cover it).</summary>
    private const float PaidBalanceHoldTime = 0.6f;

    [SerializeField] internal UIPositionsOption _positionalOption1 = new();
    [SerializeField] internal UIPositionsOption _positionalOption2 = new();
    [SerializeField] internal Label _textReward = null!;
    [SerializeField] internal Label _textKills = null!;
    [SerializeField] internal Label _textRewardMultiply = null!;
    [SerializeField] internal Label _textRewardTotal = null!;
    [SerializeField] internal Label _textAdFailed = null!;
    [SerializeField] internal Button _btnSkip = null!;
    [SerializeField] internal Button _btnMultiply = null!;
    [SerializeField] internal Button _btnNextLevel = null!;
    [SerializeField] internal Button _btnMerge = null!;
    [SerializeField] internal Label _skipText = null!;
    /// <summary>The plain reward on the skip button, so the choice reads as one sum against the other.</summary>
    [SerializeField] internal Label _textSkipReward = null!;
    [SerializeField] internal GameObject _adIcon = null!;
    [SerializeField] internal float _skipBtnShowTime = 1f;
    [SerializeField] internal float _showTime = 1f;
    [SerializeField] internal CanvasGroup _canvasGroup = null!;
    [SerializeField] internal AdditionalReward _additionalReward = new();
    [SerializeField] internal HuntWinEggsUI _eggsUI = new();
    [SerializeField] internal MoneyUI _balance = null!;
    [SerializeField] internal CoinFlyIn _coins = null!;
    /// <summary>A glow pulsing behind the multiplier when the last win's multiplied reward was taken.</summary>
    [SerializeField] internal Transform _upgradeGlow = null!;
    /// <summary>On the first level a hand taps the multiply button from here, the one way on.</summary>
    [SerializeField] internal RectTransform _adTutorHandPoint = null!;
    [SerializeField] internal GameObject _tutorialHand = null!;
    private ResultDelegate? _rewardAccepted;
    private Action? _skipReward;
    private int _totalMaxReward;
    private int _plainReward;
    private bool _stage2;
    private bool _choiceMade;

    public HuntWinEggsUI EggsUI => _eggsUI;

    /// <summary>Who pays the choice the moment it is made; set by the level before <see cref="Show"/>.</summary>
    public IWinPayout? Payout { get; set; }

    public void Show(int reward, int rewardMultiplyPercent, int totalRewardWithAd, int kills, int killsMax,
        Action callbackSkipReward, ResultDelegate callbackRewardAccepted, Action callbackToMerge, Action callbackToNextLevel)
    {
        _totalMaxReward = totalRewardWithAd;
        _plainReward = reward;
        _stage2 = false;
        _choiceMade = false;
        _textReward.Text = Plus(reward);
        _textKills.Text = string.Format("{0}/{1}", kills, killsMax);
        _textRewardTotal.Text = Whole(reward);
        _textRewardMultiply.Text = "+100%";
        _textSkipReward.Text = SkipAmount(reward);
        _textAdFailed.GameObject.SetActive(false);
        _balance.SetMoney(GameMoney.Money);

        _adIcon.SetActive(false);
        _upgradeGlow.DoKill();
        _upgradeGlow.GameObject.SetActive(false);
        _canvasGroup.Alpha = 0f;
        _btnSkip.GameObject.SetActive(true);
        _btnMultiply.GameObject.SetActive(true);
        _btnSkip.Interactable = false;
        _btnMultiply.Interactable = false;
        _skipText.Alpha = 0f;
        _btnNextLevel.GameObject.SetActive(false);
        _btnMerge.GameObject.SetActive(false);

        On();
        StartRoutine(Showing(rewardMultiplyPercent, reward, totalRewardWithAd));
        _btnSkip.OnClick.RemoveAllListeners();
        _btnMultiply.OnClick.RemoveAllListeners();
        _btnNextLevel.OnClick.RemoveAllListeners();
        _btnMerge.OnClick.RemoveAllListeners();
        _rewardAccepted = callbackRewardAccepted;
        _skipReward = callbackSkipReward;

        _tutorialHand.SetActive(false);
        if (IsFirstLevel)
        {
            // The first level's reward is the lesson: the multiplied sum, no ad, no skip; the hand shows the way once the button takes a press.
            _btnSkip.GameObject.SetActive(false);
            return;
        }
        _btnSkip.OnClick.AddListener(OnSkip);
        _btnMultiply.OnClick.AddListener(TryAcceptReward);
        _btnNextLevel.OnClick.AddListener(() => Click(callbackToNextLevel));
        _btnMerge.OnClick.AddListener(() => Click(callbackToMerge));
    }

    /// <summary>
    /// The reward talent's bonus flies into the reward once the screen has faded in, so it is seen,
    /// unless the multiplied reward already shows there by then.
    /// </summary>
    public void ShowAdditionalReward(int percent, int totalReward)
    {
        _plainReward = totalReward;
        _textSkipReward.Text = SkipAmount(totalReward);
        StartRoutine(AddingBonus(percent, totalReward));
    }

    private IEnumerator AddingBonus(int percent, int totalReward)
    {
        yield return Wait.RealSeconds(_showTime);
        _additionalReward.SetAndAnimate(percent, () =>
        {
            if (_stage2) return;
            var scale = _textReward.Transform;
            scale.DoKill(true);
            scale.DoPunchScale(new Vector3(0.06f), 0.4f, 10, 1f).SetUpdate(true);
            _textReward.Text = Plus(totalReward);
        });
    }

    public void SetLayout1() => _positionalOption1.Set();

    public void SetLayout2() => _positionalOption2.Set();

    private static bool IsFirstLevel => (DataSaver.Inst?.LevelIndex ?? 0) == LevelGates.FirstLevel;

    private IEnumerator Showing(int maxRewardPercent, int rewardStart, int rewardEnd)
    {
        // Both choices come in together: the way out is as plain to see as the offer.
        _canvasGroup.DoFade(1f, _showTime).SetEase(Ease.Linear).SetUpdate(true);
        _skipText.DoFade(1f, _skipBtnShowTime).SetEase(Ease.Linear).SetUpdate(true);
        yield return Wait.RealSeconds(_showTime);
        if (!_choiceMade) _btnMultiply.Interactable = true;
        if (IsFirstLevel)
        {
            var hint = GameObject.GetComponent<TutorialAtButton>() ?? GameObject.AddComponent<TutorialAtButton>();
            hint.Play(_btnMultiply, _adTutorHandPoint, AcceptFirstLevelReward, _tutorialHand);
        }
        else _adIcon.SetActive(true);
        if (DataSaver.Inst?.WasRewardMultiplierTaken == true) PlayUpgrade();
        float elapsed = 0f;
        while (elapsed < CountUpTime)
        {
            float t = Math.Clamp(2f * elapsed, 0f, 1f);
            _textRewardMultiply.Text = string.Format("+{0}%", Between(100, maxRewardPercent, t));
            _textRewardTotal.Text = Whole(Between(rewardStart, rewardEnd, t));
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        _textRewardMultiply.Text = string.Format("+{0}%", maxRewardPercent);
        _textRewardTotal.Text = Whole(rewardEnd);
        if (!_choiceMade) _btnSkip.Interactable = true;
    }

    private void PlayUpgrade()
    {
        var glow = _upgradeGlow;
        glow.GameObject.SetActive(true);
        glow.DoKill();
        glow.LocalScale = Vector3.Zero;
        glow.DoScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetUpdate(true)
            .OnComplete(() => glow.DoScale(new Vector3(1.12f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
    }

    /// <summary>The whole part of a count from <paramref name="from"/> to <paramref name="to"/> at <paramref name="t"/>, without float rounding on large sums.</summary>
    public static int Between(int from, int to, float t)
    {
        if (t >= 1f) return to;
        if (t <= 0f) return from;
        return from + (int)Math.Truncate((to - (long)from) * (decimal)t);
    }

    private static string Plus(int amount) => string.Format("+{0}", amount);

    private static string SkipAmount(int amount) =>
        amount < SkipRewardShortFrom ? Plus(amount) : "+" + Ostrel.MoneyConverter.Convert(amount);

    private static string Whole(int amount) => string.Format("{0}", amount);

    private static void Click(Action callback)
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        callback();
    }
}
