/*
 * Checks what the UI hands to the renderer and to scripts: UiQuery.DrawList for order, tint, clip
 * and picture rectangle, and the other UiQuery calls for names, text and visibility. The tests
 * build small trees with UiFactory and compare computed values. Expected pixels assume the 540x960
 * screen left by the reset in the constructor, where one canvas unit is half a pixel and y grows
 * upwards.
 */
using System.Numerics;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class UiDrawListTests
{
    public UiDrawListTests() => ProcessState.Reset();

    /// <summary>
    /// Single throws when the graphic is missing from the list or listed twice, so a lookup also
    /// proves it is drawn exactly once.
    /// </summary>
    private static UiDrawItem ItemOf(Graphic graphic) => UiQuery.DrawList().Single(i => i.Graphic == graphic);

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var outer = UiFactory.CreateRect("outer", canvas.Transform, new Vector2(500, 500));
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var panel = UiFactory.CreatePanel("panel", outer.Transform, new Color(1, 0, 0, 0.8f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = UiFactory.CreateLabel("label", panel.Transform, "<color=#00FF00>go</color> on", 40, new Vector2(200, 50));

        // The panel's own group counts for the panel too: 0.5 * 0.5 * 0.8.
        Assert.Equal(0.2f, ItemOf(panel).Color.A, 5);
        Assert.Equal(0.25f, ItemOf(label).Color.A, 5);
        var runs = label.Runs;
        // The tag replaces the label's red, green and blue, but the group alpha still applies: 1 *
        // 0.25. The untagged run keeps the label's white.
        Assert.Equal(new Color(0, 1, 0, 0.25f), ItemOf(label).RunColor(runs[0]));
        Assert.Equal(new Color(1, 1, 1, 0.25f), ItemOf(label).RunColor(runs[1]));

        label.Alpha = 0.5f;
        Assert.Equal(0.125f, ItemOf(label).Color.A, 5);

        // Faded out: not drawn, not visible to scripts, but it still catches presses.
        outerGroup.Alpha = 0f;
        // The draw list skips graphics whose combined alpha is zero, while raycasts ignore alpha.
        // Code that hides a panel by fading must also stop it blocking input.
        Assert.DoesNotContain(UiQuery.DrawList(), i => i.Graphic == panel);
        Assert.Null(UiQuery.FindVisible("panel"));
        Assert.Equal(panel.GameObject, Ui.Raycast(new Vector2(270, 480)));
        outerGroup.Alpha = 1f;
        Assert.Equal(panel.GameObject, UiQuery.FindVisible("panel"));
    }

    [Fact]
    public void DrawOrderFollowsCanvasOrderThenHierarchyWithNestedCanvasesInTheirOwnSlot()
    {
        var front = UiFactory.CreateCanvas("front", 5);
        var back = UiFactory.CreateCanvas("back", 1);
        var a = UiFactory.CreatePanel("a", back.Transform, Color.White);
        var b = UiFactory.CreateImage("b", a.Transform, new Vector2(10, 10), Color.White);
        var nested = UiFactory.CreateCanvas("nested", 9, a.Transform);
        var n = UiFactory.CreateImage("n", nested.Transform, new Vector2(10, 10), Color.White);
        var c = UiFactory.CreateImage("c", back.Transform, new Vector2(10, 10), Color.White);
        var f = UiFactory.CreateImage("f", front.Transform, new Vector2(10, 10), Color.White);
        var hidden = UiFactory.CreateImage("hidden", back.Transform, new Vector2(10, 10), Color.White);
        hidden.GameObject.SetActive(false);
        var off = UiFactory.CreateImage("off", back.Transform, new Vector2(10, 10), Color.White);
        off.Enabled = false;

        // Canvas order comes first: back (1), front (5), nested (9). So n is drawn last although
        // it sits under a, and the inactive object and the disabled component are left out.
        Assert.Equal(new Graphic[] { a, b, c, f, n }, UiQuery.DrawList().Select(i => i.Graphic));
        Assert.Equal(new[] { back, front, nested }, Canvas.EnabledCanvases);

        nested.Enabled = false;
        // With its canvas disabled, n isn't hidden: it joins the enclosing canvas and is drawn at
        // its place in the hierarchy, after b and before c.
        Assert.Equal(new Graphic[] { a, b, n, c, f }, UiQuery.DrawList().Select(i => i.Graphic));
    }

    [Fact]
    public void MasksHandTheirRectToDescendantsAsAClipAndDropWhatFallsOutside()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var scroll = UiFactory.CreateScrollView("list", canvas.Transform, new Vector2(400, 400), 2000f);
        var near = UiFactory.CreateImage("near", scroll.Content!.Transform, new Vector2(100, 100), Color.White, new Vector2(0, -100));
        var far = UiFactory.CreateImage("far", scroll.Content.Transform, new Vector2(100, 100), Color.White, new Vector2(0, -1800));
        // Anchoring to the content's top centre makes the negative y offsets count down from the
        // top of the list.
        foreach (var image in new[] { near, far })
            image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0.5f, 1f);

        var item = ItemOf(near);
        Assert.True(item.Clipped);
        // 400x400 units are 200x200 pixels around (270, 480). The view's top is at y 580, so near
        // is centred at 530 and far at 580 - 900 = -320.
        Assert.Equal(new Rect(170, 380, 200, 200), item.Clip);
        var background = scroll.GetComponent<Image>()!;
        background.Color = Color.Gray;
        // The mask clips descendants only, not the graphic on its own object.
        Assert.False(ItemOf(background).Clipped);
        Assert.DoesNotContain(UiQuery.DrawList(), i => i.Graphic == far);
        Assert.False(UiQuery.IsVisible(far.GameObject));

        // Position 0 is the bottom: the content rises by the 1600 hidden units, 800 pixels, which
        // puts far at 480 and near at 1330.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.True(UiQuery.IsVisible(far.GameObject));
        Assert.False(UiQuery.IsVisible(near.GameObject));
    }

    [Fact]
    public void ButtonsTintTheirGraphicAndScriptsSeeNamesTextAndState()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var play = UiFactory.CreateButton("btnPlay", canvas.Transform, "Play <color=#FFCC00>now</color>", new Vector2(300, 100));
        var image = (Image)play.TargetGraphic!;
        image.Color = new Color(0.5f, 1f, 1f);
        var locked = UiFactory.CreateButton("btnLocked", canvas.Transform, "Locked", new Vector2(300, 100), new Vector2(0, -300));
        locked.Interactable = false;

        UiPointer.Down(270, 480);
        // The pressed tint multiplies the image's own colour, so red is 0.5 * 0.78. It is applied
        // to the draw item only; image.Color stays as set.
        Assert.Equal(new Color(0.5f * 0.78f, 0.78f, 0.78f), ItemOf(image).Color);
        UiPointer.Up(270, 480);
        Assert.Equal(image.Color, ItemOf(image).Color);
        Assert.Equal(0.5f, ItemOf(locked.TargetGraphic!).Color.A, 5);

        var infos = UiQuery.VisibleObjects();
        // The button reports its label's text with the tags removed, and 300x100 units give 150x50
        // pixels around the screen centre.
        Assert.Contains(new UiObjectInfo("btnPlay", "Play now", new Rect(195, 455, 150, 50), true), infos);
        Assert.Contains(infos, i => i.Name == "btnLocked" && i.Text == "Locked" && !i.Interactable);
        Assert.Contains(infos, i => i.Name == "Text" && i.Text == "Play now");
        Assert.Equal(new Vector2(270, 480), UiQuery.ScreenCenter(UiQuery.FindVisible("btnPlay")!));

        canvas.Enabled = false;
        Assert.Empty(UiQuery.VisibleObjects());
        Assert.Null(UiQuery.FindVisible("btnPlay"));
    }

    [Fact]
    public void PreservedAspectNarrowsTheDrawnPictureAndNativeSizeUsesTheSprite()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var sprite = new Sprite("egg", 200, 400);
        var image = UiFactory.CreateImage("egg", canvas.Transform, new Vector2(400, 400), Color.White, sprite: sprite);
        image.PreserveAspect = true;
        // The box is 200x200 pixels and the sprite is 1:2, so the full height is kept, the width
        // drops to 100, and x moves in from 170 to 220.
        Assert.Equal(new Rect(220, 380, 100, 200), ItemOf(image).ContentRect);

        // Stretched anchors would add the parent's size to the sprite's. SetNativeSize collapses
        // AnchorMax onto AnchorMin, so 200x400 units become exactly 100x200 pixels.
        image.RectTransform.AnchorMax = Vector2.One;
        image.SetNativeSize();
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
        Assert.Equal(new Rect(220, 380, 100, 200), ItemOf(image).Rect);
    }
}
