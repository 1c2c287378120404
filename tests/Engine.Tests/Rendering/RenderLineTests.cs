/*
 * Checks gradient evaluation and the points, widths and colours a LineRenderer derives from its
 * settings. Each case sets a few keys or end values and compares what is interpolated between
 * them; the constructor clears static engine state so that the list of lines holds only the one
 * made here.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderLineTests
{
    public RenderLineTests()
    {
        ProcessState.Reset();
        RenderRegistry.Reset();
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 0f, 1f, 0f, 0.5f)]
    [InlineData(1.5f, 0f, 1f, 0f, 0f)]
    public void GradientBlendsColourAndAlphaKeysSeparately(float t, float r, float g, float b, float a)
    {
        var gradient = new Gradient();
        // Colour keys are passed out of order and must be sorted. At 0.25 the colour is halfway
        // from red to green; at 0.75 alpha is halfway from 1 to 0; 1.5 clamps to the last keys.
        gradient.SetKeys([new(Color.Green, 0.5f), new(Color.Red, 0f)], [new(1f, 0.5f), new(0f, 1f)]);
        var colour = gradient.Evaluate(t);
        Assert.Equal(new Color(r, g, b, a), colour with { R = MathF.Round(colour.R, 4), G = MathF.Round(colour.G, 4), A = MathF.Round(colour.A, 4) });
    }

    [Fact]
    public void LinePointsWidthsAndColours()
    {
        var line = new GameObject("aim").AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(0, 2, 0);
        line.SetPositions([new(0, 0, 0), new(0, 0, 4)]);
        // Raising the count keeps the two existing points and makes index 2 valid for SetPosition.
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(1, 0, 4));
        line.StartWidth = 0.2f;
        line.EndWidth = 0.0f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue.WithAlpha(0f);

        Assert.Equal(new Vector3(1, 0, 4), line.GetWorldPosition(2));
        // In world space the stored point is returned as it is; in local space the transform
        // applies, adding its height of 2.
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(1, 2, 4), line.GetWorldPosition(2));
        Assert.Equal(0.1f, line.WidthAt(0.5f), 5);
        Assert.Equal(Color.Red, line.ColorAt(0f));
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), line.ColorAt(0.5f));
        Assert.Equal(new[] { line }, LineRenderer.All);
    }
}
