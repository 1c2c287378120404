using System.Numerics;

namespace Engine;

/// <summary>
/// Text standing in the world at its transform, read along local +X with lines going down local -Y.
/// A line is <see cref="LineHeight"/> world units tall before the transform's scale.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>World units per font point, over ten: size 1 at font size 10 makes one-unit lines.</summary>
    public float CharacterSize { get; set; } = 1f;
    public int FontSize { get; set; } = 10;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Turns to face the camera that draws it instead of following the transform's rotation.</summary>
    public bool Billboard { get; set; }
    /// <summary>A plate drawn behind the text block, a little larger than it; fully transparent draws none.</summary>
    public Color Background { get; set; } = new(0f, 0f, 0f, 0f);

    public float LineHeight => CharacterSize * FontSize * 0.1f;

    /// <summary>The anchor as a fraction of the text block: (0, 0) lower-left, (1, 1) upper-right.</summary>
    public Vector2 AnchorPivot => Anchor switch
    {
        TextAnchor.UpperLeft => new(0f, 1f),
        TextAnchor.UpperCenter => new(0.5f, 1f),
        TextAnchor.UpperRight => new(1f, 1f),
        TextAnchor.MiddleLeft => new(0f, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1f, 0.5f),
        TextAnchor.LowerLeft => new(0f, 0f),
        TextAnchor.LowerCenter => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>Every enabled text on an active object.</summary>
    public static IReadOnlyList<TextMesh> All => RenderRegistry.TextMeshes;

    protected internal override void OnEnable() => RenderRegistry.TextMeshes.Add(this);
    protected internal override void OnDisable() => RenderRegistry.TextMeshes.Remove(this);
}
