/*
 * Turns a UI rect into a convex, counter-clockwise outline, cuts it down to the filled part and
 * sends it to Rlgl as triangles. Fill builds the outline once; full shapes go straight to Emit,
 * straight fills are clipped by one half-plane, and radial fills by two for each wedge. The point
 * lists are instance fields reused between calls, so one painter handles one fill at a time.
 * Angles run counter-clockwise from +X with y up.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine;

/// <summary>
/// Fills image shapes (rectangle, rounded rectangle, ellipse) as convex polygons, optionally
/// textured, and partly: horizontal and vertical fills cut the polygon with a line, radial fills
/// with a wedge around the centre. Everything is built in UI points and emitted as triangles;
/// curved and slanted edges get a one-pixel alpha ramp so they look smooth without multisampling.
/// </summary>
internal sealed class ShapePainter
{
    private const float QuarterTurn = MathF.PI / 2f;
    /// <summary>
    /// Width of the alpha ramp, half of it inside the true edge and half outside.
    /// </summary>
    private const float Feather = 1f;
    private readonly List<Vector2> _outline = new(160);
    private readonly List<Vector2> _clipped = new(160);
    private readonly List<Vector2> _scratch = new(160);
    private readonly List<Vector2> _offsets = new(160);

    public void Fill(Rect rect, ImageShape shape, float cornerRadius, Image image, RlColor color, Texture2D? texture, UiSpace space)
    {
        // An empty rect has nothing to show, and Vertex divides by the width and height to get
        // texture coordinates.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        float amount = image.FillAmount;
        if (amount <= 0f) return;
        BuildOutline(rect, shape, cornerRadius);
        bool curved = shape != ImageShape.Rectangle;
        if (amount >= 1f)
        {
            Emit(_outline, rect, color, texture, space, curved);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = image.FillOrigin == FillOrigin.Right;
                // With X = 100, Width = 200 and a quarter filled from the left, cut is 150. The
                // normal (-1, 0) with offset -150 keeps -x >= -150, that is x <= 150. Filling from
                // the right keeps x >= cut, so no sign flips.
                float cut = fromRight ? rect.XMax - rect.Width * amount : rect.X + rect.Width * amount;
                ClipHalfPlane(_outline, _clipped, new Vector2(fromRight ? 1f : -1f, 0f), fromRight ? cut : -cut);
                Emit(_clipped, rect, color, texture, space, curved);
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = image.FillOrigin == FillOrigin.Top;
                float cut = fromTop ? rect.YMax - rect.Height * amount : rect.Y + rect.Height * amount;
                ClipHalfPlane(_outline, _clipped, new Vector2(0f, fromTop ? 1f : -1f), fromTop ? cut : -cut);
                Emit(_clipped, rect, color, texture, space, curved);
                break;
            }
            default:
                FillRadial(rect, image, amount, color, texture, space);
                break;
        }
    }

    /// <summary>The part of a full turn from the origin edge, clockwise unless told otherwise, cut in wedges of at most half a turn.</summary>
    private void FillRadial(Rect rect, Image image, float amount, RlColor color, Texture2D? texture, UiSpace space)
    {
        float origin = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => QuarterTurn,
            FillOrigin.Left => 2f * QuarterTurn,
            _ => -QuarterTurn,
        };
        float sweep = amount * MathF.Tau;
        // Wedges are walked counter-clockwise, so a clockwise fill starts at its far end. Three
        // quarters clockwise from the top starts at 90 - 270 = -180 degrees: the first wedge
        // covers -180 to 0, the second 0 to 90.
        float from = image.FillClockwise ? origin - sweep : origin;
        var center = rect.Center;
        // Two half-planes can only cut out a wedge of up to half a turn, hence the split. The
        // small threshold stops rounding residue in sweep from producing a sliver.
        while (sweep > 1e-5f)
        {
            float part = MathF.Min(sweep, MathF.PI);
            float to = from + part;
            var start = new Vector2(MathF.Cos(from), MathF.Sin(from));
            var end = new Vector2(MathF.Cos(to), MathF.Sin(to));
            // Inside the wedge: left of the start ray and right of the end ray.
            var inwardStart = new Vector2(-start.Y, start.X);
            var inwardEnd = new Vector2(end.Y, -end.X);
            // The first cut goes to _scratch so that _outline stays whole for the next wedge.
            ClipHalfPlane(_outline, _scratch, inwardStart, Vector2.Dot(inwardStart, center));
            ClipHalfPlane(_scratch, _clipped, inwardEnd, Vector2.Dot(inwardEnd, center));
            Emit(_clipped, rect, color, texture, space, feather: true);
            from = to;
            sweep -= part;
        }
    }

    private void BuildOutline(Rect rect, ImageShape shape, float cornerRadius)
    {
        _outline.Clear();
        switch (shape)
        {
            case ImageShape.Circle:
            {
                var center = rect.Center;
                float rx = rect.Width / 2f, ry = rect.Height / 2f;
                // The perimeter is about pi * (rx + ry), so this gives one segment per four points
                // of it: 78 for a 100 by 100 circle. The lower limit keeps small circles round,
                // the upper one bounds the vertex count.
                int segments = Math.Clamp((int)(MathF.PI * (rx + ry) / 4f), 24, 128);
                for (int i = 0; i < segments; i++)
                {
                    float angle = MathF.Tau * i / segments;
                    _outline.Add(center + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry));
                }
                break;
            }
            // A radius of half a point or less falls through to the plain four corners, though
            // Fill still asks for feathering because the shape is not Rectangle.
            case ImageShape.RoundedRectangle when cornerRadius > 0.5f:
            {
                // Capped at half the shorter side so corners cannot overlap: a 200 by 40 rect with
                // radius 50 gets 20, and its short ends become half circles.
                float r = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2f);
                int segments = Math.Clamp((int)(r / 2f), 3, 24);
                // Bottom right, top right, top left, bottom left: this order keeps the outline
                // counter-clockwise, and the straight sides arise between one arc's last point and
                // the next arc's first.
                AddCorner(new Vector2(rect.XMax - r, rect.Y + r), r, -QuarterTurn, segments);
                AddCorner(new Vector2(rect.XMax - r, rect.YMax - r), r, 0f, segments);
                AddCorner(new Vector2(rect.X + r, rect.YMax - r), r, QuarterTurn, segments);
                AddCorner(new Vector2(rect.X + r, rect.Y + r), r, 2f * QuarterTurn, segments);
                break;
            }
            default:
                _outline.Add(new Vector2(rect.X, rect.Y));
                _outline.Add(new Vector2(rect.XMax, rect.Y));
                _outline.Add(new Vector2(rect.XMax, rect.YMax));
                _outline.Add(new Vector2(rect.X, rect.YMax));
                break;
        }
    }

    private void AddCorner(Vector2 center, float radius, float startAngle, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float angle = startAngle + QuarterTurn * i / segments;
            _outline.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    /// <summary>Keeps the part of a convex polygon where dot(normal, p) >= offset.</summary>
    private static void ClipHalfPlane(List<Vector2> input, List<Vector2> output, Vector2 normal, float offset)
    {
        output.Clear();
        int count = input.Count;
        for (int i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            float da = Vector2.Dot(normal, a) - offset;
            float db = Vector2.Dot(normal, b) - offset;
            if (da >= 0f) output.Add(a);
            // The edge crosses the line here, so the crossing point is added. With da = 3 and db =
            // -1 it lies 3 / 4 of the way from a to b. The signs differ, so the divisor is never
            // zero.
            if ((da >= 0f) != (db >= 0f)) output.Add(a + (b - a) * (da / (da - db)));
        }
    }

    /// <summary>A convex, counter-clockwise polygon as a fan; feathered ones shrink by half a pixel inside a ramp to transparent.</summary>
    private void Emit(List<Vector2> polygon, Rect rect, RlColor color, Texture2D? texture, UiSpace space, bool feather)
    {
        int count = polygon.Count;
        // Clipping can leave nothing or only a point or line, which has no area to draw.
        if (count < 3) return;
        // Feathering needs pixel-snapped space and a rect over two units each way, since the solid
        // part loses half a unit on every side.
        feather &= space.SnapToPixels && rect.Width > 2f * Feather && rect.Height > 2f * Feather;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        if (!feather)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (int i = 1; i + 1 < count; i++)
            {
                Vertex(polygon[0], rect, space);
                Vertex(polygon[i], rect, space);
                Vertex(polygon[i + 1], rect, space);
            }
        }
        else
        {
            _offsets.Clear();
            for (int i = 0; i < count; i++) _offsets.Add(Miter(polygon, i) * (Feather / 2f));
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (int i = 1; i + 1 < count; i++)
            {
                Vertex(polygon[0] - _offsets[0], rect, space);
                Vertex(polygon[i] - _offsets[i], rect, space);
                Vertex(polygon[i + 1] - _offsets[i + 1], rect, space);
            }
            // A ring of quads, two triangles each, joins the shrunken fan to the outer edge; alpha
            // is interpolated from full to zero across it. The modulo closes the ring.
            for (int i = 0; i < count; i++)
            {
                int j = (i + 1) % count;
                Vector2 innerA = polygon[i] - _offsets[i], innerB = polygon[j] - _offsets[j];
                Vector2 outerA = polygon[i] + _offsets[i], outerB = polygon[j] + _offsets[j];
                Vertex(innerA, rect, space, color, color.A);
                Vertex(outerA, rect, space, color, 0);
                Vertex(outerB, rect, space, color, 0);
                Vertex(innerA, rect, space, color, color.A);
                Vertex(outerB, rect, space, color, 0);
                Vertex(innerB, rect, space, color, color.A);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The outward offset at a corner that moves both of its edges out by one unit.</summary>
    private static Vector2 Miter(List<Vector2> polygon, int i)
    {
        int count = polygon.Count;
        var before = polygon[(i + count - 1) % count];
        var here = polygon[i];
        var after = polygon[(i + 1) % count];
        var n1 = Outward(here - before);
        var n2 = Outward(after - here);
        var sum = n1 + n2;
        // Opposite normals cancel out and leave no direction to normalise, so the first edge's
        // normal is used.
        if (sum.LengthSquared() < 1e-8f) return n1;
        var direction = Vector2.Normalize(sum);
        float along = Vector2.Dot(direction, n1);
        // Dividing by the cosine lengthens the offset so both edges move a full unit: a square
        // corner with normals (0, -1) and (1, 0) gives (1, -1). The floor of 0.25 limits the
        // length to 4, so sharp tips do not grow long spikes.
        return direction / MathF.Max(along, 0.25f);
    }

    private static Vector2 Outward(Vector2 edge)
    {
        // The inside lies left of each edge in a counter-clockwise polygon, so the right-hand
        // normal points out: a bottom edge (1, 0) gives (0, -1).
        var normal = new Vector2(edge.Y, -edge.X);
        // Coinciding neighbours give a zero-length edge, and normalising that would yield NaN.
        return normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : Vector2.Zero;
    }

    private static void Vertex(Vector2 p, Rect rect, UiSpace space, RlColor color, byte alpha)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, alpha);
        Vertex(p, rect, space);
    }

    private static void Vertex(Vector2 p, Rect rect, UiSpace space)
    {
        // Mapped over the whole rect rather than the clipped polygon, so a partial fill uncovers
        // the image instead of squeezing it. V is flipped: the top edge gets 0.
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (rect.YMax - p.Y) / rect.Height);
        var v = space.ToRaylib(p);
        Rlgl.Vertex2f(v.X, v.Y);
    }
}
