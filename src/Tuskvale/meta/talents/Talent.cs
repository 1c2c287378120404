/*
 * Switches a talent between its locked and opened looks, keeping the flag, the lock and the shared
 * tint in step. The glow is lit separately through SetSellectedStatus.
 */
using Engine;

namespace Tuskvale;

/// <summary>One talent on the talents screen: its picture and name, a lock while not owned, a glow when lit.</summary>
public sealed class Talent : Behaviour
{
    [SerializeField] internal Label _talentName = null!;
    [SerializeField] internal Image _talentImage = null!;
    [SerializeField] internal Image _talentCircle = null!;
    [SerializeField] internal Image _talentGlow = null!;
    [SerializeField] internal Image _talentLock = null!;
    /// <summary>
    /// A value set in the scene changes no visuals by itself; SetLocked or SetOpened must run for
    /// the look to match.
    /// </summary>
    [SerializeField] internal bool _isTalentOpen;
    [SerializeField] internal Color _greenColor = Color.Green;

    public bool IsOpen => _isTalentOpen;
    public bool IsLit => _talentGlow.GameObject.ActiveSelf;

    public void SetLocked()
    {
        _isTalentOpen = false;
        _talentLock.GameObject.SetActive(true);
        // Locking puts the glow out, while SetOpened leaves it as it was.
        _talentGlow.GameObject.SetActive(false);
        Tint(Color.White);
    }

    public void SetOpened()
    {
        _isTalentOpen = true;
        _talentLock.GameObject.SetActive(false);
        Tint(_greenColor);
    }

    public void SetSellectedStatus(bool selected) => _talentGlow.GameObject.SetActive(selected);

    private void Tint(Color color)
    {
        _talentImage.Color = color;
        _talentCircle.Color = color;
        _talentName.Color = color;
    }
}
