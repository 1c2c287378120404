/*
 * Gathers one sample per frame into parallel lists and boils them down to one line of text on
 * request. Add appends to all the lists together, so an index means the same frame in each.
 * Summary runs every figure but the frame count through Percentile, which sorts a copy and leaves
 * the lists in frame order.
 */
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// Per-frame update and draw times, summarised as median and 99th percentile at exit, with the
/// median mesh draw calls and triangles a frame took.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);
    private readonly List<double> _drawCalls = new(4096);
    private readonly List<double> _shadowDrawCalls = new(4096);
    private readonly List<double> _triangles = new(4096);

    public void Add(double updateMs, double drawMs, DrawCounts counts)
    {
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _drawCalls.Add(counts.DrawCalls);
        _shadowDrawCalls.Add(counts.ShadowDrawCalls);
        _triangles.Add(counts.Triangles);
    }

    public string Summary() =>
        $"frames {_update.Count}; update ms median {Percentile(_update, 0.5):F3} p99 {Percentile(_update, 0.99):F3}; " +
        $"draw ms median {Percentile(_draw, 0.5):F3} p99 {Percentile(_draw, 0.99):F3}; " +
        $"draw calls median {Percentile(_drawCalls, 0.5):F0} (shadow {Percentile(_shadowDrawCalls, 0.5):F0}), " +
        $"triangles median {Percentile(_triangles, 0.5):F0}";

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Nearest rank, with no averaging: 4 samples at 0.5 give ceil(2) - 1 = index 1, the second
        // smallest; 10 samples at 0.99 give index 9, the largest.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
