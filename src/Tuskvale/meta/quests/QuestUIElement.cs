/*
 * Fills a quest card from a `QuestData` and passes its two button presses on. `SetData` is the
 * entry point: it stores the quest, writes the texts, then shows either the waiting block or the
 * active block, the latter ending in `ShowReward`. The card changes no quest itself; a press hands
 * the card to `ClaimCallback` or `AdCallback`, and `QuestsManagerUI` reads `Data`, acts, and calls
 * `SetData` again to redraw. The widget fields must be wired before `SetData`, as
 * `QuestCardTemplate.Build` does.
 */
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// One quest card: the title, the goal with its number coloured, and either the progress with the
/// reward (with its race stars) and the claim button, or, once claimed, the wait for the next quest with a replace-for-ad button.
/// </summary>
public sealed class QuestUIElement : Behaviour
{
    public const string ProgressFormat = "{0}/{1}";
    public const string StarsFormat = "+{0} \u2605";

    [SerializeField] internal Label _label = null!;
    [SerializeField] internal Label _descriptions = null!;
    [SerializeField] internal Color _numberColor = Color.White;
    [SerializeField] internal Image _progressImage = null!;
    [SerializeField] internal Label _progressCountText = null!;
    [SerializeField] internal GameObject _completedGlow = null!;
    [SerializeField] internal GameObject _rewardIconMeat = null!;
    [SerializeField] internal GameObject _rewardIconDiamonds = null!;
    [SerializeField] internal Label _rewardAmountText = null!;
    [SerializeField] internal GameObject _rewardStars = null!;
    [SerializeField] internal Label _rewardStarsText = null!;
    [SerializeField] internal EggsDataBase _eggsDataBase = new();
    [SerializeField] internal Transform _eggParent = null!;
    [SerializeField] internal GameObject _activeBlock = null!;
    [SerializeField] internal GameObject _waitingBlock = null!;
    [SerializeField] internal Button _btn = null!;
    [SerializeField] internal Button _btnAd = null!;

    /// <summary>
    /// The egg model on show, owned by the card: the next `SetData` destroys it, so don't keep a
    /// reference to it elsewhere.
    /// </summary>
    public EggView? EggInstance { get; private set; }
    public Action<QuestUIElement>? ClaimCallback { get; set; }
    public Action<QuestUIElement>? AdCallback { get; set; }
    public QuestData? Data { get; private set; }

    protected override void OnEnable()
    {
        _btn.OnClick.AddListener(OnClaimBtn);
        _btnAd.OnClick.AddListener(OnAdBtn);
    }

    protected override void OnDisable()
    {
        // Clears listeners added from elsewhere too, so outside code should hook in through the
        // callbacks and not the buttons.
        _btn.OnClick.RemoveAllListeners();
        _btnAd.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Safe to repeat for the same quest: after a claim it is called again so that `isClaimed`
    /// swaps the blocks.
    /// </summary>
    public void SetData(QuestData quest)
    {
        Data = quest;
        var texts = quest.presentationData;
        _label.Text = texts?.label ?? "";
        _descriptions.Text = Description(texts, quest.targetCount, _numberColor);
        // The old egg goes before the claimed check, since that branch returns early and would
        // otherwise leave it behind.
        if (EggInstance is { IsAlive: true } old) old.Destroy();
        EggInstance = null;
        CLog.LogYellow(string.Format("Data: {0}. is Claimed: {1}", quest.id, quest.isClaimed));
        if (quest.isClaimed)
        {
            _activeBlock.SetActive(false);
            _waitingBlock.SetActive(true);
            _completedGlow.SetActive(false);
            // Undoes the disabling that `QuestsManagerUI.OnSkip` does when a replacement is
            // refused.
            SetAdBtnInteractable(true);
            return;
        }
        _activeBlock.SetActive(true);
        _waitingBlock.SetActive(false);
        _progressCountText.Text = string.Format(ProgressFormat, quest.currentCount, quest.targetCount);
        // The cast avoids integer division: 3 of 10 fills 0.3, not 0. An overshoot such as 12 of
        // 10 is clamped to a full bar while the text still reads 12/10, and a target of zero
        // counts as full.
        _progressImage.FillAmount = quest.targetCount > 0 ? Math.Clamp(quest.currentCount / (float)quest.targetCount, 0f, 1f) : 1f;
        _completedGlow.SetActive(quest.isCompleted);
        SetClaimBtnInteractable(quest.isCompleted);
        ShowReward(quest);
    }

    public void SetClaimBtnInteractable(bool interactable) => _btn.Interactable = interactable;

    public void SetAdBtnInteractable(bool interactable) => _btnAd.Interactable = interactable;

    /// <summary>The words before the number, the number in its colour, the words after it; the coloured part carries a space of its own, so two stand before the words after.</summary>
    public static string Description(QuestsPresentationData? texts, int target, Color numberColor)
    {
        string before = texts is { descriptions.Count: > 0 } ? texts.descriptions[0] : "";
        string after = texts is { descriptions.Count: > 1 } ? texts.descriptions[1] : "";
        // The first character of `ToHex()` is cut because the tag already supplies the "#".
        return before + " " + string.Format("<color=#{0}>{1}</color> ", numberColor.ToHex()[1..], target) + " " + after;
    }

    private void ShowReward(QuestData quest)
    {
        var reward = quest.reward;
        bool egg = reward.RewardType == RewardType.Egg;
        _rewardIconMeat.SetActive(reward.RewardType == RewardType.Meat);
        _rewardIconDiamonds.SetActive(reward.RewardType == RewardType.Diamond);
        _rewardAmountText.GameObject.SetActive(!egg);
        _rewardStars.SetActive(reward.starsExist && reward.starsCount > 0);
        _rewardStarsText.Text = string.Format(StarsFormat, reward.starsCount);
        if (!egg)
        {
            _rewardAmountText.Text = string.Format("{0}", reward.value);
            return;
        }
        // For an egg, `value` picks the model instead of being an amount, which is why the amount
        // text is hidden above.
        EggInstance = _eggsDataBase.GetEggViewPrefab(reward.value);
        // With no model found the spot stays empty and the rest of the card still works.
        if (EggInstance == null) return;
        EggInstance.ParentEgg(_eggParent);
        EggInstance.GameObject.SetActive(true);
        // A shaking egg marks a reward that is ready to claim.
        if (quest.isCompleted) EggInstance.Shake();
        else EggInstance.Idle();
    }

    private void OnClaimBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        ClaimCallback?.Invoke(this);
    }

    private void OnAdBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        AdCallback?.Invoke(this);
    }
}
