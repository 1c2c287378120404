using Ostrel;

namespace Tuskvale;

/// <summary>
/// The offer after a first merge into a level: a second creature of it for a rewarded ad. Taken,
/// it is never made for that level again; declined, it comes back at the next such merge. It is
/// made, and its ad played, only while a bought cell stands free for the creature.
/// </summary>
public sealed class DoubleMergeOffer
{
    private readonly int _level;
    private readonly IMergeManager _mergeManager;
    private readonly MergeGrid _grid;
    private readonly Action? _onTaken;
    private DoubleMergePopUI? _ui;

    public DoubleMergeOffer(int level, IMergeManager mergeManager, MergeGrid grid, Action? onTaken = null)
    {
        _level = level;
        _mergeManager = mergeManager;
        _grid = grid;
        _onTaken = onTaken;
    }

    public void Show()
    {
        if (!_mergeManager.HasFreeCell())
        {
            CLog.Log(string.Format("[{0}] no free cell for a second level {1}, no offer", nameof(DoubleMergeOffer), _level));
            return;
        }
        _ui = UIManager.Inst.GetAsTopMostPopup<DoubleMergePopUI>(GlobalConfig.UIDoubleMergePopup);
        _ui.Show(_level - 1, OnResult, _mergeManager.HasFreeCell);
    }

    public void OnResult(bool result)
    {
        if (_ui != null) UIManager.Inst.Close(_ui);
        CLog.Log(string.Format("[{0}] on result {1}", nameof(DoubleMergeOffer), result));
        if (!result) return;
        byte code = _mergeManager.AddNewCreatureToFreeCell(_level);
        if (code != 0)
        {
            CLog.LogRed(string.Format("[{0}] AddNewItemToFreeCell returned error code: {1}", nameof(DoubleMergeOffer), code));
            return;
        }
        _grid.mergedBeforeFlags[_level - 1] = true;
        _onTaken?.Invoke();
    }
}
