namespace Tuskvale;

/// <summary>The two currencies the wallet holds.</summary>
public enum ECurrency : byte
{
    Money,
    Diamonds,
}
