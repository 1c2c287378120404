namespace Engine;

/// <summary>What draws a frame: the window backend, or nothing when headless.</summary>
public interface IFrameRenderer
{
    void Draw();
}
