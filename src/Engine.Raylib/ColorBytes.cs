using RlColor = Raylib_cs.Color;

namespace Engine;

/// <summary>Engine colours (floats in [0, 1]) as Raylib's bytes.</summary>
internal static class ColorBytes
{
    public static byte Of(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public static RlColor ToRaylib(Color c) => new(Of(c.R), Of(c.G), Of(c.B), Of(c.A));
}
