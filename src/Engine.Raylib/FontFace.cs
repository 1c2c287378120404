using Raylib_cs;
using RlRectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>One loaded font at one pixel size, with a codepoint-to-glyph table so drawing never searches.</summary>
internal sealed unsafe class FontFace
{
    private readonly Dictionary<int, int> _glyphByCodepoint;
    private readonly int _fallbackGlyph;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        _glyphByCodepoint = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) _glyphByCodepoint.TryAdd(font.Glyphs[i].Value, i);
        _fallbackGlyph = _glyphByCodepoint.TryGetValue('?', out int question) ? question : 0;
    }

    public Font Font { get; }
    /// <summary>False for Raylib's built-in font, which Raylib unloads itself.</summary>
    public bool Owned { get; }
    public int BaseSize => Font.BaseSize;
    public int LastUsedFrame { get; set; }

    public int GlyphIndex(int codepoint) => _glyphByCodepoint.TryGetValue(codepoint, out int index) ? index : _fallbackGlyph;

    /// <summary>How far the pen moves after a glyph, at the font's own size.</summary>
    public float Advance(int glyph)
    {
        var info = Font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
    }

    /// <summary>The glyph's picture in the atlas and where it sits from the pen (top of the line), at the font's own size.</summary>
    public void Glyph(int glyph, out RlRectangle source, out float offsetX, out float offsetY)
    {
        var rect = Font.Recs[glyph];
        float padding = Font.GlyphPadding;
        source = new RlRectangle(rect.X - padding, rect.Y - padding, rect.Width + 2f * padding, rect.Height + 2f * padding);
        offsetX = Font.Glyphs[glyph].OffsetX - padding;
        offsetY = Font.Glyphs[glyph].OffsetY - padding;
    }
}
