/*
 * Keeps a fixed table of body proportions and part choices for the hunted animals and hands out
 * one row by name. The rows are plain data and build no geometry themselves: TorsoSculptor and
 * TailSculptor read values of this kind through a design's Species and turn them into balls, tubes
 * and spikes. Changing a number here therefore reshapes the animal without touching the sculpting
 * code, while flags and enum values decide which of its branches run. The table is filled once,
 * when the class is first used, and Find just reads it afterwards, so callers need no setup call.
 */
namespace Tuskvale;

/// <summary>
/// The silhouettes of the hunt's prey and bosses, on the same terms as the board's predators:
/// hoofed grazers with horns or antlers, a hare, a boar, and the three great beasts.
/// </summary>
internal static class PreySpecies
{
    /// <summary>
    /// A property left out of a row keeps the default from CreatureSpecies, so a changed default
    /// reaches the rows that don't set it. Each name is written twice, as dictionary key and as
    /// Key, and the two must be kept equal by hand; a repeated dictionary key would silently
    /// replace the earlier row. Some values matter only in combination: the hare sets no TailLength
    /// because a Puff tail is placed from TailThickness alone, and the camel's NeckDip of 0.17
    /// switches its neck from a straight limb to a sagging tube. A TailLift of -70 with TailCurl 0
    /// gives a straight tail hanging steeply down.
    /// </summary>
    private static readonly Dictionary<string, CreatureSpecies> ByKey = new(StringComparer.OrdinalIgnoreCase)
    {
        ["hare"] = new()
        {
            Key = "hare", TorsoLength = 0.56f, TorsoHeight = 0.32f, TorsoWidth = 0.27f, ChestScale = 0.88f, HipScale = 1.22f, HipDrop = -0.12f, LegLength = 0.12f,
            LegThickness = 0.058f, HeadSize = 0.34f, HeadWidth = 0.95f, SnoutLength = 0.04f, SnoutWidth = 0.5f, NeckRise = 0.07f,
            Ears = EarShape.Long, EarSize = 1.25f, Tail = TailShape.Puff, TailThickness = 0.075f,
        },
        ["goat"] = new()
        {
            Key = "goat", TorsoLength = 0.58f, TorsoHeight = 0.3f, TorsoWidth = 0.25f, LegLength = 0.3f, LegThickness = 0.036f,
            HeadSize = 0.3f, HeadWidth = 0.85f, SnoutLength = 0.12f, SnoutWidth = 0.36f, NeckRise = 0.14f, Muzzle = MuzzleShape.Grazer, HeadPitch = 35f,
            Ears = EarShape.Leaf, EarSize = 0.9f, Tail = TailShape.Stub, TailLength = 0.05f, TailThickness = 0.035f, TailLift = 25f, TailCurl = 0f,
            Horns = HornShape.Goat, HornSize = 1.3f, Beard = true, Feet = FootShape.Hoof,
        },
        ["sheep"] = new()
        {
            Key = "sheep", TorsoLength = 0.6f, TorsoHeight = 0.36f, TorsoWidth = 0.34f, LegLength = 0.22f, LegThickness = 0.032f,
            HeadSize = 0.28f, HeadWidth = 0.9f, SnoutLength = 0.1f, SnoutWidth = 0.4f, NeckRise = 0.06f, Muzzle = MuzzleShape.Grazer, HeadPitch = 30f,
            Ears = EarShape.Leaf, EarSize = 0.9f, Tail = TailShape.Stub, TailLength = 0.12f, TailThickness = 0.05f, TailLift = -20f, TailCurl = 0f,
            Coat = CoatShape.Wool, Feet = FootShape.Hoof,
        },
        ["deer"] = new()
        {
            Key = "deer", TorsoLength = 0.56f, TorsoHeight = 0.27f, TorsoWidth = 0.22f, LegLength = 0.42f, LegThickness = 0.03f,
            HeadSize = 0.27f, HeadWidth = 0.85f, SnoutLength = 0.14f, SnoutWidth = 0.34f, NeckRise = 0.22f, NeckReach = 0.04f,
            Muzzle = MuzzleShape.Grazer, HeadPitch = 30f, Ears = EarShape.Leaf, EarSize = 1.2f,
            Tail = TailShape.Stub, TailLength = 0.05f, TailThickness = 0.04f, TailLift = 10f, TailCurl = 0f,
            Horns = HornShape.Antlers, HornSize = 1.1f, Feet = FootShape.Hoof,
        },
        ["boar"] = new()
        {
            Key = "boar", TorsoLength = 0.6f, TorsoHeight = 0.36f, TorsoWidth = 0.3f, ChestScale = 1.12f, HipScale = 0.85f, LegLength = 0.18f,
            LegThickness = 0.042f, HeadSize = 0.36f, HeadWidth = 0.9f, SnoutLength = 0.18f, SnoutWidth = 0.36f, NeckRise = -0.02f,
            Muzzle = MuzzleShape.Pig, Ears = EarShape.Pointed, EarSize = 0.9f,
            Tail = TailShape.Tufted, TailLength = 0.2f, TailThickness = 0.018f, TailLift = -60f, TailCurl = 0f,
            Crest = true, CrestSize = 1.8f, TuskLength = 0.35f, Feet = FootShape.Hoof,
        },
        ["camel"] = new()
        {
            Key = "camel", TorsoLength = 0.58f, TorsoHeight = 0.34f, TorsoWidth = 0.28f, LegLength = 0.36f, LegThickness = 0.055f,
            HeadSize = 0.28f, HeadWidth = 0.85f, SnoutLength = 0.16f, SnoutWidth = 0.42f, NeckRise = 0.26f, NeckReach = 0.3f, NeckDip = 0.17f, NeckThickness = 1.25f,
            Muzzle = MuzzleShape.Grazer, HeadPitch = 10f, Ears = EarShape.Round, EarSize = 0.7f,
            Tail = TailShape.Tufted, TailLength = 0.28f, TailThickness = 0.022f, TailLift = -70f, TailCurl = 0f,
            BackHump = true,
        },
        ["zebra"] = new()
        {
            Key = "zebra", TorsoLength = 0.6f, TorsoHeight = 0.3f, TorsoWidth = 0.25f, LegLength = 0.36f, LegThickness = 0.04f,
            HeadSize = 0.3f, HeadWidth = 0.8f, SnoutLength = 0.2f, SnoutWidth = 0.36f, NeckRise = 0.2f, NeckReach = 0.06f, NeckThickness = 1.3f,
            Muzzle = MuzzleShape.Grazer, HeadPitch = 40f, Ears = EarShape.Leaf, EarSize = 1.1f,
            Tail = TailShape.Tufted, TailLength = 0.38f, TailThickness = 0.022f, TailLift = -70f, TailCurl = 0f,
            Pattern = CoatPattern.Stripes, FullStripes = true, StripeCount = 11, StripeWidth = 1.35f, NeckMane = true, Feet = FootShape.Hoof,
        },
        ["buffalo"] = new()
        {
            Key = "buffalo", TorsoLength = 0.62f, TorsoHeight = 0.42f, TorsoWidth = 0.38f, ChestScale = 1.12f, HipScale = 0.9f, LegLength = 0.2f,
            LegThickness = 0.055f, HeadSize = 0.34f, SnoutLength = 0.1f, SnoutWidth = 0.5f, NeckRise = -0.04f, NeckThickness = 1.4f,
            Muzzle = MuzzleShape.Grazer, HeadPitch = 35f, Ears = EarShape.Leaf, EarSize = 0.8f,
            Tail = TailShape.Tufted, TailLength = 0.35f, TailThickness = 0.025f, TailLift = -70f, TailCurl = 0f,
            Horns = HornShape.Buffalo, HornSize = 1.35f, Hump = true, Feet = FootShape.Hoof,
        },
        ["moose"] = new()
        {
            Key = "moose", TorsoLength = 0.58f, TorsoHeight = 0.38f, TorsoWidth = 0.3f, ChestScale = 1.12f, HipScale = 0.88f, HipDrop = 0.1f,
            LegLength = 0.44f, LegThickness = 0.045f, HeadSize = 0.34f, HeadWidth = 0.9f, SnoutLength = 0.16f, SnoutWidth = 0.66f,
            NeckRise = 0.08f, NeckReach = 0.05f, NeckThickness = 1.3f, Muzzle = MuzzleShape.Grazer, HeadPitch = 50f, Ears = EarShape.Leaf,
            Tail = TailShape.Stub, TailLength = 0.08f, TailThickness = 0.05f, TailLift = -20f, TailCurl = 0f,
            Horns = HornShape.Palmate, HornSize = 1.25f, Beard = true, Hump = true, Feet = FootShape.Hoof,
        },
        ["rhino"] = new()
        {
            Key = "rhino", TorsoLength = 0.64f, TorsoHeight = 0.4f, TorsoWidth = 0.38f, ChestScale = 1.05f, LegLength = 0.15f, LegThickness = 0.075f,
            HeadSize = 0.36f, HeadWidth = 0.9f, SnoutLength = 0.22f, SnoutWidth = 0.62f, NeckRise = -0.06f, NeckThickness = 1.5f,
            Muzzle = MuzzleShape.Grazer, HeadPitch = 25f, Ears = EarShape.Leaf, EarSize = 0.8f,
            Tail = TailShape.Tufted, TailLength = 0.2f, TailThickness = 0.02f, TailLift = -70f, TailCurl = 0f,
            Horns = HornShape.Nose, Pattern = CoatPattern.Folds, Feet = FootShape.Pillar,
        },
        ["mammoth"] = new()
        {
            Key = "mammoth", TorsoLength = 0.62f, TorsoHeight = 0.46f, TorsoWidth = 0.42f, ChestScale = 1.12f, HipScale = 0.9f, HipDrop = 0.15f,
            LegLength = 0.3f, LegThickness = 0.085f, HeadSize = 0.42f, HeadWidth = 0.9f, SnoutLength = 0.5f, SnoutWidth = 0.3f, NeckRise = 0.06f,
            Muzzle = MuzzleShape.Trunk, Ears = EarShape.Round, EarSize = 0.9f,
            Tail = TailShape.Tufted, TailLength = 0.2f, TailThickness = 0.025f, TailLift = -70f, TailCurl = 0f,
            TuskLength = 1.3f, Coat = CoatShape.Shaggy, Hump = true, Feet = FootShape.Pillar,
        },
    };

    /// <summary>
    /// Matching ignores case through the table's comparer, so "Moose" and "moose" reach the same
    /// row, but spaces or other differences in spelling do not match. An unknown name gives null
    /// instead of an exception, and the caller has to handle that before reading any proportions; a
    /// null key still throws, as Dictionary lookups do. The result is the table's own object and
    /// not a copy, so everyone who asks for the same animal shares it and it should be treated as
    /// read-only. A new animal needs just another row to be found here.
    /// </summary>
    public static CreatureSpecies? Find(string key) => ByKey.GetValueOrDefault(key);
}
