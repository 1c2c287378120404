using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Aims a hand drawn from round UI shapes: UI rects do not rotate, so each shape's centre is turned
/// about the fingertip (this node's pivot) instead. Angle 0 points the finger straight up.
/// </summary>
public sealed class HandShapeTurner : Behaviour
{
    [SerializeField] internal List<RectTransform> _shapes = new();
    [SerializeField] internal List<Vector2> _offsets = new();

    public float Angle { get; private set; }

    public void Add(RectTransform shape, Vector2 offset)
    {
        _shapes.Add(shape);
        _offsets.Add(offset);
        shape.AnchoredPosition = offset;
    }

    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public void SetAngle(float degrees)
    {
        Angle = degrees;
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        for (int i = 0; i < _shapes.Count; i++)
        {
            var o = _offsets[i];
            _shapes[i].AnchoredPosition = new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        }
    }
}
