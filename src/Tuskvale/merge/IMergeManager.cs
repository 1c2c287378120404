namespace Tuskvale;

/// <summary>The board as other systems see it.</summary>
public interface IMergeManager
{
    /// <summary>Raised after every finished drop.</summary>
    event Action<MergePutResult>? OnPut;

    void AllowControls(bool isOn);
    void ForceLoadAsFirstTime();
    /// <summary>Moves back creatures into the empty front cells; returns the seconds they take to glide there (0 when none moves).</summary>
    float FillMaxFirstRow();
    void LoadGrid();
    void LoadGridAndCreatures();
    List<MergeCellView> GetAllCellViewsWithNonEmpty();
    MergeCellView? GetFirstRandomAvailableCell();

    /// <summary>Whether a bought cell stands empty, without drawing which one.</summary>
    bool HasFreeCell();

    /// <summary>0 done; 1 no free cell; 2 the creature could not be spawned.</summary>
    byte AddNewCreatureToFreeCell(int level);

    void UpdateActiveGroupTotalDamage();
}
