namespace Tuskvale;

/// <summary>How a species' ears are modelled.</summary>
public enum EarShape
{
    Round,
    Pointed,
    Tall,
    Tufted,
    Cat,
}
