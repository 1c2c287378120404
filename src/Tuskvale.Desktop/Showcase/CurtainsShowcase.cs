using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// The hunt's curtains over the showcase scene, for looking at them by eye
/// (--scene Scene_curtains_showcase): they close over a second, open, and start again.
/// </summary>
public static class CurtainsShowcase
{
    public const string Name = "Scene_curtains_showcase";

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build()
    {
        ShowcaseScene.Build();
        var curtains = Resources.LoadTemplate(CurtainsTemplate.Path)!.Instantiate().GetComponent<CurtainsLoadingScreen>()!;
        curtains.SetOrder(10);
        Loop(curtains);
    }

    private static void Loop(CurtainsLoadingScreen curtains) =>
        curtains.AnimateWithLimitsBackwards(1f, () => curtains.AnimateWithLimits(() => Loop(curtains)));
}
