/*
 * Builds small interface pieces in code: each helper asks UiFactory for an element, then overrides
 * its shape, corners, pointer handling or text style. The simple helpers feed the larger ones:
 * Balance assembles a pill, a coin and a label into one block driven by MoneyUI, and CoinFlight
 * fills a CoinFlyIn with coins. The only state held here is the shared colours, so every call
 * creates new objects under the parent it is given.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The hunt screens' shared pieces: coins, pills, styled buttons and labels, so they look like one game.</summary>
internal static class HudParts
{
    public static readonly Color CoinGold = Color.FromBytes(255, 196, 48);
    public static readonly Color CoinRim = Color.FromBytes(214, 140, 20);
    public static readonly Color Leaf = Color.FromBytes(88, 196, 92);
    public static readonly Color Berry = Color.FromBytes(226, 76, 96);
    public static readonly Color Glass = Color.FromBytes(16, 22, 36, 190);

    /// <summary>A coin: a gold disc on a darker rim.</summary>
    public static RectTransform Coin(string name, Transform parent, float size, Vector2 position = default)
    {
        // The rim is the coin's root: the face and shine are its children, so moving, scaling or
        // hiding the returned transform affects the whole coin.
        var rim = UiFactory.CreateImage(name, parent, new Vector2(size), CoinRim, position);
        rim.Shape = ImageShape.Circle;
        // Each of the three images opts out of raycasts separately; one left on could take presses
        // meant for a button beneath the coin.
        rim.RaycastTarget = false;
        var face = UiFactory.CreateImage("face", rim.Transform, new Vector2(size * 0.78f), CoinGold);
        face.Shape = ImageShape.Circle;
        face.RaycastTarget = false;
        // The offset is negative in X and positive in Y, which puts the glint at the upper left;
        // for size 100 it is 22 wide, 16 units out on each axis.
        var shine = UiFactory.CreateImage("shine", rim.Transform, new Vector2(size * 0.22f), Palette.Cream.WithAlpha(0.8f), new Vector2(-size * 0.16f, size * 0.16f));
        shine.Shape = ImageShape.Circle;
        shine.RaycastTarget = false;
        return rim.RectTransform;
    }

    /// <summary>A rounded dark backing that does not catch the pointer.</summary>
    public static Image Pill(string name, Transform parent, Vector2 size, Vector2 position, Color? color = null)
    {
        var pill = UiFactory.CreateImage(name, parent, size, color ?? Glass, position);
        pill.Shape = ImageShape.RoundedRectangle;
        // Half the height makes the ends full semicircles: a height of 96 gives a radius of 48.
        pill.CornerRadius = size.Y * 0.5f;
        pill.RaycastTarget = false;
        return pill;
    }

    public static Label Text(string name, Transform parent, string text, float size, Vector2 box, Vector2 position, Color color,
        LabelAlignment alignment = LabelAlignment.MiddleCenter)
    {
        var label = UiFactory.CreateLabel(name, parent, text, size, box, position, alignment);
        label.Color = color;
        label.Bold = true;
        return label;
    }

    /// <summary>A big rounded button with dark bold text.</summary>
    public static Button Button(string name, Transform parent, string text, Vector2 size, Vector2 position, Color color, float fontSize = 60f)
    {
        var button = UiFactory.CreateButton(name, parent, text, size, position, color, fontSize);
        var image = button.GetComponent<Image>()!;
        image.Shape = ImageShape.RoundedRectangle;
        // Buttons up to 120 high get fully round ends; taller ones stop at a radius of 60 and keep
        // straight sides.
        image.CornerRadius = Math.Min(size.Y * 0.5f, 60f);
        var label = button.GetComponentInChildren<Label>(true)!;
        label.Color = Palette.Night;
        label.Bold = true;
        return button;
    }

    /// <summary>A balance counter (coin and amount) whose label pulses when it changes.</summary>
    public static MoneyUI Balance(string name, Transform parent, Vector2 position)
    {
        var block = UiFactory.CreateRect(name, parent, new Vector2(330, 104), position);
        Pill("back", block.Transform, new Vector2(330, 96), Vector2.Zero);
        // The coin spans -160 to -76 and the label box -70 to 150, so both fit the 330-wide block
        // without overlapping; change these numbers together.
        Coin("icon", block.Transform, 84, new Vector2(-118, 0));
        var text = Text("text", block.Transform, "0", 52f, new Vector2(220, 90), new Vector2(40, 0), Palette.Cream, LabelAlignment.MiddleLeft);
        var money = block.GameObject.AddComponent<MoneyUI>();
        money._text = text;
        // Scaling the block rather than the label makes the backing and coin pulse along with the
        // amount.
        money._scalable = block.Transform;
        return money;
    }

    /// <summary>The coins of a fly-in, hidden until they fly, drawn above everything else under <paramref name="parent"/>.</summary>
    public static CoinFlyIn CoinFlight(Transform parent, Vector2 from, Vector2 to, int count = 10)
    {
        var layer = UiFactory.CreateRect("coinFlight", parent, Vector2.Zero);
        layer.Stretch();
        var flight = layer.GameObject.AddComponent<CoinFlyIn>();
        flight._from = from;
        flight._to = to;
        for (int i = 0; i < count; i++)
        {
            var coin = Coin("coin_" + i, layer.Transform, 70);
            // Coins start inactive, so they stay unseen until something activates them; the list
            // added to next is how CoinFlyIn reaches them.
            coin.GameObject.SetActive(false);
            flight._coins.Add(coin);
        }
        return flight;
    }
}
