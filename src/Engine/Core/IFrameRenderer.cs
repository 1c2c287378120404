namespace Engine;

/// <summary>What draws a frame: the window backend, or nothing when headless.</summary>
public interface IFrameRenderer
{
    void Draw();

    /// <summary>The counts of the last <see cref="Draw"/>.</summary>
    DrawCounts LastCounts { get; }
}
