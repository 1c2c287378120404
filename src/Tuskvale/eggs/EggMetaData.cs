using Engine;

namespace Tuskvale;

/// <summary>One egg level's countdown (days to seconds of <see cref="openDelay"/>), its title and the popup timer's colour.</summary>
[Serializable]
public sealed class EggMetaData
{
    public DateTimeSerialized openDelay = new();
    public string name = "";
    public Color color = Color.White;
}
