using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The reveal of an opened egg: a window with a masked reel of reward tiles, the egg standing in
/// front of it until it bursts, sparks, and a glow with CONTINUE that fade in once the reel stops.
/// </summary>
internal static class EggRevealTemplate
{
    public const int SortingOrder = EggPopupTemplate.SortingOrder + 1;
    private const float EggScale = 250f;
    private const int SparkCount = 12;
    private static readonly Vector2 ReelCentre = new(0f, 110f);
    private static readonly Vector2 ReelWindow = new(260f, 600f);

    public static OpeningEggRewardScrollUI Build(EggRewardsDataBase rewards)
    {
        var canvas = UiFactory.CreateCanvas("egg_reveal", SortingOrder);
        EggScreensTemplates.FullScreen("revealShade", canvas.Transform, Palette.Night.WithAlpha(0.8f));
        var window = EggScreensTemplates.Window(canvas.Transform, new Vector2(880f, 1300f), new Vector2(0f, 40f));
        HudParts.Text("revealTitle", window.Transform, "EGG OPENED!", 88f, new Vector2(800f, 120f), new Vector2(0f, 550f), Palette.Amber);

        // Drawn first, under the reel: it shows once the reel's backing has faded away.
        var endGroup = UiFactory.CreateRect("endFadeInGroup", window.Transform, new Vector2(880f, 1300f));
        var group = endGroup.GameObject.AddComponent<CanvasGroup>();
        EggScreensTemplates.Glow("rewardGlow", endGroup.Transform, 600f, HudParts.CoinGold.WithAlpha(0.14f), ReelCentre, 5);
        var rewardText = HudParts.Text("rewardText", endGroup.Transform, "", 64f, new Vector2(800f, 90f), new Vector2(0f, -300f), Palette.Cream);
        var continueBtn = HudParts.Button("continueBtn", endGroup.Transform, "CONTINUE", new Vector2(620f, 170f), new Vector2(0f, -470f), HudParts.Leaf, 72f);

        var back = EggScreensTemplates.Round("reelBack", window.Transform, ReelWindow + new Vector2(40f, 60f), Palette.Night, ReelCentre, 40f);
        EggScreensTemplates.Round("reelFrame", back.Transform, new Vector2(LootTemplates.TileSize + 52f), Palette.Amber, Vector2.Zero, 44f);
        var mask = UiFactory.CreateRect("reelWindow", window.Transform, ReelWindow, ReelCentre);
        mask.GameObject.AddComponent<RectMask>();
        var scrollable = UiFactory.CreateRect("scrollable", mask.Transform, Vector2.Zero);
        var shadeHeight = (ReelWindow.Y - LootTemplates.TileSize) * 0.5f - 20f;
        var shadeOffset = (ReelWindow.Y - shadeHeight) * 0.5f;
        var shadeTop = EggScreensTemplates.Round("reelShadeTop", window.Transform, new Vector2(ReelWindow.X, shadeHeight), Palette.Night.WithAlpha(0.6f), ReelCentre + new Vector2(0f, shadeOffset), 20f);
        var shadeBottom = EggScreensTemplates.Round("reelShadeBottom", window.Transform, new Vector2(ReelWindow.X, shadeHeight), Palette.Night.WithAlpha(0.6f), ReelCentre - new Vector2(0f, shadeOffset), 20f);
        // Under the last shade so the egg is drawn in front of the whole reel; it stands low so its shell is centred on the reel.
        var stand = UiFactory.CreateRect("eggStand", shadeBottom.Transform, new Vector2(10f), new Vector2(0f, shadeOffset - 150f));

        var reveal = canvas.GameObject.AddComponent<OpeningEggRewardScrollUI>();
        // A spin of about two and a half seconds down the reel, then a quick bounce back onto the prize.
        reveal._scrollSpeed = 900f;
        reveal._scrollAcelleration = 400f;
        reveal._continueBtn = continueBtn;
        reveal._scrollable = scrollable;
        reveal._eggParent = EggScreensTemplates.EggAnchor("eggParent", stand, EggScale);
        reveal._rewardsRepository = rewards;
        reveal._endParticles = Sparks(window.Transform);
        reveal._endFadeOutImages = [back, shadeTop, shadeBottom];
        reveal._endFadeInGroup = group;
        reveal._rewardText = rewardText;
        canvas.GameObject.SetActive(false);
        return reveal;
    }

    private static UiSparkBurst Sparks(Transform window)
    {
        var root = UiFactory.CreateRect("endParticles", window, new Vector2(10f), ReelCentre);
        var burst = root.GameObject.AddComponent<UiSparkBurst>();
        for (int i = 0; i < SparkCount; i++)
        {
            var spark = EggScreensTemplates.Disc("spark_" + i, root.Transform, i % 2 == 0 ? 34f : 24f, i % 3 == 0 ? Palette.Cream : HudParts.CoinGold, Vector2.Zero);
            spark.GameObject.SetActive(false);
            burst._sparks.Add(spark);
        }
        return burst;
    }
}
