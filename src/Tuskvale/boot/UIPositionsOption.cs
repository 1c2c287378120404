using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>One arrangement of a screen: rectangles moved to set places, objects hidden and shown.</summary>
[Serializable]
public sealed class UIPositionsOption
{
    public List<(RectTransform rect, Vector2 position)> _transforms = new();
    public List<GameObject> _turnOff = new();
    public List<GameObject> _turnOn = new();

    public void Set()
    {
        foreach (var (rect, position) in _transforms) rect.AnchoredPosition = position;
        foreach (var go in _turnOff) go.SetActive(false);
        foreach (var go in _turnOn) go.SetActive(true);
    }
}
