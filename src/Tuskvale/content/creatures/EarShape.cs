namespace Tuskvale;

/// <summary>How a species' ears are modelled.</summary>
public enum EarShape
{
    Round,
    Pointed,
    Tall,
    Tufted,
    Cat,
    /// <summary>Tall narrow ears standing up and back (hares).</summary>
    Long,
    /// <summary>Leaf-shaped ears sticking out sideways (hoofed animals).</summary>
    Leaf,
}
