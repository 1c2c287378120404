namespace Tuskvale;

/// <summary>The decoration around the board that matches the current level's location.</summary>
public interface IMergeLocationSpawner
{
    void SetLocation(string locId);
    void Clear();
}
