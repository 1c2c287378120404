using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>How a location is lit and coloured: sky, ground, sun or moon, ambient light and fog.</summary>
public sealed record LocationLook
{
    public required Color Sky { get; init; }
    public required Color Ground { get; init; }
    /// <summary>Lighter and darker tones scattered over the ground so it is not one flat colour.</summary>
    public required Color GroundLight { get; init; }
    public required Color GroundDark { get; init; }
    public required Color SunColor { get; init; }
    public float SunIntensity { get; init; } = 1f;
    public Vector3 SunAngles { get; init; } = new(50f, -30f, 0f);
    public required Color Ambient { get; init; }
    public float FogStart { get; init; } = 45f;
    public float FogEnd { get; init; } = 130f;
    public bool Night { get; init; }
    /// <summary>How much more light the hunters and prey catch than the ground (their key light over the scene's).</summary>
    public float CreatureLight { get; init; } = 1f;
    /// <summary>A faint glow added to the hunters and prey, so the darkest coats still part from the ground.</summary>
    public Color CreatureGlow { get; init; } = Color.Black;

    /// <summary>
    /// The same place after dark: a cool moon, dim ambient, fog in the sky's colour; the creatures
    /// catch about twice the light of the ground, so they read against it as they do by day.
    /// </summary>
    public LocationLook AtNight(Color sky, float groundShade = 0.42f) => this with
    {
        Sky = sky,
        Ground = Shade(Ground, groundShade),
        GroundLight = Shade(GroundLight, groundShade),
        GroundDark = Shade(GroundDark, groundShade),
        SunColor = new Color(0.62f, 0.72f, 1f),
        SunIntensity = 0.45f,
        SunAngles = new Vector3(60f, 35f, 0f),
        Ambient = new Color(0.16f, 0.19f, 0.3f),
        FogStart = 30f,
        FogEnd = 110f,
        Night = true,
        CreatureLight = 2.2f,
        CreatureGlow = new Color(0.03f, 0.035f, 0.06f),
    };

    private static Color Shade(Color color, float k) => new(color.R * k, color.G * k, color.B * (k + 0.12f), color.A);
}
