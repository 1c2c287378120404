using Engine;

namespace Tuskvale;

/// <summary>
/// One kind of hunt prey (or boss) as the designers tune it: its look (species, colours, size) and
/// what it takes to bring down and pays.
/// </summary>
[Serializable]
public sealed class PreyEntry
{
    /// <summary>The id under which the animals catalogue lists it, e.g. "prey_hare".</summary>
    public string id = "";
    public string name = "";
    public string species = "";
    /// <summary>Empty for the species' own markings.</summary>
    public string pattern = "";
    public Color mainColor = Color.White;
    public Color accentColor = Color.White;
    public Color markColor = Color.Black;
    public Color hornColor = new(0.96f, 0.92f, 0.8f);
    public Color eyeColor = new(0.07f, 0.05f, 0.04f);
    /// <summary>Nose-to-rump length in world units.</summary>
    public float size = 1f;
    public int health = 10;
    /// <summary>Money paid for the kill.</summary>
    public int reward = 10;

    /// <summary>The look in the terms the creature sculptors read.</summary>
    public CreatureEntry Look() => new()
    {
        name = name, species = species, pattern = pattern, size = size,
        mainColor = mainColor, accentColor = accentColor, markColor = markColor, hornColor = hornColor, eyeColor = eyeColor,
    };
}
