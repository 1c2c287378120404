/*
 * Builds the leaderboard's pieces in code and returns them with their view components already
 * wired. Row sits at the top: it draws its plates through Round and Disc, its portrait through
 * Face, its star through Star and its prize through Reward, which adds a view on top of Amounts.
 * Amounts also serves callers that want the icons and labels without that view. No state is kept
 * between calls; each one creates new objects under the given parent, and their texts are
 * placeholders until a view is filled.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The race leaderboard's pieces: a row (place badge, face, name, stars, prize), the drawn face,
/// and the meat and diamond icons a prize is shown with.
/// </summary>
internal static class RaceRowTemplate
{
    public static readonly Color DiamondBlue = Color.FromBytes(110, 214, 255);
    private static readonly Color Shine = Color.FromBytes(255, 255, 255, 150);
    private const string StarGlyph = "\u2605";

    /// <summary>
    /// The index sets only the object's name and starting slot; the badge reads "1" whatever the
    /// index is, so a row means nothing until its fields are filled. The height in size must equal
    /// the list's row height, or the slots will not line up.
    /// </summary>
    public static RaceParticipantUI Row(Transform content, int index, Vector2 size)
    {
        var rect = UiFactory.CreateRect("participant_" + index, content, size);
        // Anchor and pivot are both at the top centre, so the row hangs from the content's top
        // edge: with a height of 120, index 2 lands at y = -240.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -size.Y * index);

        // The sign is 14 units wider and taller than the panel over it and shows as a 7-unit
        // frame: 900 x 116 behind 886 x 102 for a 900 x 120 row. They are siblings, so hiding the
        // sign leaves the panel and its contents visible.
        var sign = Round("playerSign", rect.Transform, new Vector2(size.X, size.Y - 4f), Palette.Amber, Vector2.Zero, 32f);
        var panel = Round("panel", rect.Transform, new Vector2(size.X - 14f, size.Y - 18f), Palette.Dusk, Vector2.Zero, 26f);
        // Columns are fixed offsets from the row's left edge: at width 900 this is -450, which
        // puts the badge at -388. The headings in RaceTemplate use their own x values, so a column
        // moved here must be moved there too.
        float left = -size.X * 0.5f;

        var badge = UiFactory.CreateImage("rangIcon", panel.Transform, new Vector2(78f), Palette.Night, new Vector2(left + 62f, 0f));
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        var rang = HudParts.Text("rangText", badge.Transform, "1", 40f, new Vector2(78f, 78f), Vector2.Zero, Palette.Cream);
        rang.WordWrap = false;

        Disc("faceBack", panel.Transform, 98f, Palette.Night.WithAlpha(0.45f), new Vector2(left + 160f, 0f));
        var face = Face("faceIcon", panel.Transform, 90f, new Vector2(left + 160f, 0f));
        var name = HudParts.Text("nameText", panel.Transform, "", 42f, new Vector2(250f, 70f), new Vector2(left + 350f, 0f), Palette.Cream, LabelAlignment.MiddleLeft);
        name.WordWrap = false;

        Star("starIcon", panel.Transform, 48f, new Vector2(left + 520f, 0f));
        var stars = HudParts.Text("starsText", panel.Transform, "0", 44f, new Vector2(120f, 70f), new Vector2(left + 612f, 0f), Color.White, LabelAlignment.MiddleLeft);
        stars.WordWrap = false;

        var reward = UiFactory.CreateRect("rewardUI", panel.Transform, new Vector2(200f, size.Y - 20f), new Vector2(left + 778f, 0f));
        var rewardUI = Reward(reward.Transform, 34f, 34f, new Vector2(-70f, 21f), new Vector2(-70f, -21f), 130f);

        var row = rect.GameObject.AddComponent<RaceParticipantUI>();
        row._rect = rect;
        row._faceIcon = face;
        row._rangIcon = badge;
        row._rangText = rang;
        row._nameText = name;
        row._starsText = stars;
        row._rewardUI = rewardUI;
        row._playerSign = sign.GameObject;
        row._panel = panel;
        return row;
    }

    /// <summary>
    /// A prize display: a coin with the meat amount at <paramref name="meatAt"/> and a diamond with
    /// the diamonds at <paramref name="diamondAt"/>, each amount left-aligned just right of its icon.
    /// </summary>
    public static RaceRewardUIView Reward(Transform parent, float iconSize, float fontSize, Vector2 meatAt, Vector2 diamondAt, float textWidth)
    {
        var (meatFace, diamond, meatText, diamondsText) = Amounts(parent, iconSize, fontSize, meatAt, diamondAt, textWidth);
        var view = parent.GameObject.AddComponent<RaceRewardUIView>();
        view._meatColored.Add(meatFace);
        view._diamondColored.Add(diamond);
        view._meatText = meatText;
        view._diamondsText = diamondsText;
        return view;
    }

    /// <summary>The icons and amounts of a prize: the coin's face and the diamond to tint, and the two labels.</summary>
    public static (Image MeatFace, Image Diamond, Label Meat, Label Diamonds) Amounts(Transform parent, float iconSize, float fontSize,
        Vector2 meatAt, Vector2 diamondAt, float textWidth)
    {
        var coin = HudParts.Coin("meatIcon", parent, iconSize, meatAt);
        var diamond = Diamond("diamondIcon", parent, iconSize * 0.9f, diamondAt);
        // Labels are placed by their centre, so half the text width is added to keep the left edge
        // 0.7 of an icon from the icon's centre. In a row, 34 * 0.7 + 130 / 2 = 88.8: an icon at x
        // = -70 gets a label centred at 18.8, starting at -46.2.
        var textShift = new Vector2(iconSize * 0.7f + textWidth * 0.5f, 0f);
        var meatText = Amount("meatText", parent, fontSize, textWidth, meatAt + textShift);
        var diamondsText = Amount("diamondsText", parent, fontSize, textWidth, diamondAt + textShift);
        // The coin's first child must carry an Image: the "!" only silences the compiler, and a
        // missing component would be passed on as null.
        return (coin.Transform.GetChild(0).GameObject.GetComponent<Image>()!, diamond, meatText, diamondsText);
    }

    /// <summary>A diamond: a blue rounded square with a bright facet.</summary>
    public static Image Diamond(string name, Transform parent, float size, Vector2 position)
    {
        var body = Round(name, parent, new Vector2(size), DiamondBlue, position, size * 0.28f);
        Round("facet", body.Transform, new Vector2(size * 0.42f, size * 0.2f), Shine, new Vector2(-size * 0.12f, size * 0.2f), size * 0.1f);
        return body;
    }

    /// <summary>A race star: a gold five-pointed star on a darker outline.</summary>
    public static Label Star(string name, Transform parent, float size, Vector2 position)
    {
        // The returned label is the outline, 1.3 times the face's size; the gold face is its
        // child, so recolouring the result does not set the face's own colour.
        var rim = Glyph(name, parent, size * 1.3f, HudParts.CoinRim, position);
        Glyph("face", rim.Transform, size, HudParts.CoinGold, Vector2.Zero);
        return rim;
    }

    /// <summary>A face of <paramref name="size"/> units: one image per part, drawn in the parts' order.</summary>
    public static RaceFaceView Face(string name, Transform parent, float size, Vector2 position)
    {
        var root = UiFactory.CreateRect(name, parent, new Vector2(size), position);
        // GetValues sorts by numeric value, so renumbering RaceFacePart changes both the layering
        // and each part's slot in the view's array.
        var parts = Enum.GetValues<RaceFacePart>();
        var images = new Image[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // Parts start hidden at a nominal 10 units, so the face is blank at first; the real
            // size is only handed to the view.
            var image = UiFactory.CreateImage(parts[i].ToString(), root.Transform, new Vector2(10f), Color.White);
            image.RaycastTarget = false;
            image.GameObject.SetActive(false);
            images[i] = image;
        }
        var view = root.GameObject.AddComponent<RaceFaceView>();
        view._parts = images;
        view._size = size;
        return view;
    }

    /// <summary>
    /// Raycasts are turned off so that the decoration does not catch presses or drags meant for
    /// what lies behind it, such as the scrolling list.
    /// </summary>
    public static Image Round(string name, Transform parent, Vector2 size, Color color, Vector2 position, float radius)
    {
        var image = UiFactory.CreateImage(name, parent, size, color, position);
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Disc(string name, Transform parent, float size, Color color, Vector2 position)
    {
        var disc = UiFactory.CreateImage(name, parent, new Vector2(size), color, position);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        return disc;
    }

    private static Label Glyph(string name, Transform parent, float size, Color color, Vector2 position)
    {
        var label = UiFactory.CreateLabel(name, parent, StarGlyph, size, new Vector2(size * 1.2f), position);
        label.Color = color;
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// Left alignment without wrapping lets a longer amount grow to the right, away from its icon,
    /// on a single line.
    /// </summary>
    private static Label Amount(string name, Transform parent, float fontSize, float width, Vector2 position)
    {
        var label = HudParts.Text(name, parent, "0", fontSize, new Vector2(width, fontSize * 1.4f), position, Palette.Cream, LabelAlignment.MiddleLeft);
        label.WordWrap = false;
        return label;
    }
}
