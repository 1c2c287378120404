using Engine;

namespace Tuskvale;

/// <summary>
/// One board level's creature as the designers tune it: its name, the species whose silhouette it
/// takes, its colours and the extras that set it apart from its neighbours in the same species.
/// </summary>
[Serializable]
public sealed class CreatureEntry
{
    public int level;
    public string name = "";
    public string species = "";
    /// <summary>Empty for the species' own markings.</summary>
    public string pattern = "";
    public Color mainColor = Color.White;
    public Color accentColor = Color.White;
    public Color markColor = Color.Black;
    public Color eyeColor = new(0.07f, 0.05f, 0.04f);
    public Color glowColor = Color.Black;
    /// <summary>Horns, antlers and tusks of species that grow them.</summary>
    public Color hornColor = new(0.96f, 0.92f, 0.8f);
    /// <summary>Nose-to-rump length in world units.</summary>
    public float size = 1f;
    /// <summary>Mane volume for maned species (1 = full grown).</summary>
    public float maneSize = 1f;
    public bool collar;
    public Color collarColor = Color.White;
    public bool spikes;
    public bool glowEyes;
    public bool glowMarks;
    public bool horns;
}
