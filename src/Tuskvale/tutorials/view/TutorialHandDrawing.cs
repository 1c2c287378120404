using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A cartoon pointing hand made of discs, so it can be aimed by turning the discs about the
/// fingertip: cream skin with a dark outline, the index finger up, curled fingers on the right, the
/// thumb on the left and an amber cuff at the wrist. The fingertip is the parent's pivot.
/// </summary>
public static class TutorialHandDrawing
{
    private static readonly Color Skin = Palette.Cream;
    private static readonly Color Crease = Color.FromBytes(238, 214, 186);
    private static readonly Color Nail = Color.FromBytes(255, 226, 220);
    private static readonly Color Outline = Color.FromBytes(40, 30, 34);
    private const float OutlineWidth = 7f;

    /// <summary>Offsets and diameters at angle 0, in drawing order within each layer.</summary>
    private static readonly (Vector2 Offset, float Size)[] Cuff =
    [
        (new(-22f, -232f), 78f), (new(22f, -236f), 78f), (new(0f, -248f), 84f),
    ];

    private static readonly (Vector2 Offset, float Size)[] Palm =
    [
        (new(8f, -160f), 118f), (new(-40f, -142f), 44f), (new(-50f, -118f), 38f),
        (new(44f, -118f), 48f), (new(62f, -146f), 46f), (new(60f, -176f), 44f),
    ];

    private static readonly (Vector2 Offset, float Size)[] Finger =
    [
        (new(0f, -24f), 48f), (new(0f, -52f), 48f), (new(0f, -80f), 48f), (new(2f, -104f), 50f),
    ];

    /// <summary>Draws the hand under <paramref name="parent"/> at <paramref name="scale"/> and returns what aims it.</summary>
    public static HandShapeTurner Draw(Transform parent, float scale)
    {
        var turnerRect = UiFactory.CreateRect("rotatable", parent, new Vector2(10f));
        var turner = turnerRect.GameObject.AddComponent<HandShapeTurner>();
        Layer(turner, "outline", Cuff, scale, Outline, OutlineWidth);
        Layer(turner, "outline", Palm, scale, Outline, OutlineWidth);
        Layer(turner, "outline", Finger, scale, Outline, OutlineWidth);
        Layer(turner, "cuff", Cuff, scale, Palette.Amber, 0f);
        Layer(turner, "palm", Palm, scale, Skin, 0f);
        Disc(turner, "crease", new Vector2(44f, -132f) * scale, 30f * scale, Crease);
        Layer(turner, "finger", Finger, scale, Skin, 0f);
        Disc(turner, "nail", new Vector2(0f, -22f) * scale, 22f * scale, Nail);
        turner.SetAngle(0f);
        return turner;
    }

    private static void Layer(HandShapeTurner turner, string name, (Vector2 Offset, float Size)[] discs, float scale, Color color, float grow)
    {
        foreach (var (offset, size) in discs) Disc(turner, name, offset * scale, (size + 2f * grow) * scale, color);
    }

    private static void Disc(HandShapeTurner turner, string name, Vector2 offset, float size, Color color)
    {
        var disc = UiFactory.CreateImage(name, turner.Transform, new Vector2(size), color);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        turner.Add(disc.RectTransform, offset);
    }
}
