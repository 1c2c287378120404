using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A location's ground and dressed scenery, built once per scene name and kept: the lit, glowing and
/// lamplight meshes, and the boxes of the pieces that can block the camera's view.
/// </summary>
internal sealed record SceneryMeshes(Mesh Solid, Mesh? Glow, Mesh? Pools, IReadOnlyList<SceneryBlocker> Blockers)
{
    /// <summary>Built from constants and never changed: each thread keeps its own for its next games.</summary>
    [ThreadStatic] private static Dictionary<string, SceneryMeshes>? _built;

    private static Dictionary<string, SceneryMeshes> Built => _built ??= new();

    public static SceneryMeshes For(string scene, LocationScenes.Entry entry, LocationLayout layout)
    {
        if (Built.TryGetValue(scene, out var meshes)) return meshes;
        var canvas = new SceneryCanvas(layout, entry.Look, entry.Seed);
        entry.Scenery().Build(canvas);
        // The ground goes in last: where roads and patches already cover it, its pixels fail the
        // depth test instead of being shaded twice.
        canvas.Solid.Shape(Primitives.Plane, new Vector3(0f, 0f, 30f), Quaternion.Identity, new Vector3(40f, 1f, 40f), entry.Look.Ground);
        meshes = new SceneryMeshes(
            canvas.Solid.ToMesh(scene + "_scenery"),
            canvas.Glow.IsEmpty ? null : canvas.Glow.ToMesh(scene + "_glow"),
            canvas.Pools.IsEmpty ? null : canvas.Pools.ToMesh(scene + "_pools"),
            canvas.Blockers);
        Built[scene] = meshes;
        return meshes;
    }
}
