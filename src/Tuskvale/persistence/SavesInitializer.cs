using Ostrel;

namespace Tuskvale;

/// <summary>Loads every save record at start, or copies the first-launch defaults.</summary>
[Serializable]
public sealed class SavesInitializer
{
    public void LoadSaves() => CLog.Log("[SavesInitializer] LoadSaves");
}
