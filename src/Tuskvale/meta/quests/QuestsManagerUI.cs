using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The quests popup "ui_quests": a card per active quest and the countdown to the next set, which
/// replaces the set when it runs out while the popup is open. Closing it writes what the claims paid.
/// </summary>
public sealed class QuestsManagerUI : CameraCanvas
{
    [SerializeField] internal ShopTimer _timer = null!;
    [SerializeField] internal List<QuestUIElement> _questUIs = new();
    [SerializeField] internal QuestsManager? _questsManager;
    [SerializeField] internal Button _closeBtn = null!;
    private Action? _closedCallback;

    public IReadOnlyList<QuestUIElement> Cards => _questUIs;

    private QuestsManager Quests => _questsManager ??= ServiceLocator.Get<QuestsManager>();

    public void Show(Action? closedCallback)
    {
        _closedCallback = closedCallback;
        SetupCanvas();
        Quests.UpdateActiveQuestsData();
        Quests.UpdateTimer();
        UpdateDataForQuests();
        _timer.Init(Quests.dataBase.updateEndTime, TimerCallback);
        On();
        _timer.Begin();
    }

    public override void On() => GameObject.SetActive(true);

    public override void Off()
    {
        _timer.Stop();
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => _closeBtn.OnClick.AddListener(OnCloseBtn);

    protected override void OnDisable() => _closeBtn.OnClick.RemoveListener(OnCloseBtn);

    /// <summary>Each card shows the active quest at its place; a card with none hides.</summary>
    public void UpdateDataForQuests()
    {
        for (int i = 0; i < _questUIs.Count; i++)
        {
            var card = _questUIs[i];
            var quest = Quests.ActiveQuest(i);
            card.GameObject.SetActive(quest != null);
            if (quest == null) continue;
            CLog.Log("[QuestManagerUI] Updating data: ==== Quest id: " + quest.id);
            card.SetData(quest);
            card.ClaimCallback = OnClaim;
            card.AdCallback = OnSkip;
        }
    }

    public void OnClaim(QuestUIElement card)
    {
        if (card.Data is not { } quest) return;
        CLog.Log("[QuestsManagerUI] Trying to claim: " + quest.id);
        Quests.Claim(quest);
        card.SetData(quest);
    }

    public void OnSkip(QuestUIElement card)
    {
        if (card.Data is not { } quest) return;
        CLog.Log("[QuestsManagerUI] Trying to skip for ad: " + quest.id);
        if (Quests.TrySkipToReplaceQuest(quest, UpdateDataForQuests)) return;
        CLog.LogRed("Quest manager returned false!");
        card.SetAdBtnInteractable(false);
    }

    /// <summary>The refresh moment came while the popup is open: a new set, and the countdown to the next one.</summary>
    public void TimerCallback()
    {
        Quests.UpdateTimer();
        Quests.SetupNewActiveQuests();
        UpdateDataForQuests();
        _timer.Init(Quests.dataBase.updateEndTime, TimerCallback);
        _timer.Begin();
    }

    /// <summary>Each claim wrote itself when it was made; closing writes the quests (a replaced one too) and the main record.</summary>
    public void OnCloseBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        if (UIManager.HasInstance) UIManager.Inst.Close(this);
        else Off();
        DataSaver.SaveQuests();
        DataSaver.SaveGameData();
        var callback = _closedCallback;
        _closedCallback = null;
        callback?.Invoke();
    }
}
