using Engine;

namespace Tuskvale;

/// <summary>The two cameras that screen-space interface needs: the UI camera and the world camera.</summary>
public static class StaticContainer
{
    public static Camera? UICamera { get; set; }
    public static Camera? MainCamera { get; set; }
}
