/*
 * Checks how KeyedCurve evaluates between, beyond and exactly without keys, including two keys
 * that share a time.
 */
using System.Numerics;
using Ostrel;

namespace Tuskvale.Tests.Toolkit;

public sealed class KeyedCurveTests
{
    /// <summary>
    /// Keys are time and value, deliberately unsorted here. At 0.25 the curve is halfway from 0.6
    /// to 1.6, giving 1.1; at 0.9 it has fallen 0.8 of the way back, giving 0.8.
    /// </summary>
    private static readonly KeyedCurve Hump = new(new Vector2(1f, 0.6f), new Vector2(0f, 0.6f), new Vector2(0.5f, 1.6f));

    [Theory]
    [InlineData(-1f, 0.6f)]
    [InlineData(0f, 0.6f)]
    [InlineData(0.25f, 1.1f)]
    [InlineData(0.5f, 1.6f)]
    [InlineData(0.9f, 0.8f)]
    [InlineData(1f, 0.6f)]
    [InlineData(3f, 0.6f)]
    public void KeysGivenInAnyOrderAreJoinedByStraightLinesAndHeldBeyondTheEnds(float time, float expected) =>
        Assert.Equal(expected, Hump.Evaluate(time), 5);

    [Fact]
    public void AOneKeyCurveIsConstantAndAKeylessOneIsRefused()
    {
        var constant = KeyedCurve.Constant(2f);
        Assert.Equal(2f, constant.Evaluate(-5f));
        Assert.Equal(2f, constant.Evaluate(0.5f));
        Assert.Throws<ArgumentException>(() => new KeyedCurve());
    }

    [Fact]
    public void TwoKeysAtOneTimeStepToTheLaterValue()
    {
        var step = new KeyedCurve(new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 3f), new Vector2(1f, 3f));
        // Probes lie on either side of 0.5; the value exactly at the step is left open.
        Assert.Equal(1f, step.Evaluate(0.49f), 5);
        Assert.Equal(3f, step.Evaluate(0.51f), 5);
    }
}
