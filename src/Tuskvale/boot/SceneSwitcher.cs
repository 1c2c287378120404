namespace Tuskvale;

/// <summary>Moves the player between the merge scene and the hunt levels, always through the loading scene.</summary>
public sealed class SceneSwitcher : Engine.Behaviour
{
}
