/*
 * Stores one corner and a size, and derives the other edges, the centre and overlaps from them.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle: x, y of its minimum corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Keeps max from falling below min when the rectangles are apart: spans 0 to 2 and 5 to 8
        // give min 5 and max 5, so a width of 0 instead of -3.
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }
}
