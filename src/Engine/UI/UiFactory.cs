using System.Numerics;

namespace Engine;

/// <summary>
/// Quick builders for screens. Sizes and positions are reference units; unless a method says
/// otherwise the new rect is anchored at its parent's centre with its pivot in the middle.
/// </summary>
public static class UiFactory
{
    public static readonly Color ButtonColor = new(0.2f, 0.5f, 0.9f);

    public static Canvas CreateCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var canvas = new GameObject(name, parent).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rect, for grouping.</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>An image filling its parent.</summary>
    public static Image CreatePanel(string name, Transform parent, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RectTransform.Stretch();
        return image;
    }

    public static Image CreateImage(string name, Transform parent, Vector2 size, Color color,
        Vector2 anchoredPosition = default, Sprite? sprite = null)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        Place(image.RectTransform, size, anchoredPosition);
        return image;
    }

    public static Label CreateLabel(string name, Transform parent, string text, float fontSize, Vector2 size,
        Vector2 anchoredPosition = default, LabelAlignment alignment = LabelAlignment.MiddleCenter)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        Place(label.RectTransform, size, anchoredPosition);
        return label;
    }

    /// <summary>An image with a button and, filling it, a label named "Text".</summary>
    public static Button CreateButton(string name, Transform parent, string text, Vector2 size,
        Vector2 anchoredPosition = default, Color? color = null, float fontSize = 48f)
    {
        var image = CreateImage(name, parent, size, color ?? ButtonColor, anchoredPosition);
        var button = image.GameObject.AddComponent<Button>();
        var label = CreateLabel("Text", image.Transform, text, fontSize, Vector2.Zero);
        label.RectTransform.Stretch();
        return button;
    }

    /// <summary>
    /// A masked rect that scrolls a child named "Content" of the given length (its height when
    /// vertical, else its width), starting at the top (or the left). The background catches drags
    /// between items.
    /// </summary>
    public static ScrollView CreateScrollView(string name, Transform parent, Vector2 size, float contentLength,
        bool vertical = true, Vector2 anchoredPosition = default)
    {
        var background = CreateImage(name, parent, size, Color.Clear, anchoredPosition);
        var go = background.GameObject;
        go.AddComponent<RectMask>();
        var scrollView = go.AddComponent<ScrollView>();
        scrollView.Vertical = vertical;
        scrollView.Horizontal = !vertical;
        var content = new GameObject("Content", go.Transform).AddComponent<RectTransform>();
        if (vertical)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, contentLength);
        }
        else
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(contentLength, 0f);
        }
        content.AnchoredPosition = Vector2.Zero;
        scrollView.Content = content;
        return scrollView;
    }

    private static void Place(RectTransform rect, Vector2 size, Vector2 anchoredPosition)
    {
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
    }
}
