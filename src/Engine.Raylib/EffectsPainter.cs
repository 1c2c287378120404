/*
 * Turns line renderers and particle systems into coloured quads for Raylib's batch. DrawLine first
 * gathers a line's points and running lengths into two lists, then builds one quad per segment,
 * with Side giving the direction across the strip. DrawParticles needs no lists, only the camera's
 * right and up. The lists are reused by each line, so Side is valid only once DrawLine has filled
 * them. Depth state and the final flush are left to the caller.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine;

/// <summary>
/// Line renderers as camera-facing strips (width and colour blended along their length) and
/// particles as camera-facing soft dots, batched through Raylib's immediate mode.
/// </summary>
internal sealed class EffectsPainter : IDisposable
{
    private const int DotSize = 64;
    private readonly Texture2D _dot;
    private readonly List<Vector3> _points = new(64);
    /// <summary>
    /// Length along the line from its first point to the point at the same index in _points.
    /// </summary>
    private readonly List<float> _distances = new(64);

    public EffectsPainter()
    {
        // White fading to transparent, so the vertex colour alone decides a particle's tint.
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.35f, new RlColor(255, 255, 255, 255), new RlColor(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public void DrawLine(LineRenderer line, Vector3 eye, Vector3 viewForward, bool orthographic)
    {
        int count = line.PositionCount;
        if (count < 2) return;
        _points.Clear();
        _distances.Clear();
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            var p = line.GetWorldPosition(i);
            if (i > 0) total += Vector3.Distance(_points[i - 1], p);
            _points.Add(p);
            _distances.Add(total);
        }
        if (line.Loop)
        {
            // The first point is repeated at the end, so four looped points become five entries
            // and four quads.
            total += Vector3.Distance(_points[count - 1], _points[0]);
            _points.Add(_points[0]);
            _distances.Add(total);
        }
        int n = _points.Count;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var previousSide = Side(0, eye, viewForward, orthographic) * (line.WidthAt(0f) / 2f);
        for (int i = 0; i + 1 < n; i++)
        {
            // Distances 0, 3 and 4 give t from 0 to 0.75, then 0.75 to 1. The fallbacks avoid
            // dividing by zero when all points coincide.
            float t0 = total > 0f ? _distances[i] / total : 0f;
            float t1 = total > 0f ? _distances[i + 1] / total : 1f;
            var side = Side(i + 1, eye, viewForward, orthographic) * (line.WidthAt(t1) / 2f);
            var c0 = ColorBytes.ToRaylib(line.ColorAt(t0));
            var c1 = ColorBytes.ToRaylib(line.ColorAt(t1));
            Vertex(_points[i] - previousSide, c0);
            Vertex(_points[i + 1] - side, c1);
            Vertex(_points[i + 1] + side, c1);
            Vertex(_points[i] + previousSide, c0);
            // The next quad starts on the edge where this one ended, so the strip has no gaps at
            // bends.
            previousSide = side;
        }
        Rlgl.End();
    }

    /// <summary>The unit vector across the strip at a point: perpendicular to the line and to the eye.</summary>
    private Vector3 Side(int i, Vector3 eye, Vector3 viewForward, bool orthographic)
    {
        int last = _points.Count - 1;
        // Inner points use the direction between both neighbours; clamping leaves the two ends
        // with their single segment.
        var tangent = _points[Math.Min(i + 1, last)] - _points[Math.Max(i - 1, 0)];
        var toEye = orthographic ? -viewForward : eye - _points[i];
        var side = Vector3.Cross(tangent, toEye);
        // The cross product vanishes when the line points at the eye or the neighbours coincide,
        // and normalising it would give NaN.
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    public void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Size <= 0f || p.Color.A <= 0f) continue;
            var center = system.ToWorld(p);
            var r = right * (p.Size / 2f);
            var u = up * (p.Size / 2f);
            var color = ColorBytes.ToRaylib(p.Color);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Corner(center - r + u, 0f, 0f);
            Corner(center - r - u, 0f, 1f);
            Corner(center + r - u, 1f, 1f);
            Corner(center + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
