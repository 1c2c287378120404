/*
 * Lays out a still board, with two buttons and two cells on a canvas, and hands its parts to a
 * TutorialShowcaseDirector that does the moving. The three registered scenes build the same board
 * and differ only in the step the director begins with; from there each goes through the whole
 * loop. The canvas elements serve as targets: the hand taps PLAY, drags from cellA to cellB, and
 * the spotlight follows CLAIM.
 */
using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// The tutorial hands and the spotlight, for looking at them by eye: "Scene_tutorial_showcase"
/// loops a hand tapping a button, a drag between two cells with its "Hold"/"Release" caption, and
/// the spotlight over a button; "_drag" and "_spotlight" start at those steps.
/// </summary>
public static class TutorialShowcase
{
    public const string Name = "Scene_tutorial_showcase";
    private static readonly Color Backdrop = Color.FromBytes(58, 92, 70);
    private static readonly Color Cell = Color.FromBytes(92, 138, 96);
    private static readonly Color CellRim = Color.FromBytes(40, 70, 48);

    public static void Register()
    {
        Scenes.Register(Name, () => Build(TutorialShowcaseDirector.Step.Tap));
        Scenes.Register(Name + "_drag", () => Build(TutorialShowcaseDirector.Step.Drag));
        Scenes.Register(Name + "_spotlight", () => Build(TutorialShowcaseDirector.Step.Spotlight));
    }

    private static void Build(TutorialShowcaseDirector.Step first)
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Backdrop;

        var canvas = UiFactory.CreateCanvas("ShowcaseBoard", 0);
        var title = UiFactory.CreateLabel("title", canvas.Transform, "Tutorial hands", 84f, new Vector2(1000f, 120f), new Vector2(0f, 800f));
        title.Color = Palette.Cream;
        title.Bold = true;
        // Only the button's look and position matter here: no click handler is attached to it or
        // to CLAIM.
        var play = RoundButton(canvas.Transform, "btnPlay", "PLAY", new Vector2(0f, 480f), HudParts.Leaf);
        var cellA = CellView(canvas.Transform, "cellA", new Vector2(-260f, 0f));
        var cellB = CellView(canvas.Transform, "cellB", new Vector2(260f, 0f));
        var claim = RoundButton(canvas.Transform, "btnClaim", "CLAIM", new Vector2(0f, -520f), Palette.Amber);

        var director = new GameObject("TutorialShowcaseDirector").AddComponent<TutorialShowcaseDirector>();
        // The director's Start reads First, Play and Board, and its later steps read the rest, so
        // the fields must be filled here before Start runs.
        director.First = first;
        director.Play = play;
        director.Claim = claim;
        director.CellA = cellA;
        director.CellB = cellB;
        // The canvas transform becomes the parent of the drag caption, which is placed in the
        // canvas's own coordinates.
        director.Board = canvas.Transform;
    }

    private static Button RoundButton(Transform parent, string name, string text, Vector2 position, Color color)
    {
        var button = UiFactory.CreateButton(name, parent, text, new Vector2(420f, 140f), position, color, 64f);
        var image = button.GetComponent<Image>()!;
        image.Shape = ImageShape.RoundedRectangle;
        // Half of the 140 height, so the ends are full half circles; change both together.
        image.CornerRadius = 70f;
        var label = button.GetComponentInChildren<Label>()!;
        label.Bold = true;
        label.Color = Palette.Night;
        return button;
    }

    /// <summary>
    /// Draws a cell as two nested rounded rectangles: a 240 rim around a 216 face leaves a border
    /// of 12. It returns the rim's transform, which stands for the whole cell as an end of the
    /// drag.
    /// </summary>
    private static RectTransform CellView(Transform parent, string name, Vector2 position)
    {
        var rim = UiFactory.CreateImage(name, parent, new Vector2(240f), CellRim, position);
        rim.Shape = ImageShape.RoundedRectangle;
        rim.CornerRadius = 36f;
        var face = UiFactory.CreateImage("face", rim.Transform, new Vector2(216f), Cell);
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 28f;
        return rim.RectTransform;
    }
}
