namespace Tuskvale.Desktop;

/// <summary>Whatever plays the game instead of a person: it sets the pointer before each frame and says when it is done.</summary>
public interface IFrameDriver
{
    bool Finished { get; }

    /// <summary>Sets the input for the coming frame.</summary>
    void BeforeFrame();
}
