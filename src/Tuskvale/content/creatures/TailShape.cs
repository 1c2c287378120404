namespace Tuskvale;

/// <summary>How a species' tail is modelled.</summary>
public enum TailShape
{
    Bushy,
    Thin,
    Tufted,
    Stub,
    /// <summary>A round powder puff on the rump.</summary>
    Puff,
}
