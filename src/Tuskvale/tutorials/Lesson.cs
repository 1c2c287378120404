namespace Tuskvale;

/// <summary>
/// One lesson as its owner runs it: what marks it passed and whether that is done as it starts or
/// as its last step ends, what it locks on the home screen, and whether its last step gives that back
/// (otherwise the lesson or screen that follows takes it over).
/// </summary>
internal sealed record Lesson(Action<DataSaver>? MarkPassed, bool PassedAtStart, ELessonLocks Locks, bool GivesLocksBack);
