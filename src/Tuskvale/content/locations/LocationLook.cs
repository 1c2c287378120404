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

    /// <summary>The same place after dark: a cool moon, dim ambient, fog in the sky's colour.</summary>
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
    };

    private static Color Shade(Color color, float k) => new(color.R * k, color.G * k, color.B * (k + 0.12f), color.A);
}
