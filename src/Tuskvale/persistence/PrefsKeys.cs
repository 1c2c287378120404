namespace Tuskvale;

/// <summary>The keys the game keeps in the preferences store (integers); everything else is in the save files.</summary>
public static class PrefsKeys
{
    /// <summary>1 once a won level has shown an egg reward.</summary>
    public const string FirstEgg = "FirstEgg";
    /// <summary>1 once the player took the multiplied level reward.</summary>
    public const string BuyTutorial = "BuyTutorial";
}
