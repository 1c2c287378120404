/*
 * Builds the merge scene's fixed objects in one pass and keeps no references to them; nothing
 * checks for an earlier set, so each call adds another camera, light, ground and screen manager.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The merge scene: the board's camera, light and ground, and the scene's screen manager.</summary>
public static class MergeSceneBuilder
{
    public static void Build()
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Palette.Sky;
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 11f, -9f);
        // Aim only after placing the camera, since the rotation follows from its position: 11 down
        // over 9.5 forward tilts the view about 49 degrees below level.
        camera.Transform.LookAt(new Vector3(0f, 0f, 0.5f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        RenderSettings.Sun = sun;

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        ground.GetComponent<MeshRenderer>()!.Material.Color = Palette.Grass;

        new GameObject("UIManager").AddComponent<UIManager>();
    }
}
