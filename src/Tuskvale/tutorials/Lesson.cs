namespace Tuskvale;

/// <summary>
/// One lesson as its owner runs it: what marks it passed and whether that is done as it starts or
/// as its last step ends, what it locks on the home screen, and which of those locks it hands on to
/// the lesson that follows it. Locks not handed on, and handed-on locks no lesson takes up, are given
/// back when it ends.
/// </summary>
internal sealed record Lesson(Action<DataSaver>? MarkPassed, bool PassedAtStart, ELessonLocks Locks, ELessonLocks HandedOn);
