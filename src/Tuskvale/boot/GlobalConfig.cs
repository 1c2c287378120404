/*
 * Combines two kinds of values: instance fields, which GlobalConfigSo carries as configuration,
 * and fixed constants that name scenes, ad placements, screens and save files or set limits. It
 * has no logic of its own; other code reads it, as GameBoot does for the first scene to load and
 * AdLoadingScreen for the overlay to fetch.
 */
using System.Numerics;

namespace Tuskvale;

/// <summary>Tuning shared by many systems (configured per build) and the game's fixed constants.</summary>
[Serializable]
public sealed class GlobalConfig
{
    /// <summary>
    /// The initializers are the values of a freshly constructed config, such as the one
    /// GlobalConfigSo creates; fields without one start at zero or false.
    /// </summary>
    public float mergeTutorialHandMoveTime = 1.2f;
    public float mergeTutorialHandHoverTime = 0.5f;
    public float mapScrollSpeed = 1f;
    public float mapScrollBackTime = 1f;
    public int mapLevelMask;
    public bool showAdditionalEggTutorials;
    public bool showMapInfo;
    public bool useFurySpecialMode;
    public Vector2 killCreaturePushForce;

    /// <summary>
    /// The keys run from 0 to 5. Indexing with 5 gives "fury", but 6 throws KeyNotFoundException,
    /// so an unchecked id needs TryGetValue. The one dictionary is shared by all threads, unlike
    /// the game's thread-static state.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> TalentNames = new Dictionary<int, string>
    {
        [0] = "critical",
        [1] = "reward",
        [2] = "combo",
        [3] = "damage",
        [4] = "magnet",
        [5] = "fury",
    };

    public const string SceneNameBoot = "Scene_1_boot";
    /// <summary>
    /// Besides being the boot's target, this is where SceneSwitcher falls back to when the current
    /// level has no registered scene.
    /// </summary>
    public const string SceneNameMain = "Scene_2_main_rev";
    /// <summary>
    /// SceneSwitcher passes through this scene on the way to the board as well as to a level.
    /// </summary>
    public const string SceneLoading = "Scene_3_loading";

    /// <summary>
    /// Takes its value from LevelGates, as MinLevelIndexForFury does, so a threshold is changed
    /// there and not here.
    /// </summary>
    public const int LevelIndexForRateUs = LevelGates.RateUs;
    public const int MaxRewardMultiplyLevel = 9;
    public const int AddedCostAfterPurchase = 5;
    public const int MinMergeItemLevelForDoubleMerge = 4;
    public const int CageRewardItemId = 38;
    public const int FuryChargesMaxCount = 3;
    public const int FuryChargesRechargeCount = 1;
    public const int MinLevelIndexForFury = LevelGates.Fury;

    /// <summary>
    /// Placement names for ad calls, the kind of string AdLoadingScreen.PlayReward takes. Spelling
    /// and case belong to the value, so even a tidied spelling is a different placement.
    /// </summary>
    public const string RewardPlacement_FreeCreature = "Free_creature_ad";
    public const string InterPlacement_BackHome = "inter_after_level_back_home";
    public const string InterPlacement_NextLevel = "inter_after_level_next_level";
    public const string RewardPlacement_DoubleMerge = "Double_merge_reward";
    public const string RewardPlacement_SkipEggTimer = "Skipp_egg_timer_reward";
    public const string RewardPlacement_SkipQuestsTimer = "skip_quests_timer";
    public const string RewardPlacement_AddFuryCharges = "add_fury_charges";
    public const string RewardPlacement_OpenCageOffer = "Open_grid_cage";

    /// <summary>
    /// Keys by which UIManager finds a screen. AdLoadingScreen uses the same key to show its
    /// overlay and to hide it, so both reach one screen.
    /// </summary>
    public const string UIDoubleMergePopup = "ui_popup_double_merge";
    public const string UIGridCagePopup = "ui_popup_grid_cage";
    public const string UIOpenCagePopup = "ui_popup_open_cage";
    public const string UILoadingShop = "ui_loading_shop";
    public const string UILevelsLoading = "ui_levels_loading";
    public const string UISettings = "ui_settings";
    public const string UIQuests = "ui_quests";
    public const string UIRace = "ui_race";
    public const string UITalents = "ui_talents";
    public const string UITalentsAndFury = "ui_talents_fury";
    public const string UICombo = "ui_combo";
    public const string UIHuntStats = "ui_hunt_stats";
    public const string UIHuntAddedMoney = "ui_hunt_added_money";
    public const string UIHuntWin = "ui_hunt_win";
    public const string UIHuntFail = "ui_hunt_fail";
    public const string UIHuntCurtains = "ui_hunt_curtains";
    public const string UIBossHealth = "ui_boss_health";
    public const string UIPreyHealth = "ui_prey_health";
    public const string UIRateUs = "ui_rate_us";
    public const string UIInputBtn = "ui_input_btn";
    public const string UIFury = "ui_fury";
    public const string UIFuryOfferPopup = "ui_popup_offer_fury";

    public const string TalentsKey = "Talents";
    /// <summary>
    /// Changing a save file name leaves data stored under the old name unread.
    /// </summary>
    public const string PlatformSavesFileName = "WorldThings.txt";
    public const string TalentsSaveFileName = "Talents.json";
    public const string EggsSaveFileName = "Eggs.json";
    public const string MergeGridSaveFileName = "Tuskvale_MergeGrid.json";
    public const string QuestsFileName = "Tuskvale_Quests.json";
    public const string MainSaveFileName = "Tuskvale_Saves.json";
    public const string RacesSaveFileName = "Tuskvale_Races.json";

    public const string CritParticlesID = "prefabs/fx/fx_crit";
    public const string ReviveParticlesID = "prefabs/fx/fx_revive";
}
