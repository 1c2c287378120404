namespace Engine;

/// <summary>A colour drawn at random between two; a single colour converts to a constant.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color Sample() => Min == Max ? Min : Color.Lerp(Min, Max, Rng.Value);
}
