namespace Tuskvale;

/// <summary>The shapes a race face is drawn from, in drawing order (later ones on top).</summary>
public enum RaceFacePart
{
    Mane,
    EarLeft,
    EarRight,
    EarInnerLeft,
    EarInnerRight,
    Head,
    StripeLeft,
    StripeMiddle,
    StripeRight,
    Mask,
    CheekLeft,
    CheekRight,
    Muzzle,
    NostrilLeft,
    NostrilRight,
    EyeLeft,
    EyeRight,
    PupilLeft,
    PupilRight,
    GlintLeft,
    GlintRight,
    Nose,
    TuskLeft,
    TuskRight,
}
