using System.Text;

namespace Engine;

/// <summary>
/// Splits label text at colour tags. A closing tag restores the colour outside it; a tag that
/// is not a well-formed hex colour, and a closing tag with nothing open, stay in the text; an
/// unclosed colour runs to the end.
/// </summary>
internal static class ColorMarkup
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    private static readonly StringBuilder Run = new();
    private static readonly StringBuilder Plain = new();
    private static readonly List<Color> Open = new();

    /// <summary>Fills <paramref name="runs"/> and returns the text without tags.</summary>
    public static string Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        Run.Clear();
        Plain.Clear();
        Open.Clear();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryReadOpenTag(text, i, out var color, out int end))
                {
                    Flush(runs);
                    Open.Add(color);
                    i = end;
                    continue;
                }
                if (Open.Count > 0 && IsAt(text, i, CloseTag))
                {
                    Flush(runs);
                    Open.RemoveAt(Open.Count - 1);
                    i += CloseTag.Length;
                    continue;
                }
            }
            Run.Append(text[i]);
            i++;
        }
        Flush(runs);
        return Plain.ToString();
    }

    private static bool TryReadOpenTag(string text, int start, out Color color, out int end)
    {
        color = default;
        end = start;
        if (!IsAt(text, start, OpenTag)) return false;
        int valueStart = start + OpenTag.Length;
        int close = text.IndexOf('>', valueStart);
        if (close < 0 || close == valueStart || text[valueStart] != '#') return false;
        if (!Color.TryParseHex(text.Substring(valueStart, close - valueStart), out color)) return false;
        end = close + 1;
        return true;
    }

    private static bool IsAt(string text, int index, string tag) =>
        index + tag.Length <= text.Length
        && string.Compare(text, index, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;

    private static void Flush(List<TextRun> runs)
    {
        if (Run.Length == 0) return;
        Color? color = Open.Count > 0 ? Open[^1] : null;
        var piece = Run.ToString();
        Plain.Append(piece);
        Run.Clear();
        if (runs.Count > 0 && runs[^1].Color == color)
            runs[^1] = new TextRun(runs[^1].Text + piece, color);
        else
            runs.Add(new TextRun(piece, color));
    }
}
