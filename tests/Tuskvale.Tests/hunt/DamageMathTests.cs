/*
 * Pins the rounding of crit damage and kill rewards, the bounds of the combo colours and the
 * growth of the combo. The tests call the small hunt classes directly, with configs built in
 * place, so no level is loaded.
 */
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Crits, the combo and kill pay: whole numbers with halves to even, never float truncation.</summary>
[Collection(GameCollections.Hunt)]
public sealed class DamageMathTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The products land on halves on purpose: 12.5 goes to 12 and 17.5 to 18. 1.1f is a hair above
    /// 1.1, so only a product rounded to float gives the exact 16.5 that goes down to 16; in double
    /// precision it would end at 17.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 5, 12)]
    [InlineData(2.5f, 7, 18)]
    [InlineData(2f, 13, 26)]
    [InlineData(1.1f, 15, 16)]
    public void ACritMultipliesTheDamageToTheNearestWholePointHalvesToEven(float multiplier, int damage, int expected)
    {
        var crit = new Engine.GameObject("crit").AddComponent<HuntCriticalDamageController>();
        crit.Init(new HuntConfig { critDamageMultiplier = multiplier });
        Assert.Equal(expected, crit.ModDamage(damage));
    }

    /// <summary>
    /// The sum is rounded, not the bonus alone: 25 with 10 percent is 27.5 and pays 28, while
    /// rounding the 2.5 first would pay 27.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 12)]
    [InlineData(25, 10, 28)]
    [InlineData(15, 10, 16)]
    [InlineData(35, 30, 46)]
    [InlineData(10, 0, 10)]
    public void AKillPaysItsRewardWithTheComboBonusHalvesToEven(int reward, int percent, int expected) =>
        Assert.Equal(expected, HuntCombo.KillReward(reward, percent));

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void AComboLevelWithoutAColourKeepsTheColourShown(int level, bool known)
    {
        var config = new HuntConfig { colorsOfCombo = [Engine.Color.White, Engine.Color.Yellow, Engine.Color.Red, Engine.Color.Green, Engine.Color.Blue] };
        Assert.Equal(known, config.TryGetComboColor(level, out var color));
        // Read only for a known level, as indexing the list with 5 or -1 would throw.
        if (known) Assert.Equal(config.colorsOfCombo[level], color);
        Assert.Equal(10, HuntConfig.Load().colorsOfCombo.Count);
    }

    [Fact]
    public void TheComboGrowsByOneLevelAndTenPercentPerBiteUpToNineAndEndsAtAMiss()
    {
        var combo = new HuntCombo();
        combo.AddCombo();
        Assert.Equal((1, 10, true), (combo.level, combo.comboPercent, combo.isActive));
        // Nine more bites make ten in all; the ninth reaches level 9 and the tenth must not pass
        // it.
        for (int bite = 2; bite <= 10; bite++) combo.AddCombo();
        Assert.Equal((9, 90, true), (combo.level, combo.comboPercent, combo.isActive));
        combo.RemoveCombo();
        Assert.Equal((0, 0, false), (combo.level, combo.comboPercent, combo.isActive));
    }
}
