/*
 * Parse scans the text once, collecting characters in a buffer and keeping a stack of the colours
 * now open. At each accepted tag, Flush turns the buffer into a run under the innermost colour and
 * appends the same characters to the plain text, so the run texts joined together equal the
 * returned string. The buffers are per-thread and reused, which is why Parse clears them before it
 * starts.
 */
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

    [ThreadStatic] private static StringBuilder? _run;
    [ThreadStatic] private static StringBuilder? _plain;
    [ThreadStatic] private static List<Color>? _open;

    /// <summary>Fills <paramref name="runs"/> and returns the text without tags.</summary>
    public static string Parse(string text, List<TextRun> runs)
    {
        var run = _run ??= new StringBuilder();
        var plain = _plain ??= new StringBuilder();
        var open = _open ??= new List<Color>();
        runs.Clear();
        run.Clear();
        plain.Clear();
        open.Clear();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryReadOpenTag(text, i, out var color, out int end))
                {
                    // Flushing must come before the stack changes, or the text before the tag
                    // would take the new colour: "a<color=#ff0000>b</color>c" gives a without
                    // colour, b in red and c without colour.
                    Flush(runs, run, plain, open);
                    open.Add(color);
                    i = end;
                    continue;
                }
                if (open.Count > 0 && IsAt(text, i, CloseTag))
                {
                    Flush(runs, run, plain, open);
                    open.RemoveAt(open.Count - 1);
                    i += CloseTag.Length;
                    continue;
                }
            }
            // A rejected tag loses nothing: only its '<' is taken here, and scanning resumes at
            // the next character.
            run.Append(text[i]);
            i++;
        }
        Flush(runs, run, plain, open);
        return plain.ToString();
    }

    /// <summary>
    /// On failure end stays at start; on success it is the index just after the '&gt;'.
    /// </summary>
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

    /// <summary>
    /// The length test rejects a tag cut off by the end of the text; letter case is ignored.
    /// </summary>
    private static bool IsAt(string text, int index, string tag) =>
        index + tag.Length <= text.Length
        && string.Compare(text, index, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;

    private static void Flush(List<TextRun> runs, StringBuilder run, StringBuilder plain, List<Color> open)
    {
        // Adjacent tags leave the buffer empty and must not produce empty runs.
        if (run.Length == 0) return;
        Color? color = open.Count > 0 ? open[^1] : null;
        var piece = run.ToString();
        plain.Append(piece);
        run.Clear();
        // Neighbours of equal colour are merged, so "a<color=#ff0000></color>b" yields the single
        // run "ab".
        if (runs.Count > 0 && runs[^1].Color == color)
            runs[^1] = new TextRun(runs[^1].Text + piece, color);
        else
            runs.Add(new TextRun(piece, color));
    }

    /// <summary>
    /// Affects only the calling thread; the next Parse there creates new buffers.
    /// </summary>
    internal static void Reset()
    {
        _run = null;
        _plain = null;
        _open = null;
    }
}
