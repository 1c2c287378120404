/*
 * Loads the board, keeps its views and cells in step, and feeds pointer input to the drag
 * handlers. LoadGridAndCreatures repairs and prices the grid, binds each cell to a view, spawns
 * the creatures and then totals the front rows' power, each step using what the one before
 * prepared. Views lie row by row, front row first, and the index arithmetic here depends on that
 * order. AllowControls hooks the screen-wide button for press and release and starts
 * InputChecking, which calls OnMove each frame while the pointer is down.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Owns the board while it is on screen: binds the saved grid to the cell views, spawns the
/// creatures and turns presses, drags and releases into merges, swaps, moves and put-backs.
/// </summary>
public sealed partial class MergeManager : Behaviour, IMergeManager
{
    /// <summary>The level of the creatures a first grid starts with.</summary>
    public const int StartItemsLevel = 1;
    /// <summary>Seconds a creature takes to step forward into the front row.</summary>
    public const float FrontRowGlideTime = 0.45f;
    /// <summary>
    /// Length of the ray cast from the camera; a cell farther away counts as not hit.
    /// </summary>
    public const float CastMaxDistance = 100f;
    /// <summary>Creatures above this level add nothing to the hunting power.</summary>
    public const int MaxPowerLevel = 36;
    private const string LogName = nameof(MergeManager);

    /// <summary>
    /// Raised when a drag ends by release. A creature put back because AllowControls turned input
    /// off raises nothing.
    /// </summary>
    public event Action<MergePutResult>? OnPut;

    internal List<MergeCellView> _cellViews = new();
    /// <summary>
    /// The number of cells in one row, not the number of rows; RowsCount gives the latter.
    /// </summary>
    internal int _rowCount = 5;
    internal int _activeRowsCount = 2;
    internal int _cellsMask;
    internal MergeSoundsPlayer _mergeSoundsPlayer = new();
    internal MergeCreaturePowerDisplay? _powerDisplay;
    internal MergeCreaturesDataBase _creaturesDataBase = new();
    internal ICreatureSpawner _spawner = null!;
    /// <summary>Told when a bought cell may change which purchase button applies.</summary>
    internal MergePurchaseButtonsUI _purchasePanel = null!;
    /// <summary>What an opened cage's rewards are drawn from and granted by.</summary>
    internal EggsManager _eggs = null!;

    /// <summary>
    /// The first row only, although the power total covers _activeRowsCount rows.
    /// </summary>
    private readonly List<MergeCellView> _activeGroup = new(8);
    private DraggedItem? _dragged;
    private Routine? _inputChecking;
    private bool _inputIsOn;
    /// <summary>A double-merge offer was taken since the board opened: the next waits for the next visit.</summary>
    private bool _doubleMergeTakenThisVisit;
    /// <summary>
    /// The button actually subscribed to, kept so that Unsubscribe detaches from that same one.
    /// </summary>
    private PressButton? _inputButton;
    /// <summary>
    /// Screen point the ray is cast through. It starts at the press and then gathers the pointer's
    /// movement frame by frame.
    /// </summary>
    private Vector3 _controlPos;
    private bool _pointIsDown;
    private Vector3 _pointerPos;
    private Vector3 _pointerOldPos;

    public MergeGrid Grid { get; private set; } = new();
    public IReadOnlyList<MergeCellView> CellViews => _cellViews;
    public bool InputIsOn => _inputIsOn;
    public DraggedItem? Dragged => _dragged;

    /// <summary>
    /// Whole rows only: 15 views at 5 a row give 3, and 17 would still give 3. A row length of zero
    /// gives 0 instead of a division by zero.
    /// </summary>
    private int RowsCount => _rowCount > 0 ? _cellViews.Count / _rowCount : 0;

    /// <summary>
    /// Repeating the current state does nothing. If no button is found, _inputIsOn stays false, so
    /// a later call can try again. Turning input off in mid-drag returns the creature to its cell.
    /// </summary>
    public void AllowControls(bool isOn)
    {
        CLog.Log(string.Format("[{0}] AllowMerge {1}", LogName, isOn));
        if (isOn == _inputIsOn) return;
        if (isOn)
        {
            var button = UIManager.HasInstance ? UIManager.Inst.InputBtn?.Btn : null;
            if (button == null)
            {
                CLog.LogError(LogName, "no screen-wide input button; board input stays off");
                return;
            }
            _inputButton = button;
            button.OnDown += OnDown;
            button.OnUp += OnUp;
            _inputIsOn = true;
            _inputChecking = StartRoutine(InputChecking());
            return;
        }
        _inputIsOn = false;
        Unsubscribe();
        StopRoutine(_inputChecking);
        _inputChecking = null;
        if (_dragged != null) PutDraggedItemBack();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_inputButton == null) return;
        _inputButton.OnDown -= OnDown;
        _inputButton.OnUp -= OnUp;
        _inputButton = null;
    }

    public void LoadGrid()
    {
        if (DataSaver.Inst is not { } saver)
        {
            CLog.LogError(LogName, "no save store; the board stays empty");
            return;
        }
        Grid = saver.MergeGrid;
        // Runs before the binding, because AssignCellsToViews indexes rows and cells without
        // checking their bounds.
        MergeGridRepair.Repair(Grid, RowsCount, _rowCount, _activeRowsCount, _creaturesDataBase.Count);
        MergeDataContainer.Grid = Grid;
        // The price is set before the views are bound, since binding writes it on the unpurchased
        // cells.
        CalculateNewCellCost(CalculateCellsPurchaseLevel());
        AssignCellsToViews();
        SetupActiveGroup();
        // Stops the earlier check, so loading again does not leave two running.
        StopRoutine(_priceChecking);
        _priceChecking = StartRoutine(CellPriceChecking());
    }

    public void LoadGridAndCreatures()
    {
        LoadGrid();
        SpawnAllCreatures();
        // Comes after the spawning because the total is read from the creatures in the views, not
        // from the saved levels.
        UpdateActiveGroupTotalDamage();
    }

    public void ForceLoadAsFirstTime()
    {
        // The old creatures go first, while the views still hold them; the first grid then
        // replaces the cells and fills the board anew.
        foreach (var view in _cellViews) RemoveCreature(view);
        SetupFirstGrid();
        MergeDataContainer.Grid = Grid;
        if (DataSaver.Inst is { } saver) saver.MergeGrid = Grid;
        SaveGrid();
        SpawnAllCreatures();
        SetupActiveGroup();
    }

    /// <summary>The first grid; it is priced before it is bound so its labels show the right price.</summary>
    public void SetupFirstGrid()
    {
        Grid = MergeFirstGrid.Build(RowsCount, _rowCount, _activeRowsCount);
        CalculateNewCellCost(CalculateCellsPurchaseLevel());
        AssignCellsToViews();
    }

    public void SaveGrid()
    {
        CLog.Log("[MergeManager] SaveGrid");
        DataSaver.SaveMergeGrid();
    }

    /// <summary>
    /// Cell c of row r goes to view r * _rowCount + c: with 5 a row, column 2 of row 1 is view 7
    /// and gets the coordinate (2, 1). Rows or cells missing from the grid would throw here.
    /// </summary>
    public void AssignCellsToViews()
    {
        for (int r = 0; r < RowsCount; r++)
        {
            for (int c = 0; c < _rowCount; c++)
            {
                var cell = Grid.mergeRows[r].cells[c];
                cell.Coord = new Vector2Int(c, r);
                var view = _cellViews[r * _rowCount + c];
                view.Cell = cell;
                if (!cell.isPurchased) view.ShowCost(_currentCellPrice);
                else view.HideCost();
            }
        }
    }

    public void SpawnAllCreatures()
    {
        foreach (var view in _cellViews)
            if (view.Cell.itemLevel > 0 || view.Cell.isBlocked) _spawner.SpawnAtCell(view, view.Cell.itemLevel);
    }

    public void SetupActiveGroup()
    {
        _activeGroup.Clear();
        for (int i = 0; i < _rowCount && i < _cellViews.Count; i++) _activeGroup.Add(_cellViews[i]);
    }

    public List<MergeCellView> GetAllCellViewsWithNonEmpty()
    {
        var found = new List<MergeCellView>(10);
        foreach (var view in _cellViews)
            if (view.Cell.itemLevel > 0 || view.Cell.isBlocked) found.Add(view);
        return found;
    }

    /// <summary>
    /// Tries the front row from its first cell, then walks from a random cell behind it and wraps
    /// round. With 15 views and a start at 12 it looks at 12, 13, 14, 0 and on to 11, so null means
    /// that no cell is free.
    /// </summary>
    public MergeCellView? GetFirstRandomAvailableCell()
    {
        for (int i = 0; i < _rowCount && i < _cellViews.Count; i++)
            if (IsAvailable(_cellViews[i])) return _cellViews[i];
        int count = _cellViews.Count;
        int index = Rng.Range(_rowCount, count);
        for (int step = 0; step < count; step++)
        {
            if (index >= count) index = 0;
            if (IsAvailable(_cellViews[index])) return _cellViews[index];
            index++;
        }
        return null;
    }

    private static bool IsAvailable(MergeCellView view) => view.Cell.isFree;

    public bool HasFreeCell()
    {
        foreach (var view in _cellViews)
            if (IsAvailable(view)) return true;
        return false;
    }

    /// <summary>
    /// Returns 0 when the creature was added, 1 when no cell is free and 2 when the spawner gave no
    /// creature. Callers treat anything but 0 as failure.
    /// </summary>
    public byte AddNewCreatureToFreeCell(int level)
    {
        var view = GetFirstRandomAvailableCell();
        if (view == null) return 1;
        var creature = _spawner.SpawnAtCell(view, level);
        if (creature == null) return 2;
        creature.ShowNewParticles();
        UpdateActiveGroupTotalDamage();
        return 0;
    }

    /// <summary>
    /// Moves creatures from the rows behind into empty front-row cells until either runs out.
    /// Returns the seconds to wait for the glides: they all start together, so it is one glide's
    /// time however many move, or 0 if none did.
    /// </summary>
    public float FillMaxFirstRow()
    {
        if (_activeGroup.Count == 0)
        {
            CLog.LogRed("[MergeManager] _activeGroup.Count == 0 ");
            return 0f;
        }
        float glide = 0f;
        foreach (var view in GetAllCellViewsWithNonEmpty())
        {
            if (_activeGroup.Contains(view) || view.Item == null) continue;
            var target = FirstEmptyInActiveGroup();
            if (target == null) break;
            var creature = view.Item.Transform;
            // Read before PutItemToCell, which moves the creature to its new cell.
            var from = creature.Position;
            target.PutItemToCell(view.Item);
            view.SetEmpty();
            GlideFrom(creature, from);
            glide = FrontRowGlideTime;
        }
        UpdateActiveGroupTotalDamage();
        return glide;
    }

    /// <summary>The board moved it, not the player: it glides over from where it stood instead of jumping.</summary>
    private static void GlideFrom(Transform creature, Vector3 from)
    {
        var landing = creature.Position;
        creature.Position = from;
        creature.DoMove(landing, FrontRowGlideTime);
    }

    private MergeCellView? FirstEmptyInActiveGroup()
    {
        foreach (var view in _activeGroup)
            if (view.Cell.isEmpty) return view;
        return null;
    }

    public void UpdateActiveGroupTotalDamage() => _powerDisplay?.SetStrength(CalculateTotalActiveGroupDamage());

    /// <summary>
    /// Adds up the living creatures in the active rows: with 5 a row and 2 active rows, views 0 to
    /// 9. Stats are indexed from 0, so a level 1 creature reads entry 0.
    /// </summary>
    public int CalculateTotalActiveGroupDamage()
    {
        int total = 0;
        int end = Math.Min(_rowCount * _activeRowsCount, _cellViews.Count);
        for (int i = 0; i < end; i++)
        {
            var item = _cellViews[i].Item;
            if (item is { IsAlive: true } && item.MyLevel >= 1 && item.MyLevel <= MaxPowerLevel)
                total += _creaturesDataBase.GetStatsForLevel(item.MyLevel - 1);
        }
        return total;
    }

    private static void RemoveCreature(MergeCellView view)
    {
        if (view.Item != null) GameObject.Destroy(view.Item.GameObject);
        view.Item = null;
    }

    private IEnumerator InputChecking()
    {
        _pointerPos = _pointerOldPos = _controlPos = PointerNow;
        while (true)
        {
            if (_pointIsDown)
            {
                _pointerPos = PointerNow;
                // Adds only this frame's movement: a pointer going from x 100 to 130 shifts the
                // aim by 30.
                _controlPos += _pointerPos - _pointerOldPos;
                OnMove();
            }
            _pointerOldPos = _pointerPos;
            yield return null;
        }
    }

    private static Vector3 PointerNow => new(Engine.Input.PointerPosition, 0f);

    /// <summary>
    /// True means the ray hit something on the cell layers; view is still null if that object has
    /// no MergeCellView. With no camera, or no hit, it returns false.
    /// </summary>
    private bool CastAtControl(out RaycastHit hit, out MergeCellView? view)
    {
        view = null;
        hit = default;
        // Falls back to the engine's main camera when the registered one is missing or disabled.
        var camera = StaticContainer.MainCamera is { IsActiveAndEnabled: true } main ? main : Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(new Vector2(_controlPos.X, _controlPos.Y));
        if (!Physics.Raycast(ray, CastMaxDistance, _cellsMask, out hit)) return false;
        view = hit.Collider.GameObject.GetComponent<MergeCellView>();
        return true;
    }
}
