using Engine;

namespace Tuskvale;

/// <summary>The screen that holds the egg slots under the map.</summary>
public sealed class EggsManagerUI : Behaviour
{
    [SerializeField] internal GameObject _eggsPanel = null!;
    /// <summary>The hand the egg tutorials show over the popup's buttons.</summary>
    [SerializeField] internal GameObject _handButtons = null!;

    public GameObject eggsPanel => _eggsPanel;
    public GameObject handButtonsParent => _handButtons;

    public void On() => _eggsPanel.SetActive(true);

    public void Off() => _eggsPanel.SetActive(false);
}
