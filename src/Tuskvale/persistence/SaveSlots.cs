namespace Tuskvale;

/// <summary>The six records of the save store, as flags (which ones hold loaded or given data).</summary>
[Flags]
public enum SaveSlots : byte
{
    None = 0,
    GameSaves = 1,
    MergeGrid = 2,
    Eggs = 4,
    Talents = 8,
    Quests = 16,
    Race = 32,
}
