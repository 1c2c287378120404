/*
 * Ties the names and resource paths that the rest of the game loads by to the code that builds
 * each scene, prefab and screen. Register hands over builder delegates, directly or through the
 * Register method of each content class. It has to run before a scene is built, because builders
 * look templates up by path: MergeSceneBuilder.Build, for one, loads StatsBarTemplate.Path.
 */
using Engine;

namespace Tuskvale;

/// <summary>Registers every scene and template of the game with the engine.</summary>
public static class GameContent
{
    public const string HuntFXPlayerPath = "prefabs/fx/hunt_fx_player";
    public const string MandatoryPath = "prefabs/boot/mandatory";

    public static void Register()
    {
        Scenes.Register(GlobalConfig.SceneNameBoot, BootSceneBuilder.Build);
        Scenes.Register(GlobalConfig.SceneNameMain, MergeSceneBuilder.Build);
        Scenes.Register(GlobalConfig.SceneLoading, LoadingSceneBuilder.Build);
        // AddComponent returns the new component, so the lambda steps back to its GameObject,
        // which is what a template builder must return.
        Resources.RegisterTemplate(HuntFXPlayerPath, () => new GameObject("HuntFXPlayer").AddComponent<HuntFXPlayer>().GameObject);
        Resources.RegisterTemplate(MandatoryPath, BootSceneBuilder.BuildMandatory);
        ScreenTemplates.Register();
        SettingsScreenTemplate.Register();
        Resources.RegisterTemplate(StatsBarTemplate.Path, StatsBarTemplate.Build);
        MergeCreatureTemplates.Register();
        PreyTemplates.Register();
        HunterTemplates.Register();
        MergeDecorations.Register();
        VehicleTemplates.Register();
        QuestsPopupTemplate.Register();
        LocationScenes.Register();
        EnvironmentEffects.Register();
        LocationIcons.Register();
        MapBuilder.Register();
        HuntEffects.Register();
        HealthBarTemplate.Register();
        HuntHudTemplates.Register();
        HuntResultTemplates.Register();
        EggModelTemplates.Register();
        LootTemplates.Register();
        RateUsTemplate.Register();
        RaceTemplate.Register();
        BoardPopupTemplates.Register();
        TalentsScreenTemplates.Register();
        FuryOfferPopupTemplate.Register();
        TutorialTemplates.Register();
    }
}
