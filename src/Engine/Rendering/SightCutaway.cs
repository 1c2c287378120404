using System.Numerics;

namespace Engine;

/// <summary>
/// A see-through cut along up to <see cref="MaxLines"/> lines of sight, for the materials it is set on:
/// their surfaces above <see cref="GroundHeight"/> that lie in a cone from a line's eye, widening to
/// <see cref="Radius"/> at its far end, are thinned to a screen-space dither so what lies behind shows.
/// The cut stops at the far end: what stands behind the thing looked at stays whole.
/// </summary>
public sealed class SightCutaway
{
    public const int MaxLines = 2;
    /// <summary>Out to this share of the cone's width the surface is at its thinnest; it thickens to whole at the rim.</summary>
    public const float FullCutShare = 0.6f;

    private readonly SightLine[] _lines = new SightLine[MaxLines];

    public int Count { get; private set; }
    public ReadOnlySpan<SightLine> Lines => _lines.AsSpan(0, Count);
    /// <summary>The cone's width round the far end: the ball kept in view round what is looked at.</summary>
    public float Radius { get; set; } = 1.8f;
    /// <summary>Surfaces at or below this world height stay whole: the ground, its roads and patches.</summary>
    public float GroundHeight { get; set; } = 0.25f;

    public void Clear() => Count = 0;

    /// <summary>Cuts along the line from <paramref name="from"/> to <paramref name="to"/>; past <see cref="MaxLines"/> lines, logs and ignores it.</summary>
    public void Add(Vector3 from, Vector3 to)
    {
        if (Count >= MaxLines)
        {
            EngineLog.Error($"[SightCutaway] already cuts along {MaxLines} lines; the line to {to} is ignored");
            return;
        }
        _lines[Count++] = new SightLine(from, to);
    }
}
