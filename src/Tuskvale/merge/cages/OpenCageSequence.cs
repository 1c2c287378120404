using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// One tap on a cage: two rewards are drawn, the cage popup offers them for an ad, and an opened
/// cage leaves the board and grants them in order. A cage that is not opened stays where it is.
/// </summary>
public sealed class OpenCageSequence
{
    private const int RewardsCount = 2;

    private readonly GameObject? _cage;
    private readonly MergeCellView _cellView;
    private readonly EggsManager _eggs;
    private readonly Action? _onOpened;
    private GridCagePopUp? _popUp;
    private List<string?> _rewards = new(RewardsCount);

    public OpenCageSequence(GameObject? cage, MergeCellView cellView, EggsManager eggs, Action? onOpened = null)
    {
        _cage = cage;
        _cellView = cellView;
        _eggs = eggs;
        _onOpened = onOpened;
    }

    public void TryOpen()
    {
        if (!ServiceLocator.Has<EggRewardsDataBase>())
        {
            CLog.LogError(nameof(OpenCageSequence), "no egg reward tables; the cage stays closed");
            return;
        }
        // Only the number of grid egg levels matters: it bounds the level each reward is drawn from.
        int levels = ServiceLocator.Get<EggRewardsDataBase>().GridEggLevels.Length;
        var rewards = new List<string?>(RewardsCount);
        for (int i = 0; i < RewardsCount; i++)
        {
            _eggs.GetRewardForLevel(Rng.Range(0, levels), out var reward);
            rewards.Add(reward);
        }
        _popUp = UIManager.Inst.GetAsTopMostPopup<GridCagePopUp>(GlobalConfig.UIGridCagePopup);
        _popUp.Rewards = rewards;
        _popUp.Eggs = _eggs;
        _rewards = rewards;
        _popUp.Show(OnResult);
    }

    public void OnResult(bool result)
    {
        if (result)
        {
            CLog.Log("[OpenCageSequence] Result: true. Destroyed cage");
            OpenedRewardClaim.OpenCage(() =>
            {
                if (_cage != null)
                {
                    _cage.SetActive(false);
                    GameObject.Destroy(_cage);
                }
                _cellView.SetEmpty();
                foreach (var id in _rewards)
                {
                    CLog.Log("[OpenCageSequence] Giving reward: " + id);
                    _eggs.GiveReward(id, EMoneyReason.Cage);
                }
                _onOpened?.Invoke();
            });
        }
        else
        {
            CLog.Log("[OpenCageSequence] Result: false. Will not open cage");
        }
        if (_popUp != null) UIManager.Inst.Close(_popUp);
    }
}
