using Tuskvale.Bot;

namespace Tuskvale.Tests.Bot;

/// <summary>The good policy's board judgements: when a merge pays for itself, and when money waits for a cell.</summary>
public sealed class GoodBoardRulesTests
{
    /// <summary>A catalogue with these damages for levels 1, 2, ...; the last entry is the cage's, which hunts nothing.</summary>
    private static MergeCreaturesDataBase Catalogue(string damages)
    {
        var catalogue = new MergeCreaturesDataBase();
        foreach (var damage in damages.Split(' '))
        {
            catalogue._hunterStats.Add(new HunterStats(int.Parse(damage, System.Globalization.CultureInfo.InvariantCulture)));
            catalogue._itemIds.Add("creature_" + catalogue._itemIds.Count);
        }
        return catalogue;
    }

    private const string Today = "10 14 21 30 0";
    /// <summary>Level 2 is exactly two 1s, 3 less than two 2s, 4 more than two 3s.</summary>
    private const string Steep = "10 20 35 90 0";

    [Theory]
    // Today's table: a merge never pays for itself, so only a full board merges, and not while saving for a cell.
    [InlineData(Today, 1, false, false, true, false)]
    [InlineData(Today, 3, false, false, true, false)]
    [InlineData(Today, 1, true, false, false, true)]
    [InlineData(Today, 1, true, true, true, false)]
    // A steeper table: a merge worth at least its pair is made when a creature can be bought into the freed cell.
    [InlineData(Steep, 1, false, false, true, true)]
    [InlineData(Steep, 1, true, true, true, true)]
    [InlineData(Steep, 1, false, false, false, false)]
    [InlineData(Steep, 2, false, false, true, false)]
    [InlineData(Steep, 2, true, false, false, true)]
    [InlineData(Steep, 2, true, true, true, false)]
    [InlineData(Steep, 3, false, false, true, true)]
    // The level under the cage merges into nothing that hunts.
    [InlineData(Steep, 4, false, false, true, false)]
    [InlineData(Steep, 5, false, false, true, false)]
    public void APairMergesWhenTheMergeHuntsAsHardAsThePairAndCanBeRefilledOrToMakeRoomOnAFullBoard(string damages, int level, bool full, bool saving, bool canRefill, bool merges) =>
        Assert.Equal(merges, GoodBoardRules.Merges(Catalogue(damages), level, full, saving, canRefill));

    [Theory]
    [InlineData(true, true, 300, 500, 125, true)]
    [InlineData(true, true, 0, 3000, 750, true)]
    // Past four creatures' price the cell is too far off to wait for.
    [InlineData(true, true, 300, 500, 124, false)]
    // Money enough: the cell is bought, not saved for.
    [InlineData(true, true, 500, 500, 200, false)]
    // Room on the board is filled first.
    [InlineData(false, true, 300, 500, 200, false)]
    [InlineData(true, false, 300, 500, 200, false)]
    public void MoneyWaitsForANearCellOnlyOnAFullBoard(bool full, bool forSale, int money, int cellPrice, int creatureCost, bool saves) =>
        Assert.Equal(saves, GoodBoardRules.SavesForCell(full, forSale, money, cellPrice, creatureCost));
}
