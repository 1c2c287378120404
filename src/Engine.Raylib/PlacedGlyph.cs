namespace Engine;

/// <summary>A glyph of laid-out text: its atlas index, pen x within its line (pixels) and colour run.</summary>
internal readonly record struct PlacedGlyph(int Glyph, float X, int Run);
