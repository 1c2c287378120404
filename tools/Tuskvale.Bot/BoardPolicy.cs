namespace Tuskvale.Bot;

/// <summary>How the bot plays the board and answers its offers; the hunt is played the same under both.</summary>
public enum BoardPolicy : byte
{
    /// <summary>As a good player: takes the double merge and the free creature, saves for a near cell, merges when it pays.</summary>
    Good,
    /// <summary>The first bot's play, kept so older measurements can be repeated: no board ads, merges only on a full board.</summary>
    Plain,
}
