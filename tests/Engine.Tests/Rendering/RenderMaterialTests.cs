/*
 * Checks that renderers can share a material without tinting each other, and that the renderer
 * list and world bounds follow object state. Reading Material gives a renderer its own copy, while
 * SharedMaterial exposes whatever is assigned now, and the first test plays the two against each
 * other. The constructor clears static engine state, on which the exact list comparison depends.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderMaterialTests
{
    public RenderMaterialTests()
    {
        ProcessState.Reset();
        RenderRegistry.Reset();
    }

    private static MeshRenderer MakeRenderer(string name)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        return renderer;
    }

    [Fact]
    public void TintingOneRendererLeavesTheOthersAlone()
    {
        var first = MakeRenderer("first");
        var second = MakeRenderer("second");
        // Reading Material swaps in a private copy, so the red shows up through SharedMaterial of
        // this renderer while the second keeps the white default.
        first.Material.SetColor("_Color", Color.Red);
        first.Material.SetColor("_EmissionColor", Color.Blue);

        Assert.Equal(Color.Red, first.SharedMaterial.GetColor("_Color"));
        Assert.Equal(Color.Blue, first.Material.EmissionColor);
        Assert.Equal(Color.White, second.Material.Color);
        Assert.Equal(Color.Black, second.Material.EmissionColor);

        var shared = new Material(Color.Green);
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;
        Assert.Same(shared, second.SharedMaterial);

        // The read makes a new copy of the green material and assigns it to the first renderer, so
        // yellow goes there and the shared one stays green.
        first.Material.Color = Color.Yellow;
        Assert.Equal(Color.Green, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.NotSame(shared, first.SharedMaterial);

        // Assigning through Material does not hand over ownership: the next read still copies, so
        // black never reaches the shared material.
        second.Material = shared;
        second.Material.Color = Color.Black;
        Assert.Equal(Color.Green, shared.Color);
    }

    [Fact]
    public void AllListsEnabledRenderersWithWorldBounds()
    {
        var renderer = MakeRenderer("box");
        renderer.Transform.Position = new Vector3(10, 0, 0);
        renderer.Transform.LocalScale = new Vector3(2, 4, 1);
        renderer.Transform.EulerAngles = new Vector3(0, 90, 0);
        var hidden = MakeRenderer("hidden");
        hidden.GameObject.SetActive(false);

        Assert.Equal(new[] { renderer }, MeshRenderer.All);
        var bounds = renderer.Bounds;
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), bounds.Center) < 1e-4f);
        // The yaw of 90 swaps the X and Z extents, so a unit cube scaled to (2, 4, 1) measures (1,
        // 4, 2) in world axes.
        Assert.True(Vector3.Distance(new Vector3(1, 4, 2), bounds.Size) < 1e-4f, $"size {bounds.Size}");

        renderer.Enabled = false;
        Assert.Empty(MeshRenderer.All);
    }
}
