/*
 * Turns a RaceFace into positions, sizes and colours for a fixed set of images that are reused for
 * every animal. SetFace hides all the images, then calls the method for the animal, which switches
 * on just the parts it needs. Those methods go through Head, Eyes, Oval, Pair and PairRound, or
 * straight to Place, which alone writes to an image. Coordinates are measured from the face's
 * centre with y pointing up. Place sets no depth, so the order of calls does not decide which part
 * covers another.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Draws a participant's face from circles and rounded shapes: each animal places its ears, muzzle,
/// eyes and marks on a 100-unit face, tinted with the face's colours.
/// </summary>
public sealed class RaceFaceView : Behaviour
{
    private const float Unit = 100f;
    private static readonly Color Glint = Color.FromBytes(255, 255, 255, 220);
    private static readonly Color Tusk = Color.FromBytes(250, 240, 214);
    private static readonly Color Beak = Color.FromBytes(236, 160, 48);

    /// <summary>One image per <see cref="RaceFacePart"/>, in its order.</summary>
    [SerializeField] internal Image[] _parts = [];
    /// <summary>
    /// Read only while drawing: a new size has no effect until SetFace gets a different face
    /// object.
    /// </summary>
    [SerializeField] internal float _size = Unit;
    private RaceFace? _shown;

    public void SetFace(RaceFace face)
    {
        // Compares the object, not its contents. Refreshing a row with the same face costs
        // nothing, but a face edited in place is not redrawn.
        if (ReferenceEquals(face, _shown)) return;
        _shown = face;
        // Animals use different parts, so without this a boar's tusks would stay on the fox drawn
        // after it.
        foreach (var part in _parts) part.GameObject.SetActive(false);
        // Moves the fur colour 65% of the way to white: a channel of 0.2 becomes 0.2 + 0.8 * 0.65
        // = 0.72.
        var light = Color.Lerp(face.fur, Color.White, 0.65f);
        switch (face.kind)
        {
            case RaceFaceKind.Bear: Bear(face); break;
            case RaceFaceKind.Fox: Fox(face); break;
            case RaceFaceKind.Wolf: Wolf(face); break;
            case RaceFaceKind.Cat: Cat(face); break;
            case RaceFaceKind.Rabbit: Rabbit(face); break;
            case RaceFaceKind.Mouse: Mouse(face); break;
            case RaceFaceKind.Panda: Panda(face); break;
            case RaceFaceKind.Raccoon: Raccoon(face, light); break;
            case RaceFaceKind.Tiger: Tiger(face, light); break;
            case RaceFaceKind.Owl: Owl(face); break;
            case RaceFaceKind.Boar: Boar(face); break;
            // Also catches a number outside the enum, so a face is still drawn.
            default: Lion(face, light); break;
        }
    }

    private void Bear(RaceFace f)
    {
        Pair(RaceFacePart.EarLeft, 34, 34, 28, 28, f.fur);
        Pair(RaceFacePart.EarInnerLeft, 18, 18, 28, 28, f.accent);
        Head(f.fur, 82);
        Oval(RaceFacePart.Muzzle, 42, 32, 0, -18, f.accent);
        Eyes(10, 15, 4, f.eyes);
        Oval(RaceFacePart.Nose, 16, 11, 0, -11, f.eyes);
    }

    private void Fox(RaceFace f)
    {
        PairRound(RaceFacePart.EarLeft, 26, 42, 25, 32, f.fur, 11);
        PairRound(RaceFacePart.EarInnerLeft, 12, 26, 25, 30, f.accent, 6);
        Head(f.fur, 80);
        // Each cheek is 36 wide and centred 17 from the middle, so the two overlap by 2 and read
        // as one white-mask shape without a gap.
        Pair(RaceFacePart.CheekLeft, 36, 32, 17, -16, f.accent);
        Eyes(9, 15, 5, f.eyes);
        Oval(RaceFacePart.Nose, 13, 10, 0, -12, f.eyes);
    }

    private void Wolf(RaceFace f)
    {
        PairRound(RaceFacePart.EarLeft, 26, 40, 24, 32, f.fur, 9);
        PairRound(RaceFacePart.EarInnerLeft, 12, 24, 24, 30, f.accent, 5);
        Head(f.fur, 80);
        Oval(RaceFacePart.Muzzle, 40, 36, 0, -16, f.accent);
        Eyes(13, 15, 6, f.eyes);
        // Pupils repeat the x and y given to Eyes, so both lines must change together or the
        // pupils slide off centre.
        Pair(RaceFacePart.PupilLeft, 6, 6, 15, 6, Palette.Night);
        Oval(RaceFacePart.Nose, 18, 12, 0, -8, Palette.Night);
    }

    private void Cat(RaceFace f)
    {
        PairRound(RaceFacePart.EarLeft, 26, 30, 26, 30, f.fur, 8);
        PairRound(RaceFacePart.EarInnerLeft, 14, 18, 26, 29, f.accent, 5);
        Head(f.fur, 80);
        Pair(RaceFacePart.CheekLeft, 22, 20, 9, -17, f.accent);
        Eyes(15, 16, 4, f.eyes);
        Pair(RaceFacePart.PupilLeft, 5, 12, 16, 4, Palette.Night);
        Oval(RaceFacePart.Nose, 10, 8, 0, -9, Color.FromBytes(232, 130, 140));
    }

    private void Rabbit(RaceFace f)
    {
        // Ears reach 40 + 26 = 66 above the centre, past the face's half-size of 50, so a parent
        // that clips to the face would cut them.
        PairRound(RaceFacePart.EarLeft, 18, 52, 14, 40, f.fur, 9);
        PairRound(RaceFacePart.EarInnerLeft, 8, 38, 14, 40, f.accent, 4);
        Head(f.fur, 76, -6);
        Pair(RaceFacePart.CheekLeft, 22, 20, 9, -20, Color.Lerp(f.fur, Color.White, 0.5f));
        Eyes(10, 15, 0, f.eyes);
        Oval(RaceFacePart.Nose, 11, 8, 0, -13, f.accent);
    }

    private void Mouse(RaceFace f)
    {
        Pair(RaceFacePart.EarLeft, 42, 42, 31, 24, f.fur);
        Pair(RaceFacePart.EarInnerLeft, 28, 28, 31, 24, f.accent);
        Head(f.fur, 70, -8);
        Eyes(9, 12, -4, f.eyes);
        Oval(RaceFacePart.Nose, 11, 9, 0, -22, f.accent);
    }

    private void Panda(RaceFace f)
    {
        Pair(RaceFacePart.EarLeft, 30, 30, 28, 29, f.accent);
        Head(f.fur, 82);
        // The cheek parts serve as eye patches here. The eyes on them take the fur colour to stand
        // out, and the pupils take the eye colour.
        PairRound(RaceFacePart.CheekLeft, 22, 27, 15, 2, f.accent, 11);
        Eyes(9, 15, 4, f.fur);
        Pair(RaceFacePart.PupilLeft, 5, 5, 15, 4, f.eyes);
        Oval(RaceFacePart.Muzzle, 34, 24, 0, -20, Color.Lerp(f.fur, Color.White, 0.5f));
        Oval(RaceFacePart.Nose, 14, 10, 0, -14, f.accent);
    }

    private void Raccoon(RaceFace f, Color light)
    {
        PairRound(RaceFacePart.EarLeft, 26, 30, 26, 30, f.fur, 10);
        PairRound(RaceFacePart.EarInnerLeft, 13, 17, 26, 29, light, 6);
        Head(f.fur, 82);
        // A radius of half the height gives the mask fully round ends.
        Place(RaceFacePart.Mask, 70, 22, 0, 4, f.accent, ImageShape.RoundedRectangle, 11);
        Oval(RaceFacePart.Muzzle, 36, 26, 0, -19, light);
        Eyes(11, 15, 4, light);
        Pair(RaceFacePart.PupilLeft, 6, 6, 15, 4, f.eyes);
        Oval(RaceFacePart.Nose, 13, 9, 0, -13, f.eyes);
    }

    private void Tiger(RaceFace f, Color light)
    {
        Pair(RaceFacePart.EarLeft, 26, 26, 29, 29, f.fur);
        Pair(RaceFacePart.EarInnerLeft, 14, 14, 29, 29, light);
        Head(f.fur, 82);
        // Stripes are placed one by one because StripeMiddle follows StripeLeft in the enum, so
        // Pair would put the mirrored stripe into the wrong part.
        Place(RaceFacePart.StripeMiddle, 8, 18, 0, 31, f.accent, ImageShape.RoundedRectangle, 4);
        Place(RaceFacePart.StripeLeft, 7, 13, -13, 27, f.accent, ImageShape.RoundedRectangle, 3);
        Place(RaceFacePart.StripeRight, 7, 13, 13, 27, f.accent, ImageShape.RoundedRectangle, 3);
        Pair(RaceFacePart.CheekLeft, 26, 22, 11, -17, light);
        Eyes(13, 16, 6, f.eyes);
        Pair(RaceFacePart.PupilLeft, 5, 11, 16, 6, Palette.Night);
        Oval(RaceFacePart.Nose, 14, 10, 0, -8, Color.FromBytes(214, 110, 100));
    }

    private void Owl(RaceFace f)
    {
        PairRound(RaceFacePart.EarLeft, 14, 26, 28, 36, f.fur, 6);
        Head(f.fur, 84);
        Pair(RaceFacePart.CheekLeft, 38, 38, 17, 4, f.accent);
        Eyes(22, 17, 4, f.eyes);
        Pair(RaceFacePart.PupilLeft, 11, 11, 17, 4, Palette.Night);
        // The nose part becomes the beak; its radius is half its width, which rounds off both
        // ends.
        Place(RaceFacePart.Nose, 12, 18, 0, -15, Beak, ImageShape.RoundedRectangle, 6);
    }

    private void Boar(RaceFace f)
    {
        PairRound(RaceFacePart.EarLeft, 24, 28, 30, 29, f.fur, 9);
        PairRound(RaceFacePart.EarInnerLeft, 12, 16, 30, 28, f.accent, 5);
        Head(f.fur, 82);
        Oval(RaceFacePart.Muzzle, 40, 28, 0, -15, f.accent);
        // Nostrils on the muzzle take the place of a nose, which the boar never switches on.
        Pair(RaceFacePart.NostrilLeft, 7, 9, 7, -15, Palette.Night);
        Eyes(8, 16, 8, f.eyes);
        PairRound(RaceFacePart.TuskLeft, 7, 16, 23, -25, Tusk, 3);
    }

    private void Lion(RaceFace f, Color light)
    {
        // The mane fills the full 100 units. The head is 72 wide and sits 2 lower, leaving a ring
        // 16 thick at the top and 12 at the bottom.
        Place(RaceFacePart.Mane, 100, 100, 0, 0, f.accent, ImageShape.Circle);
        Pair(RaceFacePart.EarLeft, 22, 22, 25, 28, f.fur);
        Pair(RaceFacePart.EarInnerLeft, 11, 11, 25, 28, f.accent);
        Head(f.fur, 72, -2);
        Oval(RaceFacePart.Muzzle, 38, 28, 0, -16, light);
        Eyes(9, 13, 4, f.eyes);
        Oval(RaceFacePart.Nose, 15, 10, 0, -9, f.accent);
    }

    private void Head(Color fur, float size, float y = 0f) => Place(RaceFacePart.Head, size, size, 0, y, fur, ImageShape.Circle);

    /// <summary>Both eyes, dark by default, each with a glint.</summary>
    private void Eyes(float size, float x, float y, Color color)
    {
        Pair(RaceFacePart.EyeLeft, size, size, x, y, color);
        // The minimum keeps the glint visible on small eyes: size 8 would give 2.56 and gets 3,
        // while size 22 gets 7.04.
        float glint = MathF.Max(3f, size * 0.32f);
        // Pair mirrors x, so both glints lean towards the nose. With size 10 at x 15, y 4 they
        // land at -13 and 13, y 6.
        Pair(RaceFacePart.GlintLeft, glint, glint, x - size * 0.2f, y + size * 0.2f, Glint);
    }

    private void Oval(RaceFacePart part, float width, float height, float x, float y, Color color) =>
        Place(part, width, height, x, y, color, ImageShape.Circle);

    /// <summary>A left part at -x and its right twin (the next part) at +x.</summary>
    private void Pair(RaceFacePart left, float width, float height, float x, float y, Color color)
    {
        Place(left, width, height, -x, y, color, ImageShape.Circle);
        // Relies on each right part directly following its left one in RaceFacePart; a value
        // inserted between them would move the wrong image.
        Place(left + 1, width, height, x, y, color, ImageShape.Circle);
    }

    private void PairRound(RaceFacePart left, float width, float height, float x, float y, Color color, float radius)
    {
        Place(left, width, height, -x, y, color, ImageShape.RoundedRectangle, radius);
        Place(left + 1, width, height, x, y, color, ImageShape.RoundedRectangle, radius);
    }

    private void Place(RaceFacePart part, float width, float height, float x, float y, Color color, ImageShape shape, float radius = 0f)
    {
        // The enum value is the index, so the array must follow the enum's order and reach the
        // highest part used; a shorter one throws here.
        var image = _parts[(int)part];
        // Scales face units to the real size: at a _size of 50, k is 0.5 and an ear 34 wide
        // becomes 17.
        float k = _size / Unit;
        image.RectTransform.SizeDelta = new Vector2(width * k, height * k);
        image.RectTransform.AnchoredPosition = new Vector2(x * k, y * k);
        image.Shape = shape;
        // Shape and radius are written on every call because one image changes roles: the cheeks
        // are circles on a fox and rounded rectangles on a panda.
        image.CornerRadius = radius * k;
        image.Color = color;
        image.GameObject.SetActive(true);
    }
}
