namespace Tuskvale;

/// <summary>
/// The silhouette of a species, in fractions of the creature's nose-to-rump length: trunk, legs,
/// head, ears, tail and markings. Levels of one species share it and differ in colour and extras;
/// the step to the next species changes the shape the player sees.
/// </summary>
public sealed class CreatureSpecies
{
    public required string Key { get; init; }
    public float TorsoLength { get; init; } = 0.58f;
    public float TorsoHeight { get; init; } = 0.28f;
    public float TorsoWidth { get; init; } = 0.24f;
    public float ChestScale { get; init; } = 1f;
    public float HipScale { get; init; } = 0.95f;
    /// <summary>How far the hips sit below the shoulders, in torso heights (the hyena's slope).</summary>
    public float HipDrop { get; init; }
    /// <summary>Ground to the underside of the trunk.</summary>
    public float LegLength { get; init; } = 0.22f;
    public float LegThickness { get; init; } = 0.045f;
    public float HeadSize { get; init; } = 0.34f;
    public float HeadWidth { get; init; } = 1f;
    public float SnoutLength { get; init; } = 0.1f;
    public float SnoutWidth { get; init; } = 0.42f;
    public float NeckRise { get; init; } = 0.1f;
    public bool CatFace { get; init; }
    public EarShape Ears { get; init; } = EarShape.Pointed;
    public float EarSize { get; init; } = 1f;
    public TailShape Tail { get; init; } = TailShape.Bushy;
    public float TailLength { get; init; } = 0.5f;
    public float TailThickness { get; init; } = 0.06f;
    /// <summary>Degrees the tail rises at its root (negative: it hangs).</summary>
    public float TailLift { get; init; } = -20f;
    /// <summary>Degrees the tail bends upwards from root to tip.</summary>
    public float TailCurl { get; init; } = 20f;
    public CoatPattern Pattern { get; init; }
    public bool Socks { get; init; }
    public bool Mane { get; init; }
    public bool Crest { get; init; }
    /// <summary>Crest height relative to the usual one.</summary>
    public float CrestSize { get; init; } = 1f;
    public bool Hump { get; init; }
    public bool Fangs { get; init; }
    public bool CheekRuff { get; init; }
    public bool TearMarks { get; init; }
    public int SpotCount { get; init; } = 16;
    public float SpotSize { get; init; } = 0.024f;
    /// <summary>The tail ends in the mark colour instead of the light accent.</summary>
    public bool DarkTailTip { get; init; }
    public bool Claws { get; init; }
    /// <summary>Fang length in head sizes, for species with <see cref="Fangs"/>.</summary>
    public float FangLength { get; init; } = 0.26f;
    public MuzzleShape Muzzle { get; init; }
    /// <summary>Degrees a grazer's face tips down from the skull.</summary>
    public float HeadPitch { get; init; } = 30f;
    /// <summary>How far forward of the shoulders the head is carried (camels reach out).</summary>
    public float NeckReach { get; init; }
    /// <summary>Neck radius relative to the usual one.</summary>
    public float NeckThickness { get; init; } = 1f;
    public HornShape Horns { get; init; }
    /// <summary>Horn or antler spread relative to the head.</summary>
    public float HornSize { get; init; } = 1f;
    /// <summary>Tusk length in head sizes; 0 for none.</summary>
    public float TuskLength { get; init; }
    public bool Beard { get; init; }
    public CoatShape Coat { get; init; }
    public FootShape Feet { get; init; }
    /// <summary>A camel's hump in the middle of the back (<see cref="Hump"/> is the shoulder hump).</summary>
    public bool BackHump { get; init; }
    /// <summary>A short upright mane along the top of the neck, in the mark colour.</summary>
    public bool NeckMane { get; init; }
    /// <summary>Stripes go on over the neck, the face and all four legs.</summary>
    public bool FullStripes { get; init; }
    public int StripeCount { get; init; } = 7;
    /// <summary>Stripe thickness relative to the usual one.</summary>
    public float StripeWidth { get; init; } = 1f;
    /// <summary>How far the middle of the neck sags below the line from shoulders to head.</summary>
    public float NeckDip { get; init; }

