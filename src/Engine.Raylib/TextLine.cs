namespace Engine;

/// <summary>A line of laid-out text: a range of glyphs and its width without trailing spaces.</summary>
internal readonly record struct TextLine(int First, int Count, float Width);
