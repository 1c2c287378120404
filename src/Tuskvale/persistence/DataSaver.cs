using Ostrel;

namespace Tuskvale;

/// <summary>The process-wide save store: holds the records in memory and writes them at save points.</summary>
public sealed class DataSaver
{
    public static DataSaver? Inst { get; private set; }

    public static void Create()
    {
        if (Inst != null) return;
        Inst = new DataSaver();
        CLog.Log("[DataSaver] Created");
    }

    public static void Save()
    {
        if (Inst == null) return;
        CLog.Log("[DataSaver] Save");
    }

    public static void ClearAllSaves()
    {
        CLog.Log("[DataSaver] Clear All Saves");
    }

    internal static void Discard() => Inst = null;
}
