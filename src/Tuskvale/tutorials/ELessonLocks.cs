namespace Tuskvale;

/// <summary>What a lesson locks on the home screen while it leads.</summary>
[Flags]
internal enum ELessonLocks : byte
{
    None = 0,
    /// <summary>The tab switcher stops answering the tab buttons.</summary>
    Tabs = 1,
    /// <summary>The map stops scrolling and taking taps.</summary>
    Map = 2,
    /// <summary>The tab buttons are greyed out; the lesson lights the one it points at.</summary>
    TabButtons = 4,
}
