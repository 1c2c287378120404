using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Drives the pointer the way the frame driver does: raw state, then a frame.</summary>
internal static class UiPointer
{
    public static void Down(float x, float y) => Frame(true, x, y);
    public static void Move(float x, float y) => Frame(true, x, y);
    public static void Up(float x, float y) => Frame(false, x, y);

    public static void Tap(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    private static void Frame(bool held, float x, float y)
    {
        Input.SetPointer(held, new Vector2(x, y));
        Runtime.Tick(1f / 60f);
    }
}