    private static readonly Dictionary<string, CreatureSpecies> ByKey = new(StringComparer.OrdinalIgnoreCase)
    {
        ["weasel"] = new()
        {
            Key = "weasel", TorsoLength = 0.72f, TorsoHeight = 0.2f, TorsoWidth = 0.19f, LegLength = 0.08f, LegThickness = 0.04f,
            HeadSize = 0.26f, HeadWidth = 0.92f, SnoutLength = 0.07f, SnoutWidth = 0.48f, NeckRise = 0.07f,
            Ears = EarShape.Round, EarSize = 0.85f, TailLength = 0.42f, TailThickness = 0.045f, TailLift = 5f, TailCurl = 25f,
            DarkTailTip = true,
        },
        ["fox"] = new()
        {
            Key = "fox", TorsoLength = 0.56f, TorsoHeight = 0.25f, TorsoWidth = 0.21f, LegLength = 0.2f, LegThickness = 0.04f,
            HeadSize = 0.34f, HeadWidth = 1.05f, SnoutLength = 0.15f, SnoutWidth = 0.34f, NeckRise = 0.1f,
            Ears = EarShape.Pointed, EarSize = 1.3f, TailLength = 0.55f, TailThickness = 0.1f, TailLift = -5f, TailCurl = 25f,
            Socks = true,
        },
        ["jackal"] = new()
        {
            Key = "jackal", TorsoLength = 0.56f, TorsoHeight = 0.25f, TorsoWidth = 0.2f, LegLength = 0.28f, LegThickness = 0.036f,
            HeadSize = 0.31f, SnoutLength = 0.17f, SnoutWidth = 0.32f, NeckRise = 0.13f,
            Ears = EarShape.Tall, EarSize = 1.3f, TailLength = 0.42f, TailThickness = 0.065f, TailLift = -35f, TailCurl = 10f,
            Pattern = CoatPattern.Saddle,
        },
        ["wolf"] = new()
        {
            Key = "wolf", TorsoLength = 0.6f, TorsoHeight = 0.32f, TorsoWidth = 0.27f, ChestScale = 1.08f, LegLength = 0.26f, LegThickness = 0.05f,
            HeadSize = 0.34f, HeadWidth = 1.1f, SnoutLength = 0.15f, SnoutWidth = 0.42f, NeckRise = 0.1f,
            Ears = EarShape.Pointed, EarSize = 1f, TailLength = 0.5f, TailThickness = 0.09f, TailLift = -30f, TailCurl = 10f,
            Pattern = CoatPattern.Saddle,
        },
        ["lynx"] = new()
        {
            Key = "lynx", TorsoLength = 0.52f, TorsoHeight = 0.3f, TorsoWidth = 0.26f, LegLength = 0.26f, LegThickness = 0.052f,
            HeadSize = 0.34f, HeadWidth = 1.05f, SnoutLength = 0.04f, SnoutWidth = 0.55f, NeckRise = 0.09f, CatFace = true,
            Ears = EarShape.Tufted, EarSize = 1.1f, Tail = TailShape.Stub, TailLength = 0.09f, TailThickness = 0.06f, TailLift = 8f, TailCurl = 0f,
            Pattern = CoatPattern.Spots, CheekRuff = true, DarkTailTip = true,
        },
        ["hyena"] = new()
        {
            Key = "hyena", TorsoLength = 0.56f, TorsoHeight = 0.33f, TorsoWidth = 0.26f, ChestScale = 1.15f, HipScale = 0.8f, HipDrop = 0.25f,
            LegLength = 0.25f, LegThickness = 0.05f, HeadSize = 0.33f, HeadWidth = 1.05f, SnoutLength = 0.11f, SnoutWidth = 0.5f, NeckRise = 0.04f,
            Ears = EarShape.Round, EarSize = 1.3f, Tail = TailShape.Tufted, TailLength = 0.3f, TailThickness = 0.032f, TailLift = -55f, TailCurl = 0f,
            Pattern = CoatPattern.Spots, Crest = true, SpotCount = 10, SpotSize = 0.034f,
        },
        ["cheetah"] = new()
        {
            Key = "cheetah", TorsoLength = 0.6f, TorsoHeight = 0.23f, TorsoWidth = 0.19f, ChestScale = 1.12f, HipScale = 0.85f,
            LegLength = 0.33f, LegThickness = 0.034f, HeadSize = 0.28f, SnoutLength = 0.04f, SnoutWidth = 0.55f, NeckRise = 0.1f, CatFace = true,
            Ears = EarShape.Cat, EarSize = 0.8f, Tail = TailShape.Thin, TailLength = 0.62f, TailThickness = 0.03f, TailLift = -60f, TailCurl = 75f,
            Pattern = CoatPattern.Spots, TearMarks = true,
        },
        ["leopard"] = new()
        {
            Key = "leopard", TorsoLength = 0.6f, TorsoHeight = 0.27f, TorsoWidth = 0.23f, LegLength = 0.21f, LegThickness = 0.05f,
            HeadSize = 0.32f, HeadWidth = 1.05f, SnoutLength = 0.05f, SnoutWidth = 0.55f, NeckRise = 0.07f, CatFace = true,
            Ears = EarShape.Cat, EarSize = 0.9f, Tail = TailShape.Thin, TailLength = 0.62f, TailThickness = 0.04f, TailLift = -60f, TailCurl = 80f,
            Pattern = CoatPattern.Rosettes,
        },
        ["puma"] = new()
        {
            Key = "puma", TorsoLength = 0.62f, TorsoHeight = 0.28f, TorsoWidth = 0.24f, LegLength = 0.25f, LegThickness = 0.05f,
            HeadSize = 0.3f, SnoutLength = 0.06f, SnoutWidth = 0.55f, NeckRise = 0.08f, CatFace = true,
            Ears = EarShape.Cat, EarSize = 0.85f, Tail = TailShape.Thin, TailLength = 0.64f, TailThickness = 0.045f, TailLift = -60f, TailCurl = 80f,
        },
        ["jaguar"] = new()
        {
            Key = "jaguar", TorsoLength = 0.58f, TorsoHeight = 0.33f, TorsoWidth = 0.3f, ChestScale = 1.05f, LegLength = 0.19f, LegThickness = 0.062f,
            HeadSize = 0.36f, HeadWidth = 1.15f, SnoutLength = 0.06f, SnoutWidth = 0.6f, NeckRise = 0.05f, CatFace = true,
            Ears = EarShape.Cat, EarSize = 0.8f, Tail = TailShape.Thin, TailLength = 0.45f, TailThickness = 0.05f, TailLift = -60f, TailCurl = 75f,
            Pattern = CoatPattern.Rosettes,
        },
        ["tiger"] = new()
        {
            Key = "tiger", TorsoLength = 0.62f, TorsoHeight = 0.33f, TorsoWidth = 0.3f, ChestScale = 1.05f, LegLength = 0.24f, LegThickness = 0.062f,
            HeadSize = 0.36f, HeadWidth = 1.15f, SnoutLength = 0.07f, SnoutWidth = 0.6f, NeckRise = 0.07f, CatFace = true,
            Ears = EarShape.Cat, EarSize = 0.85f, Tail = TailShape.Thin, TailLength = 0.56f, TailThickness = 0.055f, TailLift = -55f, TailCurl = 70f,
            Pattern = CoatPattern.Stripes,
        },
        ["lion"] = new()
        {
            Key = "lion", TorsoLength = 0.62f, TorsoHeight = 0.33f, TorsoWidth = 0.29f, ChestScale = 1.1f, LegLength = 0.26f, LegThickness = 0.062f,
            HeadSize = 0.36f, HeadWidth = 1.1f, SnoutLength = 0.08f, SnoutWidth = 0.6f, NeckRise = 0.09f, CatFace = true,
            Ears = EarShape.Round, EarSize = 0.85f, Tail = TailShape.Tufted, TailLength = 0.6f, TailThickness = 0.038f, TailLift = -60f, TailCurl = 60f,
            Mane = true,
        },
        ["bear"] = new()
        {
            Key = "bear", TorsoLength = 0.62f, TorsoHeight = 0.42f, TorsoWidth = 0.4f, ChestScale = 1.05f, HipScale = 1f, LegLength = 0.17f,
            LegThickness = 0.085f, HeadSize = 0.36f, HeadWidth = 1.12f, SnoutLength = 0.1f, SnoutWidth = 0.52f, NeckRise = 0.02f,
            Ears = EarShape.Round, EarSize = 0.9f, Tail = TailShape.Stub, TailLength = 0.06f, TailThickness = 0.07f, TailLift = 10f, TailCurl = 0f,
            Hump = true, Claws = true,
        },
        ["sabretooth"] = new()
        {
            Key = "sabretooth", TorsoLength = 0.6f, TorsoHeight = 0.37f, TorsoWidth = 0.33f, ChestScale = 1.12f, HipScale = 0.9f, HipDrop = 0.1f,
            LegLength = 0.23f, LegThickness = 0.072f, HeadSize = 0.37f, HeadWidth = 1.12f, SnoutLength = 0.08f, SnoutWidth = 0.6f, NeckRise = 0.06f,
            CatFace = true, Ears = EarShape.Cat, EarSize = 0.7f, Tail = TailShape.Stub, TailLength = 0.14f, TailThickness = 0.06f, TailLift = -25f,
            TailCurl = 0f, Pattern = CoatPattern.Stripes, Fangs = true, FangLength = 0.42f,
        },
        ["legend"] = new()
        {
            Key = "legend", TorsoLength = 0.62f, TorsoHeight = 0.34f, TorsoWidth = 0.3f, ChestScale = 1.12f, LegLength = 0.27f, LegThickness = 0.064f,
            HeadSize = 0.37f, HeadWidth = 1.1f, SnoutLength = 0.08f, SnoutWidth = 0.6f, NeckRise = 0.1f, CatFace = true,
            Ears = EarShape.Tufted, EarSize = 1.1f, Tail = TailShape.Tufted, TailLength = 0.62f, TailThickness = 0.045f, TailLift = -50f, TailCurl = 70f,
            Pattern = CoatPattern.Stripes, Mane = true, Fangs = true,
        },
    };

    /// <summary>The species of a key (case-insensitive), or null when there is none.</summary>
    public static CreatureSpecies? Find(string key) => ByKey.GetValueOrDefault(key) ?? PreySpecies.Find(key);
}
