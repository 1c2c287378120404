using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The start of a fresh run inside a process that has run the game before (tests, benchmarks): the
/// engine's state and every static of the game go back to how a new process finds them. Like the
/// engine's, the game's statics are per thread, so each test's game is its own.
/// </summary>
public static class GameProcess
{
    /// <summary>Forgets this thread's engine and game state. Meshes and sounds built from constants stay.</summary>
    public static void Reset()
    {
        ProcessState.Reset();
        ServiceLocator.Discard();
        DataSaver.Discard();
        GameMoney.ResetProcessState();
        FuryCharges.ResetProcessState();
        GameBoot.ResetProcessState();
        SoloSceneBootStrap.ResetProcessState();
        SocialSdk.ResetProcessState();
        UIManager.ResetProcessState();
        StaticContainer.UICamera = null;
        StaticContainer.MainCamera = null;
        MergeDataContainer.Grid = null;
        EggRewardsDataBase.ResetProcessState();
        QuestsManager.ResetProcessState();
        HuntFXPlayer.ResetProcessState();
        CreatureModelFactory.ResetProcessState();
        PreyTemplates.ResetProcessState();
        HunterTemplates.ResetProcessState();
        EnvironmentState.CurrentIndex = 0;
        EnvironmentState.GlobalLight = null;
        SlowMotionManager.ResetProcessState();
        SoundController.ResetProcessState();
        AdNetwork.ResetProcessState();
        AdsManager.ResetProcessState();
        AdsPlayer.ResetProcessState();
        AnalyticsManager.ResetProcessState();
        FirebaseComp.ResetProcessState();
        Analytics.MissCount = 0;
    }
}
