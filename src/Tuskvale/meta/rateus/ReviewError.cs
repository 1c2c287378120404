namespace Tuskvale;

/// <summary>How a request to the store's review flow ended.</summary>
public enum ReviewError : byte
{
    None,
    /// <summary>The game has no store page address to send the player to.</summary>
    NoStorePage,
    /// <summary>The store page could not be opened.</summary>
    CannotOpen,
}
