/*
 * Checks that tutorials report back once and that the dimmer and the pointer hand land in the
 * right place in the UI tree. The constructor resets the shared game state and then registers the
 * templates, in that order, so that `Resources.LoadTemplate` can find the hand; `Dispose` resets
 * again so nothing reaches the next test. Each test builds its own canvas, drives the tutorial or
 * helper directly and reads the result without running a frame.
 */
using System.Numerics;
using Engine;

namespace Tuskvale.Tests.Tutorials;

[Collection(GameCollections.Tutorials)]
public sealed class TutorialFlowTests : IDisposable
{
    /// <summary>Finishes on every click of its button, however often the player clicks.</summary>
    private sealed class ClickTutorial : Tutorial
    {
        public Button Button = null!;

        public override void PlayTutorial(Action callback)
        {
            base.PlayTutorial(callback);
            // The listener stays on the button, so a second click calls `Finish` again. That makes
            // the test depend on the base class to pass only the first call on to the callback.
            Button.OnClick.AddListener(Finish);
        }
    }

    public TutorialFlowTests()
    {
        GameProcess.Reset();
        TutorialTemplates.Register();
    }

    public void Dispose() => GameProcess.Reset();

    private static Button NewButton(Transform parent) => UiFactory.CreateButton("btn", parent, "OK", new Vector2(300f, 120f));

    [Fact]
    public void ATutorialReportsBackExactlyOnce()
    {
        var canvas = UiFactory.CreateCanvas("board", 0);
        var tutorial = new GameObject("tutorial").AddComponent<ClickTutorial>();
        tutorial.Button = NewButton(canvas.Transform);
        int calls = 0;

        tutorial.PlayTutorial(() => calls++);
        Assert.Equal(0, calls);
        tutorial.Button.Click();
        tutorial.Button.Click();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AButtonHintHidesItsHandAndCallsBackOnceOnTheFirstClick()
    {
        var canvas = UiFactory.CreateCanvas("board", 0);
        var button = NewButton(canvas.Transform);
        var hand = Resources.LoadTemplate(TutorHandHelper.HandPath)!.Instantiate(canvas.Transform);
        // Switched off first, so the check after `Play` proves that `Play` itself shows the hand.
        hand.SetActive(false);
        var hint = new GameObject("hint").AddComponent<TutorialAtButton>();
        int calls = 0;

        hint.Play(button, button.GetComponent<RectTransform>()!, () => calls++, hand);
        Assert.True(hand.ActiveSelf);
        button.Click();
        button.Click();
        Assert.Equal(1, calls);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void TheDimmerTakesTheSiblingsPlaceAndPushesItUpOne()
    {
        var canvas = UiFactory.CreateCanvas("board", 0);
        // These take indexes 0 to 2, which puts the target at 3 and "after" at 4. A dimmer merely
        // added at the end would get index 5, so the expected 3 and 4 show a real insertion just
        // below the target.
        for (int i = 0; i < 3; i++) UiFactory.CreateRect("before" + i, canvas.Transform, new Vector2(10f));
        var sibling = UiFactory.CreateRect("target", canvas.Transform, new Vector2(10f)).Transform;
        UiFactory.CreateRect("after", canvas.Transform, new Vector2(10f));
        var helper = new TutorHandHelper();

        var dimmer = helper.SpawnDarkening(sibling);
        Assert.Equal(3, dimmer.Transform.GetSiblingIndex());
        Assert.Equal(4, sibling.GetSiblingIndex());
        Assert.Same(dimmer, helper.DarkeningInstance);
    }

    [Fact]
    public void TheHintHandIsPlacedAtItsPointAndMovesWithIt()
    {
        var canvas = UiFactory.CreateCanvas("board", 0);
        var first = UiFactory.CreateRect("first", canvas.Transform, new Vector2(10f), new Vector2(-100f, 50f));
        var panel = UiFactory.CreateRect("panel", canvas.Transform, new Vector2(500f));
        var second = UiFactory.CreateRect("second", panel.Transform, new Vector2(10f), new Vector2(80f, -30f));
        var helper = new TutorHandHelper();

        var hand = helper.SpawnForPoint(first);
        // Anchored positions are relative to the parent, so the parent is checked before the
        // positions are compared.
        Assert.Same(canvas.Transform, hand.Transform.Parent);
        Assert.Equal(first.AnchoredPosition, hand.GetComponent<RectTransform>()!.AnchoredPosition);
        helper.ChangePoint(second);
        Assert.Same(panel.Transform, hand.Transform.Parent);
        Assert.Equal(second.AnchoredPosition, hand.GetComponent<RectTransform>()!.AnchoredPosition);
    }
}
