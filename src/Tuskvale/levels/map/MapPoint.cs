using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// One level's marker on the world map: a base and a top, the level number above them and, on a
/// boss level, the boss sign. The current level's marker is bigger and lit; the others are muted.
/// </summary>
public sealed class MapPoint : Behaviour
{
    internal TextMesh _levelText = null!;
    internal GameObject _bossMarker = null!;
    internal MeshRenderer[] _meshRenderers = [];
    internal Vector3 _basicScale = Vector3.One;
    internal Vector3 _selectedScale = Vector3.One;
    internal Material[] _basicMaterials = [];
    internal Material[] _offMaterials = [];

    public string LevelText => _levelText.Text;
    public bool LevelTextShown => _levelText.Enabled;
    public bool IsBoss => _bossMarker.ActiveSelf;

    /// <summary>Moves under <paramref name="parent"/> to the path's point at <paramref name="distance"/> (wrapping past its end).</summary>
    public void SetPointParams(int levelID, PathCreator path, float distance, Transform parent)
    {
        Transform.SetParent(parent);
        SetLevel(levelID);
        Transform.Position = path.WorldPointAtDistance(distance);
    }

    public void SetLevel(int levelID) => _levelText.Text = levelID.ToString();

    public void SetBossStatus() => _bossMarker.SetActive(true);

    public void SetActiveStatus()
    {
        Transform.LocalScale = _selectedScale;
        SetMaterials(_basicMaterials);
    }

    public void SetInactiveStatus()
    {
        Transform.LocalScale = _basicScale;
        SetMaterials(_offMaterials);
    }

    public void ShowLevelText(bool show) => _levelText.Enabled = show;

    private void SetMaterials(Material[] materials)
    {
        for (int i = 0; i < _meshRenderers.Length && i < materials.Length; i++) _meshRenderers[i].SharedMaterial = materials[i];
    }
}
