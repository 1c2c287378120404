namespace Engine;

/// <summary>Where a canvas lives: over the screen (seen by the UI camera) or as a flat object in the world.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceCamera,
    WorldSpace,
}
