/*
 * Checks which object a pointer press reaches and what buttons, press buttons and scroll views
 * make of it. UiPointer sets the raw pointer state and ticks one frame per call, so each step is
 * processed before the next one. ButtonAt registers a listener that adds the button's name to
 * _clicks, and the order of that list is what most routing tests compare. Positions are screen
 * pixels with y growing upwards, on a 540x960 screen with a canvas scale of 0.5.
 */
using System.Numerics;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class UiPointerRoutingTests
{
    private readonly List<string> _clicks = new();

    public UiPointerRoutingTests() => ProcessState.Reset();

    /// <summary>A 100x100 reference-unit button centred at a screen pixel point (scale 0.5, so 50x50 pixels).</summary>
    private Button ButtonAt(string name, Transform parent, float x, float y)
    {
        // The name doubles as caption and as the entry in _clicks.
        var button = UiFactory.CreateButton(name, parent, name, new Vector2(100, 100));
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        // Doubling turns pixels into units. With both anchors at the parent's lower-left corner, x
        // and y are screen pixels only if that corner is at the screen's origin; under another
        // parent they are offsets from its corner.
        rect.AnchoredPosition = new Vector2(x, y) * 2f;
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    private Button FullScreenButton(string name, Transform parent)
    {
        var button = ButtonAt(name, parent, 0, 0);
        // Stretch replaces the corner placement ButtonAt has just made, so the (0, 0) passed there
        // has no lasting effect.
        button.GetComponent<RectTransform>()!.Stretch();
        // A clear graphic isn't drawn but still catches presses, which lets it stand behind other
        // buttons.
        button.TargetGraphic!.Color = Color.Clear;
        return button;
    }

    [Fact]
    public void AHigherCanvasTakesThePressAndTheCatchAllBelowGetsTheRest()
    {
        var top = UiFactory.CreateCanvas("top", 10);
        var bottom = UiFactory.CreateCanvas("bottom", 0);
        FullScreenButton("catchAll", bottom.Transform);
        ButtonAt("bottomButton", bottom.Transform, 270, 480);
        ButtonAt("topButton", top.Transform, 270, 480);

        UiPointer.Tap(270, 480);
        // Both small buttons span y 455..505, so a tap at 300 reaches only the full-screen one.
        UiPointer.Tap(270, 300);
        top.Enabled = false;
        UiPointer.Tap(270, 480);
        top.Enabled = true;
        // At -1 the enabled top canvas sorts below bottom (0), so its button loses the same point
        // it won at first.
        top.SortingOrder = -1;
        UiPointer.Tap(270, 480);

        Assert.Equal(new[] { "topButton", "catchAll", "bottomButton", "bottomButton" }, _clicks);
    }

    [Fact]
    public void WithinACanvasLaterSiblingsAndDeeperChildrenAreOnTop()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        // Pixel spans: first 75..125 square, second 95..145 by 75..125, child 55..105 square.
        var first = ButtonAt("first", canvas.Transform, 100, 100);
        var second = ButtonAt("second", canvas.Transform, 120, 100);
        var child = ButtonAt("child", first.Transform, 0, 0);
        var childRect = child.GetComponent<RectTransform>()!;
        childRect.AnchorMin = childRect.AnchorMax = new Vector2(0.5f);
        // Forty units are 20 pixels, so the child's centre is (80, 80), partly outside its parent.
        childRect.AnchoredPosition = new Vector2(-40, -40);

        // The first three taps hit first and second, then first and child, then first alone. Here
        // the later sibling, second, wins.
        UiPointer.Tap(112, 100);
        UiPointer.Tap(90, 90);
        UiPointer.Tap(85, 115);
        // Now second lies below first, so (112, 100) goes to first. At (100, 100) all three
        // overlap and the child still beats its parent.
        second.Transform.SetAsFirstSibling();
        UiPointer.Tap(112, 100);
        UiPointer.Tap(100, 100);

        // A plain image on top swallows the press; once it stops being a raycast target it lets it through.
        var cover = UiFactory.CreateImage("cover", canvas.Transform, new Vector2(100, 100), Color.White);
        cover.RectTransform.AnchorMin = cover.RectTransform.AnchorMax = Vector2.Zero;
        // The cover's centre is pixel (140, 100), spanning x 115..165. Of the buttons only second,
        // which ends at 145, lies under the tapped point.
        cover.RectTransform.AnchoredPosition = new Vector2(280, 200);
        UiPointer.Tap(140, 100);
        cover.RaycastTarget = false;
        UiPointer.Tap(140, 100);

        Assert.Equal(new[] { "second", "child", "first", "first", "child", "second" }, _clicks);
        Assert.Equal(ButtonState.Normal, first.State);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverTheSameButton()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var a = ButtonAt("a", canvas.Transform, 100, 100);
        ButtonAt("b", canvas.Transform, 300, 100);

        UiPointer.Down(100, 100);
        Assert.Equal(ButtonState.Pressed, a.State);
        Assert.Equal(a.GameObject, Ui.PressedTarget);
        // Released over b: a loses its press without a click, and b gets none because the press
        // didn't start there.
        UiPointer.Up(300, 100);
        Assert.Empty(_clicks);
        Assert.Equal(ButtonState.Normal, a.State);

        UiPointer.Down(300, 100);
        // Leaving the button doesn't cancel the press. Only the object under the release counts,
        // so coming back to b before letting go still clicks.
        UiPointer.Move(100, 100);
        UiPointer.Move(300, 110);
        Assert.Empty(_clicks);
        UiPointer.Up(300, 110);
        Assert.Equal(new[] { "b" }, _clicks);

        // Down on nothing, up on a button: no click either.
        UiPointer.Down(500, 900);
        Assert.Null(Ui.PressedTarget);
        UiPointer.Up(100, 100);
        Assert.Equal(new[] { "b" }, _clicks);
    }

    [Fact]
    public void NonInteractableButtonsSwallowPressesWithoutClicking()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        FullScreenButton("catchAll", canvas.Transform);
        var button = ButtonAt("button", canvas.Transform, 100, 100);
        button.Interactable = false;
        Assert.Equal(ButtonState.Disabled, button.State);
        // The disabled button keeps the press from catchAll and doesn't click. Calling Click from
        // code is refused too, with false.
        UiPointer.Tap(100, 100);
        Assert.Empty(_clicks);
        Assert.False(button.Click());

        button.Interactable = true;
        var group = button.GameObject.AddComponent<CanvasGroup>();
        // The group disables the button even though its own Interactable is true again; both have
        // to allow it.
        group.Interactable = false;
        UiPointer.Tap(100, 100);
        Assert.Empty(_clicks);
        Assert.Equal(ButtonState.Disabled, button.State);

        // Not blocking raycasts lets the press through to what lies below.
        group.BlocksRaycasts = false;
        UiPointer.Tap(100, 100);
        Assert.Equal(new[] { "catchAll" }, _clicks);
    }

    [Fact]
    public void HandlersRunInOrderAndAreRemovedByIdentity()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var button = ButtonAt("button", canvas.Transform, 100, 100);
        // Drops the listener ButtonAt added, so the final count covers only the three added here.
        button.OnClick.RemoveAllListeners();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        // Same body but a separate delegate, so removing it must leave first registered.
        Action lookalike = () => calls.Add("first");
        var recorder = new CallRecorder(calls);
        button.OnClick.AddListener(first);
        // Delegates of one method on one object compare equal, which is why the later removal
        // works without keeping this instance.
        button.OnClick.AddListener(recorder.Second);
        button.OnClick.AddListener(() => calls.Add("third"));

        UiPointer.Tap(100, 100);
        button.OnClick.RemoveListener(lookalike);
        button.OnClick.RemoveListener(recorder.Second);  // a fresh delegate of the same method
        UiPointer.Tap(100, 100);
        button.OnClick.RemoveListener(first);
        UiPointer.Tap(100, 100);

        Assert.Equal(new[] { "first", "second", "third", "first", "third", "third" }, calls);
        // Only the third handler is left; it was added as an inline lambda, and no reference to it
        // was kept for removing it.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// Supplies an instance method, so that two separately made delegates share target and method.
    /// </summary>
    private sealed class CallRecorder(List<string> calls)
    {
        public void Second() => calls.Add("second");
    }

    [Fact]
    public void APressButtonKeepsItsPressUntilTheReleaseAnywhere()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        ButtonAt("other", canvas.Transform, 300, 100);
        var image = UiFactory.CreateImage("hold", canvas.Transform, new Vector2(100, 100), Color.White);
        var press = image.GameObject.AddComponent<PressButton>();
        var events = new List<string>();
        void Down() => events.Add("down");
        void Up() => events.Add("up");
        // Local functions can be unsubscribed by name, because both delegates have the same method
        // and captured state.
        press.OnDown += Down;
        press.OnUp += Up;

        UiPointer.Down(270, 480);
        Assert.True(press.IsDown);
        // The pointer moves onto the other button and is released there. The press button still
        // gets its up event, and the other button gets no click because the press began elsewhere.
        UiPointer.Move(300, 100);
        UiPointer.Up(300, 100);
        Assert.False(press.IsDown);
        Assert.Empty(_clicks);

        press.OnDown -= Down;
        // With only OnUp subscribed, this tap adds a single "up", giving two in total.
        UiPointer.Tap(270, 480);
        Assert.Equal(new[] { "down", "up", "up" }, events);
    }

    [Fact]
    public void ButtonsAndPressButtonsWorkWithTheClockStopped()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        ButtonAt("button", canvas.Transform, 100, 100);
        var press = UiFactory.CreateImage("hold", canvas.Transform, new Vector2(100, 100), Color.White)
            .GameObject.AddComponent<PressButton>();
        // Frames still run but game time stands still, so input handling must not depend on scaled
        // time.
        Time.TimeScale = 0f;

        UiPointer.Tap(100, 100);
        UiPointer.Down(270, 480);
        Assert.True(press.IsDown);
        UiPointer.Up(270, 480);

        Assert.Equal(new[] { "button" }, _clicks);
        Assert.False(press.IsDown);
        Assert.Equal(0f, Time.GameTime);
    }

    [Fact]
    public void AMaskCutsPressesOutsideItsRect()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        FullScreenButton("catchAll", canvas.Transform);
        var window = UiFactory.CreateRect("window", canvas.Transform, new Vector2(200, 200));
        window.AnchorMin = window.AnchorMax = Vector2.Zero;
        // The pivot at the lower left puts the window's corner on the screen origin, so the pixel
        // positions given to ButtonAt stay valid inside it.
        window.Pivot = Vector2.Zero;
        window.GameObject.AddComponent<RectMask>();
        // A 100x100-pixel button in a 100x100-pixel window, sticking out by half to the right.
        var inside = ButtonAt("inside", window.Transform, 100, 50);

        // The window covers x 0..100 and the button 75..125. The second tap lies beyond the mask,
        // so it falls through to catchAll.
        UiPointer.Tap(75, 50);
        UiPointer.Tap(125, 50);
        Assert.Equal(new[] { "inside", "catchAll" }, _clicks);
        Assert.Equal(inside.GameObject, Ui.Raycast(new Vector2(99, 50)));
    }

    [Fact]
    public void DraggingAScrollViewScrollsItAndCancelsTheClickUnderTheFinger()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        // 400x400 units (200x200 pixels) at the centre, with 1000 units of content.
        var scroll = UiFactory.CreateScrollView("list", canvas.Transform, new Vector2(400, 400), 1000f);
        var item = ButtonAt("item", scroll.Content!.Transform, 0, 0);
        var itemRect = item.GetComponent<RectTransform>()!;
        // Replaces ButtonAt's corner anchor with the content's top centre. The view's top is at y
        // 580, so the item's centre is at 580 - 50 = 530.
        itemRect.AnchorMin = itemRect.AnchorMax = new Vector2(0.5f, 1f);
        itemRect.AnchoredPosition = new Vector2(0, -100);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        UiPointer.Tap(270, 530);
        Assert.Equal(new[] { "item" }, _clicks);

        // The press starts on the item, but the drag takes it over, so the release adds no click.
        UiPointer.Down(270, 530);
        UiPointer.Move(270, 560);
        UiPointer.Move(270, 590);
        UiPointer.Up(270, 590);
        Assert.Equal(new[] { "item" }, _clicks);
        // 60 pixels are 120 units of the 600 hidden.
        Assert.Equal(0.8f, scroll.VerticalNormalizedPosition, 4);
        // The item follows the finger one to one: 530 + 60.
        Assert.Equal(590f, UiQuery.ScreenCenter(item.GameObject).Y, 3);

        // A drag of 500 pixels is 1000 units, more than the 480 left, so the position stops at 0.
        UiPointer.Down(270, 400);
        UiPointer.Move(270, 900);
        UiPointer.Up(270, 900);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 600 hidden units; the content moves up as the position falls.
        Assert.Equal(300f, scroll.Content.AnchoredPosition.Y, 3);
        // The vertical value is clamped to 1, and the horizontal one doesn't move the content of
        // this vertical list.
        scroll.NormalizedPosition = new Vector2(0.3f, 2f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X);
    }
}
