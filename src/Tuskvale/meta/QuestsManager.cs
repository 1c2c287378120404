namespace Tuskvale;

/// <summary>Keeps the player's three quests up to date.</summary>
public sealed class QuestsManager
{
}
