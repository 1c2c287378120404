using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The analytics layer; initialised once at start-up.</summary>
public sealed class AnalyticsManager : Behaviour
{
    public bool IsInitialized { get; private set; }

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        CLog.Log("[AnalyticsManager] Init");
    }
}
