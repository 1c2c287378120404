using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The loading scene between the board and every hunt: the screen manager, a camera, and one
/// screen with the player's strongest creature in a spotlight, the destination (a level's number
/// and its location's badge), a progress bar and a hint line.
/// </summary>
public static class LoadingSceneBuilder
{
    private static readonly Color Spotlight = Color.FromBytes(52, 70, 104);
    /// <summary>Three-quarter view of the creature, seen a little from above.</summary>
    private static readonly Vector3 PictureTurn = new(-12f, 235f, 0f);

    public static void Build()
    {
        new GameObject("UIManager").AddComponent<UIManager>();
        var camera = new GameObject("LoadingCamera").AddComponent<Camera>();
        camera.ClearColor = Palette.Night;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(40f, -30f, 0f);
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.45f, 0.48f, 0.56f);

        var canvas = UiFactory.CreateCanvas("LoadingCanvas", 0);
        UiFactory.CreatePanel("Background", canvas.Transform, Palette.Night);
        var spot = UiFactory.CreateImage("pictureSpot", canvas.Transform, new Vector2(760, 760), Spotlight, new Vector2(0, 260));
        spot.Shape = ImageShape.Circle;
        // The model stands on its feet: its anchor sits below the spotlight's middle so the body is centred.
        var stand = UiFactory.CreateRect("pictureStand", spot.Transform, new Vector2(760, 760), new Vector2(0, -110));
        var picture = new GameObject("picture");
        picture.Transform.LocalEulerAngles = PictureTurn;
        var anchor = picture.AddComponent<UiModelAnchor>();
        anchor.Anchor = stand;

        var title = UiFactory.CreateLabel("loadingTitle", canvas.Transform, "On the hunt...", 76f, new Vector2(1000, 120), new Vector2(0, -260));
        var badge = UiFactory.CreateRect("locationBadge", canvas.Transform, new Vector2(LocationIcons.Size, LocationIcons.Size), new Vector2(0, 790));
        title.Color = Palette.Amber;
        title.Bold = true;
        var fill = ProgressBarBuilder.Build(canvas.Transform, -400);
        var hint = UiFactory.CreateLabel("hint", canvas.Transform, "", 44f, new Vector2(900, 260), new Vector2(0, -620));
        hint.Color = Palette.Cream;

        var screen = canvas.GameObject.AddComponent<LoadingSceneUI>();
        screen._progressFill = fill;
        screen._hint = hint;
        screen._picture = anchor;
        screen._title = title;
        screen._badge = badge;
    }
}
