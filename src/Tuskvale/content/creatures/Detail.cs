namespace Tuskvale;

/// <summary>How finely a ball is divided: big, smooth parts fine; small ones coarse.</summary>
internal enum Detail
{
    Fine,
    Medium,
    Coarse,
    Tiny,
}
