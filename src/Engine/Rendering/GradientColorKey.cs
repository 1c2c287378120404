namespace Engine;

/// <summary>A colour (its RGB; alpha comes from the alpha keys) at a time in [0, 1].</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
