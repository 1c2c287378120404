/*
 * Drives PreyHealth and watches the bar it draws on, for a common prey and for a boss. The
 * constructor loads an empty scene, creates the bar from its template, hides it and ties it to a
 * prey with 10 health; the boss test builds its own pair. PreyHealth holds the real value and
 * passes it to the bar, so the tests change health on one and read text, fill and scale from the
 * other.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>A prey's health and its bar: bites, the trailing fill, health as it would be while aimed at.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HealthBarTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HealthBar _bar;
    private readonly PreyHealth _health;

    public HealthBarTests()
    {
        Scenes.Register("bar_test", () => { });
        Runtime.LoadFirstScene("bar_test");
        _bar = GameObject.Instantiate(Resources.LoadTemplate(HealthBarTemplate.Path)!).GetComponent<HealthBar>()!;
        _bar.Hide();
        _health = new GameObject("prey").AddComponent<PreyHealth>();
        _health.Init(10, _bar);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstBiteShowsTheBarAtOnceAndThePaleTrailFollowsAMomentLater()
    {
        Assert.False(_bar.GameObject.ActiveSelf);
        // The argument is the health left, not the damage: 3 of 10 fills the bar to 0.3.
        _health.UpdateHealth(3);
        Assert.True(_bar.GameObject.ActiveSelf);
        Assert.Equal(("3", 0.3f), (_bar._text.Text, _bar._currentHealth.FillAmount));
        Assert.Equal(1f, _bar._whiteHealth.FillAmount);
        _game.Frames(60);
        Assert.Equal(0.3f, _bar._whiteHealth.FillAmount, 3);
    }

    [Fact]
    public void HealthAsItWouldBeNeverGoesBelowZeroAndABiteToZeroLeavesTheBarForTheDeath()
    {
        _health.UpdateHealth(6);
        _health.ShowHealthBaseMinusDamage(7);
        Assert.Equal(("0", 0f), (_bar._text.Text, _bar._currentHealth.FillAmount));
        // A preview does not change the stored health: 6 minus 7 showed 0, and minus 0 now shows 6
        // again.
        _health.ShowHealthBaseMinusDamage(0);
        Assert.Equal(("6", 0.6f), (_bar._text.Text, _bar._currentHealth.FillAmount));
        _bar.MinusHealth(-2);
        Assert.Equal(("0", 0f), (_bar._text.Text, _bar._currentHealth.FillAmount));

        // Puts a known "10" on the bar, so that the next call, which brings health to zero, proves
        // by the unchanged text that it left the bar alone.
        _bar.SetStartHp(10);
        _health.UpdateHealth(0);
        Assert.Equal("10", _bar._text.Text);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(12500)]
    public void TheBossBarDrawsItsHealthAtFullSizeFromItsFirstFrameAndTheFirstBiteKeepsItUp(int health)
    {
        var boss = GameObject.Instantiate(Resources.LoadTemplate(HealthBarTemplate.BossPath)!).GetComponent<BossHealthUI>()!;
        var bossHealth = new GameObject("boss").AddComponent<PreyHealth>();
        bossHealth.Init(health, boss);
        // Taken before Show, so that a scale changed by the opening animation cannot become the
        // measure.
        float fullSize = boss._text.Transform.LossyScale.X;
        boss.Show();
        for (int frame = 0; frame < 40; frame++)
        {
            // Checked before the frame advances, so the first pass sees the bar as Show left it.
            // The lossy scale includes the parents' scaling, so a shrunken parent fails here too.
            Assert.Equal((health.ToString(), fullSize), (boss._text.PlainText, boss._text.Transform.LossyScale.X));
            _game.Frames(1);
        }
        Assert.Equal(boss._finalScale, boss._scalable.LocalScale.X, 3);

        bossHealth.UpdateHealth(health / 2);
        _game.Frames(1);
        Assert.Equal(((health / 2).ToString(), boss._finalScale), (boss._text.PlainText, boss._scalable.LocalScale.X));
    }
}
