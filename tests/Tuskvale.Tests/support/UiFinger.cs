using System.Numerics;
using Engine;

namespace Tuskvale.Tests.Support;

/// <summary>A finger on the screen as the scenes' tests use it: taps and drags a frame a step, and what the screen shows by name.</summary>
public static class UiFinger
{
    public static void Tap(GameHarness game, Vector2 point)
    {
        Input.SetPointer(true, point);
        game.Frames(1);
        Input.SetPointer(false, point);
        game.Frames(1);
    }

    public static void Tap(GameHarness game, string name) => Tap(game, UiQuery.ScreenCenter(Find(name)));

    public static void Drag(GameHarness game, Vector2 from, Vector2 to, int frames = 8)
    {
        Input.SetPointer(true, from);
        game.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Input.SetPointer(true, Vector2.Lerp(from, to, i / (float)frames));
            game.Frames(1);
        }
        Input.SetPointer(false, to);
        game.Frames(1);
    }

    public static bool Visible(string name) => UiQuery.FindVisible(name) != null;

    public static string Text(string name) => Find(name).GetComponent<Label>()!.PlainText;

    private static GameObject Find(string name) =>
        UiQuery.FindVisible(name) ?? throw new InvalidOperationException($"'{name}' is not visible");
}
