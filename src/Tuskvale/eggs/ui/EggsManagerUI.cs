using Engine;

namespace Tuskvale;

/// <summary>The screen that holds the egg slots under the map.</summary>
public sealed class EggsManagerUI : Behaviour
{
    [SerializeField] internal GameObject _eggsPanel = null!;

    public GameObject eggsPanel => _eggsPanel;

    public void On() => _eggsPanel.SetActive(true);

    public void Off() => _eggsPanel.SetActive(false);
}
