namespace Tuskvale;

/// <summary>A screen with no logic of its own (the waiting overlay, for one).</summary>
public sealed class SimpleScreenUI : CameraCanvas;
