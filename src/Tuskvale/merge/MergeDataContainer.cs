namespace Tuskvale;

/// <summary>The grid currently bound to the board, for code that has no board at hand.</summary>
public static class MergeDataContainer
{
    [field: ThreadStatic] public static MergeGrid? Grid { get; set; }
}
