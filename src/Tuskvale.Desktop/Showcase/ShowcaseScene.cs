/*
 * Builds a whole test scene in code: camera, sun and ground first, then the shapes, and last the
 * line, particles, world text and canvas from one helper each. Nothing is kept between calls, so
 * Build can also serve as a backdrop, as it does for CurtainsShowcase. Apart from the cube's
 * Spinner, no script of the showcase runs after Build. Positions and sizes are set by hand to fit
 * the fixed camera, so moving one part may hide another.
 */
using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// A scene for checking the window backend by eye (--scene Showcase): lit primitives in a row from
/// -X (left) to +X (right), one emissive, a gradient line, a looping fountain of particles, world
/// text, and a canvas with radial and horizontal fills, colour runs, a masked label and a button.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register() => Scenes.Register(Name, Build);

    private static readonly Color Sky = Color.FromBytes(128, 178, 222);
    private static readonly Color Grass = Color.FromBytes(96, 150, 72);
    private static readonly Color Panel = Color.FromBytes(20, 26, 40, 210);
    private static readonly Color Amber = Color.FromBytes(255, 178, 46);
    private static readonly Color Cream = Color.FromBytes(255, 244, 222);

    public static void Build()
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Sky;
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 3.4f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 0f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromBytes(255, 244, 226);
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        // The light is also handed to RenderSettings, which holds the scene's sun apart from the
        // object itself.
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.3f, 0.33f, 0.4f);

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        ground.GetComponent<MeshRenderer>()!.Material.Color = Grass;

        // The cube alone gets a Spinner, as its flat faces make the change of shading easy to see
        // while it turns.
        Shape(PrimitiveType.Cube, "Cube", new Vector3(-1.75f, 0.45f, 0.2f), Color.FromBytes(214, 72, 64), 0.9f).AddComponent<Spinner>();
        Shape(PrimitiveType.Sphere, "Sphere", new Vector3(-0.6f, 0.5f, -0.3f), Color.FromBytes(70, 120, 220), 1f);
        Shape(PrimitiveType.Capsule, "Capsule", new Vector3(0.6f, 0.7f, -0.3f), Color.FromBytes(240, 196, 64), 0.7f);
        Shape(PrimitiveType.Cylinder, "Cylinder", new Vector3(1.75f, 0.55f, 0.2f), Color.FromBytes(150, 90, 200), 0.55f);
        // Shares x and z with the cylinder and sits above it, at y = 1.6 against 0.55.
        var glow = Shape(PrimitiveType.Sphere, "Glow", new Vector3(1.75f, 1.6f, 0.2f), Color.FromBytes(255, 120, 40), 0.4f);
        var glowMaterial = glow.GetComponent<MeshRenderer>()!.Material;
        // Both the switch and the colour are set, so the glow does not hang on the material's
        // defaults.
        glowMaterial.Emission = true;
        glowMaterial.EmissionColor = new Color(0.9f, 0.45f, 0.1f);

        BuildLine();
        BuildFountain();
        BuildWorldText();
        BuildCanvas();
    }

    /// <summary>
    /// Scales evenly on the three axes and returns the object, so that the caller can add
    /// components or change its material further.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 position, Color color, float size)
    {
        var go = Primitives.CreateObject(type, name);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(size);
        go.GetComponent<MeshRenderer>()!.Material.Color = color;
        return go;
    }

    private static void BuildLine()
    {
        var line = new GameObject("Wave").AddComponent<LineRenderer>();
        const int points = 40;
        line.PositionCount = points;
        for (int i = 0; i < points; i++)
        {
            // Forty points have 39 gaps, so dividing by 39 makes t run from exactly 0 to 1; the
            // float literal also avoids integer division.
            float t = i / (points - 1f);
            // Spans x from -2.4 to 2.4 with two full sine waves, and y stays between 0.05 and
            // 0.45, just clear of the ground at 0.
            line.SetPosition(i, new Vector3(-2.4f + 4.8f * t, 0.25f + 0.2f * MathF.Sin(t * MathF.Tau * 2f), -1.6f));
        }
        // Unequal widths make the line swell from left to right, which shows that width is
        // interpolated along it.
        line.StartWidth = 0.06f;
        line.EndWidth = 0.2f;
        var gradient = new Gradient();
        // Colour keys come first and alpha keys second; alpha is 1 at both ends, so only the
        // colour changes along the line.
        gradient.SetKeys(
            [new(Color.FromBytes(235, 60, 60), 0f), new(Color.FromBytes(250, 220, 60), 0.5f), new(Color.FromBytes(60, 210, 240), 1f)],
            [new(1f, 0f), new(1f, 1f)]);
        line.ColorGradient = gradient;
    }

    private static void BuildFountain()
    {
        var fountain = new GameObject("Fountain").AddComponent<ParticleSystem>();
        fountain.Transform.Position = new Vector3(0f, 0.05f, 1.4f);
        // A turn of -90 degrees about X tips the emitter's forward axis upwards, so the particles
        // rise before gravity pulls them back.
        fountain.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // With lifetimes of 1.2 to 1.8 seconds, 60 a second keeps roughly 90 particles alive once
        // the fountain has settled.
        fountain.EmissionRate = 60f;
        fountain.StartLifetime = new FloatRange(1.2f, 1.8f);
        fountain.StartSpeed = new FloatRange(3f, 4.2f);
        fountain.StartSize = new FloatRange(0.18f, 0.32f);
        fountain.StartColor = new ColorRange(Color.FromBytes(255, 210, 90), Color.FromBytes(255, 120, 60));
        fountain.GravityModifier = 0.5f;
        fountain.ShapeAngle = 14f;
        fountain.ShapeRadius = 0.1f;
        fountain.SizeOverLifetimeEnd = 0.4f;
        var fade = new Gradient();
        // The white colour keys leave the start colour as it is. Alpha holds at 1 until 60% of the
        // lifetime and then falls to 0, so a particle living 1.5 seconds starts to fade at 0.9.
        fade.SetKeys([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(1f, 0.6f), new(0f, 1f)]);
        fountain.ColorOverLifetime = fade;
        fountain.SimulationSpace = ParticleSimulationSpace.World;
    }

    private static void BuildWorldText()
    {
        var title = new GameObject("WorldTitle").AddComponent<TextMesh>();
        title.Text = "Tuskvale";
        title.Color = Cream;
        title.CharacterSize = 0.6f;
        title.Transform.Position = new Vector3(0f, 2.4f, 1f);
        // Keeps the title turned to the camera, while the "+X" text below keeps its own rotation.
        title.Billboard = true;

        var right = new GameObject("PlusX").AddComponent<TextMesh>();
        right.Text = "+X";
        right.Color = Color.FromBytes(30, 30, 40);
        right.CharacterSize = 0.35f;
        // Placed on the positive X side, so a mirrored picture shows at once: the text must appear
        // on the right.
        right.Transform.Position = new Vector3(1.95f, 0.25f, -1.1f);
    }

    private static void BuildCanvas()
    {
        var canvas = UiFactory.CreateCanvas("ShowcaseCanvas", 0);
        // The inline colour tags cover "show" and "case" only; "Render" takes the label's own
        // colour, set below.
        var title = UiFactory.CreateLabel("Title", canvas.Transform,
            "Render <color=#FFB22EFF>show</color><color=#7FD4FFFF>case</color>", 84f, new Vector2(1000, 120), new Vector2(0, 840));
        title.Bold = true;
        title.Color = Cream;

        var panel = UiFactory.CreateImage("Panel", canvas.Transform, new Vector2(1000, 620), Panel, new Vector2(0, -560));
        panel.Shape = ImageShape.RoundedRectangle;
        panel.CornerRadius = 40f;

        // The ring is three stacked discs: a dark track, the amber radial fill and a hole in
        // front. With diameters 220 and 150 the visible band is 35 wide.
        var ringBack = UiFactory.CreateImage("RingBack", panel.Transform, new Vector2(220, 220), Color.FromBytes(60, 70, 92), new Vector2(-330, 130));
        ringBack.Shape = ImageShape.Circle;
        var ring = UiFactory.CreateImage("Radial", ringBack.Transform, new Vector2(220, 220), Amber);
        ring.Shape = ImageShape.Circle;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // Fills about 245 of 360 degrees, starting from the top. The "68%" caption is separate
        // text, so change both together.
        ring.FillAmount = 0.68f;
        var hole = UiFactory.CreateImage("Hole", ringBack.Transform, new Vector2(150, 150), Color.FromBytes(34, 42, 60));
        hole.Shape = ImageShape.Circle;
        UiFactory.CreateLabel("Percent", hole.Transform, "68%", 44f, new Vector2(150, 60)).Color = Cream;

        // The track is 560 by 56 and the bar 540 by 40, which leaves a border of 10 at the ends
        // and 8 above and below. Each corner radius is half the height, giving round ends.
        var barBack = UiFactory.CreateImage("BarBack", panel.Transform, new Vector2(560, 56), Color.FromBytes(14, 18, 28), new Vector2(150, 180));
        barBack.Shape = ImageShape.RoundedRectangle;
        barBack.CornerRadius = 28f;
        var bar = UiFactory.CreateImage("Bar", barBack.Transform, new Vector2(540, 40), Color.FromBytes(96, 200, 110));
        bar.Shape = ImageShape.RoundedRectangle;
        bar.CornerRadius = 20f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        // Shows 42% of the bar's 540 width, about 227, measured from the left.
        bar.FillAmount = 0.42f;

        var text = UiFactory.CreateLabel("Story", panel.Transform,
            "Two of a kind merge into the next level. <color=#FF7A5CFF>Bite</color>, <color=#7FD4FFFF>jump</color> and hunt the town!",
            38f, new Vector2(560, 140), new Vector2(150, 60), LabelAlignment.TopLeft);
        text.Color = Cream;

        // The mask goes on the 420 wide window and the label is its child, 800 wide, so whatever
        // runs past the window is cut off.
        var window = UiFactory.CreateImage("Masked", panel.Transform, new Vector2(420, 70), Color.FromBytes(44, 58, 86), new Vector2(-250, -150));
        window.GameObject.AddComponent<RectMask>();
        var clipped = UiFactory.CreateLabel("Clipped", window.Transform, "a mask clips this long line of text", 44f, new Vector2(800, 70),
            new Vector2(170, 0), LabelAlignment.MiddleLeft);
        clipped.Color = Amber;
        // Wrapping would break the text into lines; a single long line is what makes the clipping
        // visible.
        clipped.WordWrap = false;

        var button = UiFactory.CreateButton("btnPlay", panel.Transform, "PLAY", new Vector2(320, 110), new Vector2(250, -150), Amber, 56f);
        // The factory returns the Button, so its background and caption are looked up on it and
        // below it to be restyled.
        var buttonImage = button.GetComponent<Image>()!;
        buttonImage.Shape = ImageShape.RoundedRectangle;
        buttonImage.CornerRadius = 55f;
        var label = button.GetComponentInChildren<Label>()!;
        label.Bold = true;
        label.Color = Color.FromBytes(40, 26, 10);
    }
}
