using Engine;

namespace Tuskvale;

/// <summary>One look of the map's level panel: its root, the prey count and the level title.</summary>
[Serializable]
public sealed class LevelInfoUIOption
{
    public GameObject go = null!;
    public Label countText = null!;
    public Label levelText = null!;
}
