namespace Engine;

/// <summary>A stretch of label text in one colour; <see cref="Color"/> is null where no tag set one.</summary>
public readonly record struct TextRun(string Text, Color? Color);
