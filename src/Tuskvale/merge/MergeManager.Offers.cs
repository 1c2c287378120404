using Engine;
using Ostrel;

namespace Tuskvale;

public sealed partial class MergeManager
{
    /// <summary>A cage is never picked up: its own sequence offers to open it for an ad; the cell it frees can be bought into.</summary>
    public void TryOpenCage(GameObject? cage, MergeCellView cellView)
    {
        CLog.Log("Trying to open cage");
        new OpenCageSequence(cage, cellView, _eggs, _purchasePanel.UpdateButtons).TryOpen();
    }

    /// <summary>
    /// The first merge into a level of 4 or more offers a second creature of it, until one offer is taken.
    /// One offer is taken a visit: otherwise the pair it makes merges into the next level's first merge,
    /// whose offer makes the next pair, and a run of ads climbs the whole catalogue.
    /// </summary>
    public void TryOfferDoubleMerge(int level)
    {
        if (level < GlobalConfig.MinMergeItemLevelForDoubleMerge) return;
        if (Grid.mergedBeforeFlags[level - 1]) CLog.Log(string.Format("Already merged level: {0} before, no double offer", level));
        else if (_doubleMergeTakenThisVisit) CLog.Log(string.Format("A second creature was taken this visit, no double offer for level {0}", level));
        else new DoubleMergeOffer(level, this, Grid, OnDoubleMergeTaken).Show();
    }

    /// <summary>The second creature took a cell: the purchase panel must not offer a free creature there any more.</summary>
    private void OnDoubleMergeTaken()
    {
        _doubleMergeTakenThisVisit = true;
        _purchasePanel.UpdateButtons();
    }
}
