/*
 * Turns styled runs into positioned glyphs and line ranges, measured in the units of the requested
 * size. Update flattens the runs into one character list through Collect, then BreakLines cuts
 * that list into ranges and AddLine places each range's glyphs from x = 0. Glyphs and Lines are
 * refilled in place, so what a caller reads from them holds only until the next rebuild.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Text broken into lines for one face and size: greedy word wrap at a width, hard breaks at '\n'.
/// Built again only when the text, face, size or width changes; alignment is applied when drawing.
/// </summary>
internal sealed class TextLayout
{
    private readonly struct Character(int glyph, float advance, int run, bool space, bool newline)
    {
        public readonly int Glyph = glyph;
        public readonly float Advance = advance;
        public readonly int Run = run;
        public readonly bool Space = space;
        public readonly bool Newline = newline;
    }

    private readonly List<Character> _characters = new();
    private string? _text;
    private FontFace? _face;
    private float _size;
    private float _maxWidth;

    public List<PlacedGlyph> Glyphs { get; } = new();
    public List<TextLine> Lines { get; } = new();
    public float Width { get; private set; }
    public int LastUsedFrame { get; set; }

    /// <summary>Lays the runs out unless nothing changed since the last call.</summary>
    public void Update(string text, IReadOnlyList<TextRun> runs, FontFace face, float size, float maxWidth)
    {
        // Text is compared by reference, which stays cheap for long strings; an equal string in
        // another object is laid out again.
        if (ReferenceEquals(text, _text) && face == _face && size == _size && maxWidth == _maxWidth) return;
        _text = text;
        _face = face;
        _size = size;
        _maxWidth = maxWidth;
        Collect(runs, face, size / face.BaseSize);
        BreakLines();
    }

    private void Collect(IReadOnlyList<TextRun> runs, FontFace face, float scale)
    {
        _characters.Clear();
        for (int r = 0; r < runs.Count; r++)
        {
            foreach (var rune in runs[r].Text.EnumerateRunes())
            {
                int codepoint = rune.Value;
                if (codepoint == '\r') continue;
                bool newline = codepoint == '\n';
                // A tab borrows the glyph and advance of a space. A newline's zeros are never
                // placed, because BreakLines leaves it out of the line ranges.
                int glyph = newline ? 0 : face.GlyphIndex(codepoint == '\t' ? ' ' : codepoint);
                float advance = newline ? 0f : face.Advance(glyph) * scale;
                _characters.Add(new Character(glyph, advance, r, Rune.IsWhiteSpace(rune), newline));
            }
        }
    }

    private void BreakLines()
    {
        Glyphs.Clear();
        Lines.Clear();
        Width = 0f;
        int count = _characters.Count;
        int i = 0;
        // The body runs at least once, so empty text still gives one empty line.
        do
        {
            int start = i, end = count, next = count, lastSpace = -1;
            float width = 0f;
            while (i < count)
            {
                var c = _characters[i];
                if (c.Newline)
                {
                    end = i;
                    next = i + 1;
                    break;
                }
                // Spaces never force a break and may hang past the limit. With a limit of 50 and
                // advances of 10, "aaa bbb" overflows at index 5 and falls back to the space at 3:
                // the line covers 0 to 2 and the next starts at 4. Without a space after the
                // line's start, the word is cut at i; i > start keeps at least one character per
                // line, so the loop advances.
                if (!c.Space && width + c.Advance > _maxWidth && i > start)
                {
                    end = lastSpace > start ? lastSpace : i;
                    next = lastSpace > start ? lastSpace + 1 : i;
                    break;
                }
                if (c.Space) lastSpace = i;
                width += c.Advance;
                i++;
            }
            AddLine(start, end);
            i = next;
        }
        while (i < count);
    }

    private void AddLine(int start, int end)
    {
        int first = Glyphs.Count;
        float pen = 0f, visible = 0f;
        for (int k = start; k < end; k++)
        {
            var c = _characters[k];
            Glyphs.Add(new PlacedGlyph(c.Glyph, pen, c.Run));
            pen += c.Advance;
            // Trailing spaces stay in the glyph range but not in the visible width, so they don't
            // shift centred or right-aligned lines.
            if (!c.Space) visible = pen;
        }
        Lines.Add(new TextLine(first, end - start, visible));
        Width = MathF.Max(Width, visible);
    }
}
