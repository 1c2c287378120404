namespace Tuskvale.Desktop;

/// <summary>A script step that could not be carried out; names the line.</summary>
public sealed class ScriptException(int line, string text, string reason)
    : Exception($"script line {line} '{text}': {reason}")
{
    public int Line { get; } = line;
}
