using System.Numerics;

namespace Engine;

/// <summary>
/// What the shadow map was last drawn from: the sun's box and each caster's mesh and pose. The map
/// is drawn again only when this changes, so still scenery costs nothing after its first frame.
/// </summary>
internal sealed class ShadowSignature
{
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, int Version, Matrix4x4 Pose)> _casters = new();
    private Matrix4x4 _lightViewProjection;
    private bool _valid;

    /// <summary>Takes the current state; true when it differs from the one last taken (or none was).</summary>
    public bool Update(in Matrix4x4 lightViewProjection, List<MeshRenderer> casters)
    {
        bool changed = !_valid || _lightViewProjection != lightViewProjection || _casters.Count != casters.Count;
        for (int i = 0; !changed && i < casters.Count; i++)
        {
            var renderer = casters[i];
            var (was, mesh, version, pose) = _casters[i];
            changed = was != renderer || mesh != renderer.Mesh || version != renderer.Mesh!.Version || pose != renderer.Transform.LocalToWorldMatrix;
        }
        if (!changed) return false;
        _casters.Clear();
        foreach (var renderer in casters) _casters.Add((renderer, renderer.Mesh!, renderer.Mesh!.Version, renderer.Transform.LocalToWorldMatrix));
        _lightViewProjection = lightViewProjection;
        _valid = true;
        return true;
    }
}
