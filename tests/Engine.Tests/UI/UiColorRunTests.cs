/*
 * Checks how a Label splits colour-tagged text into runs and what plain text remains. Setting Text
 * is the input; Runs and PlainText are read back, and the constructor resets engine state before
 * each test, since xunit builds a new instance per test. Markup that isn't a complete, valid tag
 * has to survive as literal text.
 */
namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class UiColorRunTests
{
    public UiColorRunTests() => ProcessState.Reset();

    /// <summary>Runs written as "text" or "text@#RRGGBBAA", joined by "|".</summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData("a<color=#FF0000>b</color>c", "a|b@#FF0000FF|c")]
    [InlineData("<color=#FF0000>a<color=#00FF0080>b</color>c</color>d", "a@#FF0000FF|b@#00FF0080|c@#FF0000FF|d")]
    [InlineData("<COLOR=#ff0000>x</Color>", "x@#FF0000FF")]
    [InlineData("<color=#FF0000>a</color><color=#FF0000>b</color>", "ab@#FF0000FF")]
    [InlineData("<color=#0000FF>no end", "no end@#0000FFFF")]
    [InlineData("<b>bold</b> text", "<b>bold</b> text")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x")]
    [InlineData("x</color>y", "x</color>y")]
    [InlineData("1 < 2 <color=#FFFFFF", "1 < 2 <color=#FFFFFF")]
    [InlineData("<color=#00FF00><x></color>", "<x>@#00FF00FF")]
    public void TextSplitsIntoColouredRuns(string text, string expected)
    {
        var label = new GameObject("label").AddComponent<Label>();
        label.Text = text;
        // A run with no colour of its own is written without the @ part. A six-digit tag comes
        // back with full alpha, so #FF0000 reads #FF0000FF.
        var written = string.Join("|", label.Runs.Select(r => r.Color is { } c ? $"{r.Text}@{c.ToHex()}" : r.Text));
        Assert.Equal(expected, written);
        Assert.Equal(string.Concat(label.Runs.Select(r => r.Text)), label.PlainText);
    }

    [Fact]
    public void ChangingTheTextReparsesIt()
    {
        var label = new GameObject("label").AddComponent<Label>();
        label.Text = "<color=#FF0000>10</color> coins";
        Assert.Equal("10 coins", label.PlainText);
        label.Text = "<color=#00FF00>25</color> coins";
        Assert.Equal("25 coins", label.PlainText);
        // Run 0 is the number alone, so red here would mean the first text's runs were kept.
        Assert.Equal(Color.Green, label.Runs[0].Color);
    }
}
