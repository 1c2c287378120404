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
        _health.ShowHealthBaseMinusDamage(0);
        Assert.Equal(("6", 0.6f), (_bar._text.Text, _bar._currentHealth.FillAmount));
        _bar.MinusHealth(-2);
        Assert.Equal(("0", 0f), (_bar._text.Text, _bar._currentHealth.FillAmount));

        _bar.SetStartHp(10);
        _health.UpdateHealth(0);
        Assert.Equal("10", _bar._text.Text);
    }
}
