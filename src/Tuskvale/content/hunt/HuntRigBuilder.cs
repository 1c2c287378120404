/*
 * Assembles the hunting rig in code around an existing camera. Build adds the camera components,
 * then creates an inactive root, puts the aimer, jumper, joint and manager on it, and fills in
 * their references by hand. The private helpers each create one child object, and most return the
 * component or transform that Build has to wire. Only when everything is connected is the root
 * switched on and the manager returned.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// What a location needs to be hunted in: the camera rig, the aim's arc and markers, the jumper,
/// the hanging joint and the manager that runs the level, plus a way back to the board.
/// </summary>
public static class HuntRigBuilder
{
    public const string ManagerName = "HuntManager";
    private const int ArcPoints = 32;
    private static readonly Color ArcWhite = new(1f, 1f, 1f, 1f);

    internal static HuntManager Build(Camera camera, HuntLocation location)
    {
        var huntCamera = camera.GameObject.AddComponent<HuntCamera>();
        // The streaks hang from the camera and start inactive; the effects component gets the
        // reference through which they can be shown.
        camera.GameObject.AddComponent<HuntCameraEffects>()._particle = FlyStreaks(camera.Transform);
        var root = new GameObject(ManagerName);
        // The root stays inactive while components are added and wired, so that nothing on it
        // becomes active with references still unset. SetActive(true) must therefore remain the
        // last step before returning.
        root.SetActive(false);
        var aimer = root.AddComponent<HuntAimer>();
        aimer._lineRenderer = Arc(root.Transform);
        aimer._endAimPoint = EndMarker(root.Transform, out var endRenderer);
        aimer._hunterMarker = HunterMarker(root.Transform);
        // The aim view shares the aimer's own line, end marker and hunter glow instead of having
        // copies, so these lines must follow the three assignments above.
        aimer._aimView._lineRenderer = aimer._lineRenderer;
        aimer._aimView._sprite = endRenderer;
        aimer._aimView._particles.Add(aimer._hunterMarker);
        var jumper = root.AddComponent<HuntJumper>();
        var joint = root.AddComponent<HuntRbJoint>();
        var manager = root.AddComponent<HuntManager>();
        manager._huntConfig = HuntConfig.Load();
        // If the record cannot be loaded, a default database is used, so the spawner's pack is
        // never null.
        manager._huntCreaturesSpawner._creaturesPack = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath) ?? new AnimalsDatabase();
        // One camera fills both roles; no separate UI camera is created.
        manager._cameraMain = camera;
        manager._cameraUI = camera;
        manager._huntCamera = huntCamera;
        manager._aimer = aimer;
        manager._jumpMover = jumper;
        manager._huntJoint = joint;
        manager._location = location;
        BuildLeaveButton(manager);
        root.SetActive(true);
        return manager;
    }

    private static LineRenderer Arc(Transform parent)
    {
        var line = new GameObject("aimArc", parent).AddComponent<LineRenderer>();
        // Only the number of points is set here, not their positions. From start to end the line
        // narrows from 0.16 to 0.1 while its opacity climbs from 0.35 to 1.
        line.PositionCount = ArcPoints;
        line.StartWidth = 0.16f;
        line.EndWidth = 0.1f;
        line.ColorGradient = new Gradient(ArcWhite.WithAlpha(0.35f), ArcWhite);
        return line;
    }

    /// <summary>A flat ring where the leap lands.</summary>
    private static Transform EndMarker(Transform parent, out MeshRenderer renderer)
    {
        var marker = Primitives.CreateObject(PrimitiveType.Cylinder, "endAimPoint", parent);
        // Squashing the cylinder to 0.01 in height turns it into a flat disc. Unlit and without
        // shadows, it keeps its own colour whatever the location's lighting.
        marker.Transform.LocalScale = new Vector3(1.2f, 0.01f, 1.2f);
        renderer = marker.GetComponent<MeshRenderer>()!;
        renderer.Material.Unlit = true;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return marker.Transform;
    }

    /// <summary>A soft glow rising round the hunter being aimed.</summary>
    private static ParticleSystem HunterMarker(Transform parent)
    {
        var go = new GameObject("hunterMarker", parent);
        // The pitch of -90 degrees points the cone's axis upwards, which makes the glow rise.
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.EmissionRate = 14f;
        // At 14 per second and at most 0.9 seconds of life, about 13 particles are alive at once,
        // so the cap of 24 is not reached.
        particles.MaxParticles = 24;
        particles.StartLifetime = new FloatRange(0.6f, 0.9f);
        particles.StartSpeed = new FloatRange(0.4f, 0.8f);
        particles.StartSize = new FloatRange(0.1f, 0.16f);
        particles.Shape = ParticleShape.Cone;
        particles.ShapeRadius = 0.5f;
        particles.ShapeAngle = 5f;
        particles.SizeOverLifetimeEnd = 0.2f;
        return particles;
    }

    /// <summary>Pale streaks rushing past the camera while a hunter flies.</summary>
    private static ParticleSystem FlyStreaks(Transform camera)
    {
        var go = new GameObject("flyEffect", camera);
        // The emitter sits 9 units along the camera's local Z and is turned round to fire back at
        // it. The slowest, shortest-lived streak covers 18 x 0.25 = 4.5 units and the fastest,
        // longest-lived 26 x 0.4 = 10.4, enough to pass the camera.
        go.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Box;
        particles.ShapeBoxSize = new Vector3(9f, 14f, 1f);
        particles.EmissionRate = 40f;
        particles.MaxParticles = 40;
        particles.StartLifetime = new FloatRange(0.25f, 0.4f);
        particles.StartSpeed = new FloatRange(18f, 26f);
        particles.StartSize = new FloatRange(0.05f, 0.09f);
        particles.StartColor = new ColorRange(Color.White.WithAlpha(0.7f), Palette.Cream.WithAlpha(0.5f));
        // Local simulation carries the streaks along with the camera, so its own movement does not
        // leave them behind.
        particles.SimulationSpace = ParticleSimulationSpace.Local;
        go.SetActive(false);
        return particles;
    }

    private static void BuildLeaveButton(HuntManager manager)
    {
        var canvas = UiFactory.CreateCanvas("hunt_leave", 10, manager.Transform);
        var button = UiFactory.CreateButton("btnBackToBoard", canvas.Transform, "Back to board", new Vector2(420f, 120f), Vector2.Zero, Palette.Amber, 50f);
        var rect = button.GetComponent<RectTransform>()!;
        // Anchors and pivot all sit at the top-left corner, so the position below reads as 40
        // units in from the left edge and 60 down from the top.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(40f, -60f);
        button.GetComponent<Image>()!.Shape = ImageShape.RoundedRectangle;
        button.GetComponent<Image>()!.CornerRadius = 50f;
        // The root is still inactive at this point, so the search has to include inactive objects
        // to find the label.
        button.GetComponentInChildren<Label>(true)!.Color = Palette.Night;
        // The listener binds to the object that LevelUtils returns now, so it must already exist
        // when the button is built.
        button.OnClick.AddListener(manager.LevelUtils.MoveToMergeScene);
    }
}
