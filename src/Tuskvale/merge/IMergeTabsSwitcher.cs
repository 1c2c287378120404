namespace Tuskvale;

/// <summary>The home screen's tab switcher as tutorials and other screens use it.</summary>
public interface IMergeTabsSwitcher
{
    void AllowRespondToButtons(bool allow);
    void SetMerge();
    void SetTalents();
    void SetMap();
    void PlayLevel();
    /// <summary>Whether play went through: the level is on its way and the home screen stays silent.</summary>
    bool IsLoadingLevel { get; }
}
