using Engine;

namespace Tuskvale;

public sealed partial class MergeManager
{
    /// <summary>The creature in hand, the cell it came from, the cell under it and the cells tinted green.</summary>
    public sealed class DraggedItem
    {
        public DraggedItem(MergeCellView view)
        {
            Item = view.Item!;
            ItemTr = Item.Transform;
            OriginalCell = view;
            UnderCell = view;
        }

        public Transform ItemTr { get; }
        public MergeCreature Item { get; }
        public MergeCellView OriginalCell { get; }
        public MergeCellView UnderCell { get; set; }
        public List<MergeCellView> HighlightedGreenCells { get; } = new(8);

        /// <summary>The creature goes home to its cell and every tint is undone.</summary>
        public void PutBack()
        {
            OriginalCell.PutItemToCell(Item);
            OnPut();
        }

        /// <summary>The creature has landed: its base look back, every tint undone.</summary>
        public void OnPut()
        {
            Item.SetBaseStatus();
            UnderCell.Colors.SetNormal();
            foreach (var cell in HighlightedGreenCells) cell.Colors.SetNormal();
            HighlightedGreenCells.Clear();
        }
    }
}
