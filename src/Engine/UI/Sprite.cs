namespace Engine;

/// <summary>
/// A named picture: a texture file, or, without one, a shape the backend draws itself.
/// Width and height are its native size in reference units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, string? texturePath = null, ImageShape shape = ImageShape.Rectangle)
    {
        Name = name;
        Width = width;
        Height = height;
        TexturePath = texturePath;
        Shape = shape;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public string? TexturePath { get; }
    public ImageShape Shape { get; }

    public override string ToString() => $"Sprite({Name})";
}
