using Engine;

namespace Tuskvale;

/// <summary>One look of a cell (locked or available): objects to show, objects to hide, the tile's material.</summary>
[Serializable]
public sealed class CellViewOption
{
    public List<GameObject> optionalOn = new();
    public List<GameObject> optionalOff = new();
    public MeshRenderer? renderer;
    public Material? material;

    public void Set()
    {
        foreach (var go in optionalOn) go.SetActive(true);
        foreach (var go in optionalOff) go.SetActive(false);
        if (renderer != null && material != null) renderer.SharedMaterial = material;
    }
}
