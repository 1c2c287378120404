using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The double-merge popup "ui_popup_double_merge": the creature just merged, a button that doubles
/// it for a rewarded ad and one that declines. An ad that cannot start declines, and so does an
/// accept when the creature would have nowhere to go: no ad is played for nothing.
/// </summary>
public sealed class DoubleMergePopUI : CameraCanvas
{
    internal Button _btnClaim = null!;
    internal Button _btnDouble = null!;
    internal UiModelAnchor _viewParent = null!;
    internal MergeCreaturesDataBase _itemsDataBase = new();
    internal GameObject _myBlock = null!;
    internal Label _levelText = null!;
    /// <summary>Reference units per model unit for a creature of size 1; bigger ones are drawn smaller so each fills the spot.</summary>
    internal float _modelScale = 300f;
    private GameObject? _currentItemView;
    private Action<bool>? _resultCallback;
    private Func<bool>? _canReceive;

    /// <summary>
    /// <paramref name="creatureLevel"/> is the catalogue index: the creature's level - 1.
    /// <paramref name="canReceive"/> tells, at the accept, whether the board can take the creature.
    /// </summary>
    public void Show(int creatureLevel, Action<bool> resultCallback, Func<bool> canReceive)
    {
        _resultCallback = resultCallback;
        _canReceive = canReceive;
        On();
        _myBlock.SetActive(true);
        if (_currentItemView != null) GameObject.Destroy(_currentItemView);
        _currentItemView = null;
        int level = creatureLevel + 1;
        _levelText.Text = "Lv " + level;
        var template = _itemsDataBase.GetVisualizationPrefabAtIndex(creatureLevel);
        if (template == null)
        {
            CLog.LogError(nameof(DoubleMergePopUI), $"no display model for catalogue entry {creatureLevel}");
            return;
        }
        _currentItemView = GameObject.Instantiate(template, _viewParent.Transform);
        _viewParent.Scale = _modelScale / (CreatureModelFactory.Catalogue.Find(level)?.size ?? 1f);
    }

    protected override void OnEnable()
    {
        _btnClaim.OnClick.AddListener(OnRejected);
        _btnDouble.OnClick.AddListener(ClaimDoubleMergeReward);
    }

    protected override void OnDisable()
    {
        _btnClaim.OnClick.RemoveListener(OnRejected);
        _btnDouble.OnClick.RemoveListener(ClaimDoubleMergeReward);
    }

    public void ClaimDoubleMergeReward()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        if (_canReceive?.Invoke() == false)
        {
            CLog.Log("[DoubleMergePopUI] the board filled up, no ad");
            Answer(false);
            return;
        }
        var (started, message) = AdLoadingScreen.PlayReward(OnFinishAds, GlobalConfig.RewardPlacement_DoubleMerge);
        CLog.LogWhite(message);
        if (!started) Answer(false);
    }

    public void OnFinishAds(bool success) => Answer(success);

    public void OnRejected()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        Answer(false);
    }

    /// <summary>One answer per offer: a later tap or ad result finds no callback.</summary>
    private void Answer(bool result)
    {
        var callback = _resultCallback;
        _resultCallback = null;
        callback?.Invoke(result);
    }
}
