using Engine;

namespace Tuskvale.Tests.Meta;

/// <summary>A quest card's description: the words before the target, the target in its colour, the words after, spaced as the card's format has them.</summary>
public sealed class QuestCardTextTests
{
    [Theory]
    // words before and after (null: none given), target -> the card's text
    [InlineData("Win", "hunts", 3, "Win <color=#FFCC00FF>3</color>  hunts")]
    [InlineData("Open", "eggs", 12, "Open <color=#FFCC00FF>12</color>  eggs")]
    [InlineData("Merge", null, 5, "Merge <color=#FFCC00FF>5</color>  ")]
    [InlineData(null, null, 1, " <color=#FFCC00FF>1</color>  ")]
    public void TheTargetStandsInItsColourBetweenTheWordsWithTheFormatsSpaces(string? before, string? after, int target, string expected)
    {
        var texts = new QuestsPresentationData();
        if (before != null) texts.descriptions.Add(before);
        if (after != null) texts.descriptions.Add(after);
        Assert.Equal(expected, QuestUIElement.Description(texts, target, Color.FromBytes(255, 204, 0)));
    }
}
