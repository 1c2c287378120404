/*
 * Draws the location badges from plain UI images instead of loading pictures. Register lists the
 * nine badges, and Add stores a closure for each under the icons folder, so Build runs only when a
 * badge is requested. Build lays down the coloured disc, then the sign through Piece, then the
 * moon if it is a night badge. Later pieces cover earlier ones, and several signs rely on that by
 * painting in the disc's colour to look cut out.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The locations' badges ("UI/VIS_UI_*"): a disc in the place's colour with its sign on it (towers,
/// a road, a sun over a dune, a pine, a snowflake) and a moon for the night versions.
/// </summary>
public static class LocationIcons
{
    public const float Size = 160f;

    private enum Sign { Towers, Road, Dune, Pine, Flake }

    public static void Register()
    {
        Add("VIS_UI_0City_Icon", Color.FromBytes(110, 170, 226), Sign.Towers, night: false);
        Add("VIS_UI_1City_Chase_Icon", Color.FromBytes(240, 150, 70), Sign.Road, night: false);
        Add("VIS_UI_2City_Night_Icon", Color.FromBytes(40, 56, 110), Sign.Towers, night: true);
        Add("VIS_UI_3Desert_Icon", Color.FromBytes(236, 196, 110), Sign.Dune, night: false);
        Add("VIS_UI_4Desert_Night_Icon", Color.FromBytes(60, 54, 110), Sign.Dune, night: true);
        Add("VIS_UI_5Winter_Icon", Color.FromBytes(170, 210, 240), Sign.Flake, night: false);
        Add("VIS_UI_6Winter_Night_Icon", Color.FromBytes(34, 50, 100), Sign.Flake, night: true);
        Add("VIS_UI_7Forest_Icon", Color.FromBytes(110, 180, 90), Sign.Pine, night: false);
        Add("VIS_UI_8Forest_Night_Icon", Color.FromBytes(30, 64, 60), Sign.Pine, night: true);
    }

    private static void Add(string id, Color disc, Sign sign, bool night) =>
        Resources.RegisterTemplate(EnvironmentState.IconsFolder + id, () => Build(id, disc, sign, night));

    private static GameObject Build(string id, Color disc, Sign sign, bool night)
    {
        var root = new GameObject(id).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(Size, Size);
        var back = UiFactory.CreateImage("disc", root.Transform, new Vector2(Size, Size), disc);
        back.Shape = ImageShape.Circle;
        // Night discs are dark and need pale ink; day discs take the dark one.
        var ink = night ? Palette.Cream : Palette.Night;
        switch (sign)
        {
            case Sign.Towers:
                // Heights and offsets are paired so that the towers share a ground line at -50:
                // -10 - 40, 5 - 55 and -18 - 32. Changing a height means moving its centre too.
                Piece(root, new Vector2(30f, 80f), new Vector2(-32f, -10f), ink);
                Piece(root, new Vector2(30f, 110f), new Vector2(0f, 5f), ink);
                Piece(root, new Vector2(30f, 64f), new Vector2(32f, -18f), ink);
                break;
            case Sign.Road:
                Piece(root, new Vector2(56f, 120f), Vector2.Zero, ink);
                // The stripes use the disc's colour, so they look like gaps in the road.
                for (int k = -1; k <= 1; k++) Piece(root, new Vector2(8f, 22f), new Vector2(0f, k * 36f), disc);
                break;
            case Sign.Dune:
                Piece(root, new Vector2(110f, 50f), new Vector2(0f, -30f), ink, ImageShape.Circle);
                Piece(root, new Vector2(40f, 40f), new Vector2(26f, 28f), night ? Palette.Cream : Palette.Amber, ImageShape.Circle);
                break;
            case Sign.Pine:
                // Going up, the tiers are 90, 66 and 42 wide. They are 30 tall but only 28 apart,
                // so each overlaps the next by 2 and no gap shows.
                for (int tier = 0; tier < 3; tier++) Piece(root, new Vector2(90f - tier * 24f, 30f), new Vector2(0f, -30f + tier * 28f), ink, ImageShape.RoundedRectangle);
                Piece(root, new Vector2(14f, 24f), new Vector2(0f, -56f), ink);
                break;
            // Handles Flake, and would also catch a new sign that has no case of its own.
            default:
                // Each bar passes through the centre and makes two opposite arms, so turns of 0,
                // 60 and 120 degrees give a six-armed flake.
                for (int arm = 0; arm < 3; arm++)
                    Piece(root, new Vector2(14f, 110f), Vector2.Zero, ink).Transform.LocalEulerAngles = new Vector3(0f, 0f, arm * 60f);
                break;
        }
        if (night)
        {
            // The moon is an amber circle with a smaller one in the disc's colour laid over it,
            // shifted by 10 and 8, which leaves a crescent. The second must be drawn after the
            // first.
            Piece(root, new Vector2(44f, 44f), new Vector2(-44f, 44f), Palette.Amber, ImageShape.Circle);
            Piece(root, new Vector2(38f, 38f), new Vector2(-34f, 52f), disc, ImageShape.Circle);
        }
        return root.GameObject;
    }

    private static Image Piece(RectTransform root, Vector2 size, Vector2 at, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = UiFactory.CreateImage("sign", root.Transform, size, color, at);
        image.Shape = shape;
        // A radius of half the height rounds the ends fully; a pine tier 30 tall gets 15.
        if (shape == ImageShape.RoundedRectangle) image.CornerRadius = size.Y * 0.5f;
        return image;
    }
}
