using System.Numerics;

namespace Engine;

/// <summary>What the pointer is doing to the UI, for game code that shares the pointer with it.</summary>
public static class Ui
{
    /// <summary>
    /// The UI object the current press landed on (kept through the frame of its release), or null
    /// when the press missed the UI or there is none.
    /// </summary>
    public static GameObject? PressedTarget => PointerRouter.PressedTarget;

    /// <summary>The top-most UI object that would take a press at this screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screenPoint) => UiTree.Raycast(screenPoint);
}
