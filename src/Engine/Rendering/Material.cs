namespace Engine;

/// <summary>How a surface looks: base colour, optional glow, lit or unlit, opaque or blended.</summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";

    public Material() { }

    public Material(Color color) => Color = color;

    /// <summary>A copy of another material's settings.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        Emission = source.Emission;
        Unlit = source.Unlit;
        Transparent = source.Transparent;
        Cutaway = source.Cutaway;
    }

    public string Name { get; set; } = "Material";
    /// <summary>Multiplies the mesh's vertex colours; its alpha counts when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Added on top of the lit colour while <see cref="Emission"/> is on.</summary>
    public Color EmissionColor { get; set; } = Color.Black;
    public bool Emission { get; set; }
    /// <summary>Drawn in its flat colour, ignoring lights and fog.</summary>
    public bool Unlit { get; set; }
    /// <summary>Alpha-blended and drawn after opaque surfaces.</summary>
    public bool Transparent { get; set; }
    /// <summary>Lines of sight cut through this material's surfaces; shared, so whoever keeps it up to date moves every material it is set on.</summary>
    public SightCutaway? Cutaway { get; set; }

    public bool HasProperty(string name) => name is ColorProperty or EmissionColorProperty;

    /// <summary>Sets "_Color" or "_EmissionColor"; other names are logged and ignored.</summary>
    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty: Color = value; break;
            case EmissionColorProperty: EmissionColor = value; break;
            default: EngineLog.Error($"[Material] {Name} has no colour property '{name}'"); break;
        }
    }

    /// <summary>The value of "_Color" or "_EmissionColor"; other names log and give black.</summary>
    public Color GetColor(string name)
    {
        switch (name)
        {
            case ColorProperty: return Color;
            case EmissionColorProperty: return EmissionColor;
            default:
                EngineLog.Error($"[Material] {Name} has no colour property '{name}'");
                return Color.Black;
        }
    }
}
