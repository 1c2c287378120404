namespace Engine;

/// <summary>What scripts and dumps see of a visible UI object.</summary>
public readonly record struct UiObjectInfo(string Name, string? Text, Rect ScreenRect, bool Interactable);
