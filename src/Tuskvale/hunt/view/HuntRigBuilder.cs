using System.Numerics;
using Engine;
using Ostrel;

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
    /// <summary>Above the hunt's own panels and result screens, under any popup the level opens (the rating prompt).</summary>
    private const int HudSortingOrder = UIManager.PopupLayerBase - 1;
    private static readonly Sprite FuryReady = new("fury_ready", 220, 220, shape: ImageShape.Circle);
    private static readonly Sprite FuryEmpty = new("fury_empty", 220, 220, shape: ImageShape.RoundedRectangle);

    internal static HuntManager Build(Camera camera, HuntLocation location)
    {
        var huntCamera = camera.GameObject.AddComponent<HuntCamera>();
        huntCamera._movable = camera.Transform;
        huntCamera._shaker = camera.GameObject.AddComponent<CameraShaker>();
        huntCamera._scenery = location.Scenery;
        // Above the town's roofs, twice as far back as high: the hunter stays in the frame below a prey up to 35 m off.
        huntCamera._offset = new Vector3(0f, 6f, -12f);
        // Slow out of the old view, quick across, slow into the new one: about a second in all.
        huntCamera._curve = new KeyedCurve(new Vector2(0f, 0.6f), new Vector2(0.5f, 1.6f), new Vector2(1f, 0.6f));
        var cameraEffects = camera.GameObject.AddComponent<HuntCameraEffects>();
        cameraEffects._particle = FlyStreaks(camera.Transform);
        var root = new GameObject(ManagerName);
        root.SetActive(false);
        var aimer = root.AddComponent<HuntAimer>();
        aimer._lineRenderer = Arc(root.Transform);
        aimer._endAimPoint = EndMarker(root.Transform, out var endRenderer);
        aimer._hunterMarker = HunterMarker(root.Transform);
        aimer._aimView._lineRenderer = aimer._lineRenderer;
        aimer._aimView._sprite = endRenderer;
        aimer._aimView._particles.Add(aimer._hunterMarker);
        aimer._view = huntCamera;
        var jumper = root.AddComponent<HuntJumper>();
        var joint = root.AddComponent<HuntRbJoint>();
        var manager = root.AddComponent<HuntManager>();
        manager._huntConfig = HuntConfig.Load();
        manager._eggRewardManager._eggsRepository = EggsDataBase.Load();
        manager._huntCreaturesSpawner._creaturesPack = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath) ?? new AnimalsDatabase();
        manager._cameraMain = camera;
        manager._cameraUI = camera;
        manager._huntCamera = huntCamera;
        manager._cameraEffects = cameraEffects;
        manager._aimer = aimer;
        manager._jumpMover = jumper;
        manager._huntJoint = joint;
        manager._location = location;
        // The last bite lingers: about a second and a half at a quarter speed, then a soft return; a boss falls at 0.4 for a moment.
        manager._lastKillSlowMotion = new SlowMotionEffectSO(new SlowMotionEffect(0.25f, 0.35f).SetEnterTime(0.08f, false).SetExitTime(0.35f));
        manager._bossKillSlowMotion = new SlowMotionEffectSO(new SlowMotionEffect(0.4f, 0.3f).SetExitTime(0.3f));
        manager._huntUI = BuildHud(root.Transform);
        if (location.Scenery?.GetComponent<SceneryCutaway>() is { } cutaway)
        {
            cutaway._hunt = manager;
            cutaway._camera = camera.Transform;
        }
        root.SetActive(true);
        return manager;
    }

    private static LineRenderer Arc(Transform parent)
    {
        var line = new GameObject("aimArc", parent).AddComponent<LineRenderer>();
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
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.EmissionRate = 14f;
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
        particles.SimulationSpace = ParticleSimulationSpace.Local;
        go.SetActive(false);
        return particles;
    }

    /// <summary>
    /// The interface of the level: a darkening over the first frames under the curtains, and the fury
    /// panel; the stats, combo and kill panels are screens the interface fetches when the level starts.
    /// </summary>
    private static HuntUI BuildHud(Transform parent)
    {
        var canvas = UiFactory.CreateCanvas("hunt_ui", HudSortingOrder, parent);
        var go = UiFactory.CreateRect("go", canvas.Transform, Vector2.Zero);
        go.Stretch();
        var darkening = UiFactory.CreatePanel("darkening", go.Transform, Palette.Night);
        darkening.RaycastTarget = false;
        go.GameObject.SetActive(false);
        var ui = new GameObject("HuntUI", parent).AddComponent<HuntUI>();
        ui._canvas = canvas;
        ui._go = go.GameObject;
        ui._darkening = darkening;
        ui._furyModeUI = BuildFuryPanel(canvas.Transform);
        return ui;
    }

    /// <summary>
    /// A round amber button with a crosshair at the right above the banner, the charges left on a badge
    /// at its corner; with none left it turns into a dimmed square. The panel spans the screen so a
    /// dimmer beside the button covers everything else, and hints go on the layer above both.
    /// </summary>
    internal static FuryModeUI BuildFuryPanel(Transform parent)
    {
        var root = UiFactory.CreateRect("furyModeUI", parent, Vector2.Zero);
        root.Stretch();
        // Wired while inactive: the panel takes its button's presses from the moment it is enabled.
        root.GameObject.SetActive(false);
        var block = UiFactory.CreateRect("blockGo", root.Transform, new Vector2(260, 300), new Vector2(390, -520));
        var button = HudParts.Button("useBtn", block.Transform, "SURE BITE", new Vector2(210, 210), new Vector2(0, 20), Palette.Amber, 34f);
        var image = button.GetComponent<Image>()!;
        // The sprite's own shape tells a ready button from a spent one.
        image.Shape = ImageShape.Rectangle;
        image.CornerRadius = 56f;
        image.Sprite = FuryReady;
        var caption = button.GetComponentInChildren<Label>(true)!;
        caption.RectTransform.AnchorMin = caption.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        caption.RectTransform.SizeDelta = new Vector2(206, 50);
        caption.RectTransform.AnchoredPosition = new Vector2(0, -66);
        var crosshair = UiFactory.CreateRect("crosshair", button.Transform, new Vector2(120, 120), new Vector2(0, 20));
        SureBiteIcon.Draw(crosshair.Transform, 0.72f);
        var badge = HudParts.Pill("chargesBadge", block.Transform, new Vector2(110, 70), new Vector2(84, 112), Palette.Night);
        var charges = HudParts.Text("chargesCountText", badge.Transform, "x0", 44f, new Vector2(104, 66), Vector2.Zero, Palette.Cream);
        var hand = UiFactory.CreateRect("tutorHandPoint", block.Transform, new Vector2(80, 80), new Vector2(36, -48));
        var hints = UiFactory.CreateRect("furyUIParent", root.Transform, Vector2.Zero);
        hints.Stretch();
        var panel = root.GameObject.AddComponent<FuryModeUI>();
        panel._blockGo = block.GameObject;
        panel._chargesCountText = charges;
        panel._useBtn = button;
        panel._btnImage = image;
        panel._tutorHandPoint = hand;
        panel._furyUIParent = hints.Transform;
        panel._btnSprites = new[] { FuryReady, FuryEmpty };
        block.GameObject.SetActive(false);
        root.GameObject.SetActive(true);
        return panel;
    }
}
