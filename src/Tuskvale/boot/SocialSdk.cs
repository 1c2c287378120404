using Ostrel;

namespace Tuskvale;

/// <summary>The social SDK stand-in: initialised once at start-up, returns at once.</summary>
public static class SocialSdk
{
    [field: ThreadStatic] public static bool IsInitialized { get; private set; }

    public static void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        CLog.Log("[SocialSdk] initialised");
    }

    /// <summary>Forgets that the SDK was started; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => IsInitialized = false;
}
