namespace Tuskvale.Bot;

/// <summary>The good policy's judgements on the board, read from the catalogue the game plays with.</summary>
public static class GoodBoardRules
{
    /// <summary>
    /// A locked cell is saved for once it costs no more than this many creatures at today's price: on a
    /// full board a bought creature needs a merge to make room and adds little, a cell adds a hunter's place for good.
    /// </summary>
    public const int SavingPurchases = 4;

    /// <summary>
    /// Free-creature ads taken per stay on the board. The ads never run out, and each one makes room for the
    /// next by a merge, so without a bound a single stay would grow the pack without end.
    /// </summary>
    public const int FreeCreaturesPerVisit = 2;

    /// <summary>The merged creature hunts at least as hard as the pair of <paramref name="level"/> it is made of.</summary>
    public static bool MergePays(MergeCreaturesDataBase catalogue, int level) =>
        level >= 1 && level < catalogue.Count && catalogue.GetStatsForLevel(level) >= 2 * catalogue.GetStatsForLevel(level - 1);

    /// <summary>
    /// A pair merges when the merge pays on its own and the cell it frees can be bought into at once (each
    /// hunter leaps once, so two hunters left as one lose a leap), or on a full board to make room for a
    /// purchase; while saving for a cell there is nothing to buy into that room.
    /// </summary>
    public static bool Merges(MergeCreaturesDataBase catalogue, int level, bool boardFull, bool savingForCell, bool canRefill) =>
        (MergePays(catalogue, level) && canRefill) || (boardFull && !savingForCell);

    /// <summary>On a full board, money is kept for a locked cell within <see cref="SavingPurchases"/> creatures' price.</summary>
    public static bool SavesForCell(bool boardFull, bool cellForSale, int money, int cellPrice, int creatureCost) =>
        boardFull && cellForSale && money < cellPrice && cellPrice <= SavingPurchases * (long)creatureCost;
}
