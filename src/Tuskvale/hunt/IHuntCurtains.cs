namespace Tuskvale;

/// <summary>The hunt interface's curtains, closed before the player leaves a level early.</summary>
public interface IHuntCurtains
{
    /// <summary>Closes the curtains and calls <paramref name="callback"/> once they are shut.</summary>
    void CloseCurtains(Action callback);
}
