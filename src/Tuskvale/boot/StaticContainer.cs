using Engine;

namespace Tuskvale;

/// <summary>The two cameras that screen-space interface needs: the UI camera and the world camera.</summary>
public static class StaticContainer
{
    [field: ThreadStatic] public static Camera? UICamera { get; set; }
    [field: ThreadStatic] public static Camera? MainCamera { get; set; }
}
