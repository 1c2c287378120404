namespace Tuskvale;

/// <summary>Runs the race against the generated rivals.</summary>
public sealed class RaceManager
{
}
