/*
 * Measures the contrast of text colours taken from live objects of the merge scene: creature
 * badges, the new tag, cell prices and purchase captions. Each test boots a board, finds the text
 * with its backing, and passes both to Readable together with the colour that lies beneath the
 * backing. Labels that float over cells are tried against every colour in Tiles.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>Words on coloured tags of the board and its panel stay readable: at least 4.5:1 against what they stand on.</summary>
[Collection(GameCollections.Merge)]
public sealed class BoardLabelContrastTests
{
    /// <summary>The cells a floating label can stand over.</summary>
    private static readonly Color[] Tiles = [BoardLook.GreenTile, BoardLook.BackTile, BoardLook.HuntTile, BoardLook.LockedTile, BoardLook.RedTile];

    /// <summary>
    /// On failure the message gives the ratio reached, so the colour can be adjusted without a
    /// debugger.
    /// </summary>
    private static void Readable(string what, Color text, Color backing, Color beneath) =>
        Assert.True(TextContrast.Ratio(text, backing, beneath) >= TextContrast.Readable,
            $"{what}: {TextContrast.Ratio(text, backing, beneath):0.00}:1");

    [Theory]
    // one level of each badge tier, bronze to violet
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(19)]
    [InlineData(28)]
    [InlineData(37)]
    public void ACreaturesLevelBadgeAndItsNewTagReadOverEveryCell(int level)
    {
        using var scene = new BoardScene();
        var creature = Resources.LoadTemplate(MergeCreatureTemplates.MergePath + MergeCreatureTemplates.CreatureId(level))!.Instantiate();
        var texts = creature.GetComponentsInChildren<TextMesh>(true);
        // Single throws unless exactly one text has this name, so renaming the object in the
        // template breaks the test here.
        var badgeText = texts.Single(t => t.GameObject.Name == "levelText");
        var plate = creature.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.GameObject.Name == "levelBadge").Material!.Color;
        // The plate is passed both as backing and as what lies beneath, so no cell colour enters
        // the badge's ratio.
        Readable("badge " + level, badgeText.Color, plate, plate);

        var newTag = texts.Single(t => t.GameObject.Name == "newLable");
        foreach (var tile in Tiles) Readable("NEW over a cell", newTag.Color, newTag.Background, tile);
    }

    [Theory]
    // money against the first cell's 500
    [InlineData(499)]
    [InlineData(500)]
    public void ALockedCellsPriceReadsOverEveryCellAffordableOrNot(int money)
    {
        using var scene = new BoardScene();
        scene.Saves.Money = money;
        // The frame lets the board take in the new amount of money before the price colours are
        // read.
        scene.Game.Frames(1);
        var price = scene.View(2, 1).CostBlock.text;
        foreach (var tile in Tiles) Readable($"price with {money}", price.Color, price.Background, tile);
    }

    [Fact]
    public void ThePurchaseButtonsCaptionsReadOnTheirFaces()
    {
        using var scene = new BoardScene();
        foreach (var button in new[] { scene.Panel.purchaseBtn, scene.Panel.purchaseForAdBtn })
        {
            var face = button.GetComponent<Image>()!.Color;
            foreach (var label in button.GetComponentsInChildren<Label>(true))
            {
                // Each caption is measured on the image of its direct parent, with the button's
                // face beneath that; a caption whose parent has no image would fail here.
                var backing = label.Transform.Parent!.GetComponent<Image>()!.Color;
                Readable(label.GameObject.Name, label.Color, backing, face);
            }
        }
    }
}
