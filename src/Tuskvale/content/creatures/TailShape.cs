namespace Tuskvale;

/// <summary>How a species' tail is modelled.</summary>
public enum TailShape
{
    Bushy,
    Thin,
    Tufted,
    Stub,
}
