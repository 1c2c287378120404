using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The merge scene's egg screens: the slot panel on the map tab, the egg popup and the reward reveal,
/// with the manager that leads from one to the next.
/// </summary>
public static class EggScreensTemplates
{
    /// <summary>The eggs lean back and turn a little so they read as round.</summary>
    private static readonly Vector3 EggTilt = new(-12f, 20f, 0f);

    public static EggsManager Build()
    {
        var eggs = EggsDataBase.Load();
        var rewards = EggRewardsDataBase.Inst ?? EggRewardsDataBase.Load();
        var manager = new GameObject("EggsManager").AddComponent<EggsManager>();
        manager._eggsRepository = eggs;
        manager._rewardsRepository = rewards;
        manager._eggsManagerUI = EggSlotsTemplate.Build(manager._displayedEggs);
        manager._eggUI = EggPopupTemplate.Build(eggs);
        manager._eggsManagerUI._handButtons = EggPopupTemplate.PlacePointingHand(manager._eggUI);
        manager._rewardScrollUI = EggRevealTemplate.Build(rewards);
        return manager;
    }

    /// <summary>
    /// The object the egg model stands under: drawn at <paramref name="stand"/>'s rect, right after the
    /// nearest graphic above it, <paramref name="scale"/> reference units per model unit.
    /// </summary>
    internal static Transform EggAnchor(string name, RectTransform stand, float scale)
    {
        var model = new GameObject(name, stand.Transform);
        var anchor = model.AddComponent<UiModelAnchor>();
        anchor.Anchor = stand;
        anchor.Scale = scale;
        model.Transform.LocalEulerAngles = EggTilt;
        return model.Transform;
    }

    internal static Image Round(string name, Transform parent, Vector2 size, Color color, Vector2 position, float radius)
    {
        var image = UiFactory.CreateImage(name, parent, size, color, position);
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    internal static Image Disc(string name, Transform parent, float size, Color color, Vector2 position)
    {
        var disc = UiFactory.CreateImage(name, parent, new Vector2(size), color, position);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        return disc;
    }

    /// <summary>A soft glow: faint discs stacked smaller and smaller, so it brightens towards the middle.</summary>
    internal static Image Glow(string name, Transform parent, float size, Color ring, Vector2 position, int rings = 4)
    {
        var glow = Disc(name, parent, size, ring, position);
        for (int i = 1; i < rings; i++) Disc(name + "Ring", glow.Transform, size * (1f - 0.18f * i), ring, Vector2.Zero);
        return glow;
    }

    /// <summary>A popup window in the result screens' look: a dusk card with a darker inner rim.</summary>
    internal static Image Window(Transform parent, Vector2 size, Vector2 position)
    {
        var window = Round("window", parent, size, Palette.Dusk, position, 56f);
        window.RaycastTarget = true;
        Round("rim", window.Transform, size - new Vector2(24, 24), Palette.Night.WithAlpha(0.35f), Vector2.Zero, 46f);
        return window;
    }

    internal static Image FullScreen(string name, Transform parent, Color color)
    {
        var image = UiFactory.CreatePanel(name, parent, color);
        image.RaycastTarget = true;
        return image;
    }
}
