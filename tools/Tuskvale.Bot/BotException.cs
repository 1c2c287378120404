namespace Tuskvale.Bot;

/// <summary>The bot cannot go on: the game is stuck or shows something the bot cannot read.</summary>
public sealed class BotException(string message) : Exception(message);
