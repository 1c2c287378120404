/*
 * Tests how the UI manager creates, caches, orders and closes screens, using four small test
 * screens under the keys a to d. Their templates count each build and their Off records the key,
 * so the tests can tell a cached screen from a new one and read the order of closing. The counter
 * and the list are static and shared by the templates and screens, so the constructor resets them
 * before each test.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

[Collection(GameCollections.Boot)]
public sealed class UIManagerTests : IDisposable
{
    private static readonly List<string> Closed = new();
    private static int _built;
    private readonly GameHarness _game = new();
    private readonly UIManager _ui;

    private sealed class TestScreen : CameraCanvas
    {
        public string Key = "";
        public override void On() => GameObject.SetActive(true);
        /// <summary>
        /// Only records the call and leaves the object active, so Closed lists the keys in the
        /// order the manager closed them.
        /// </summary>
        public override void Off() => Closed.Add(Key);
    }

    public UIManagerTests()
    {
        Closed.Clear();
        _built = 0;
        foreach (var key in new[] { "a", "b", "c", "d" })
        {
            Resources.RegisterTemplate(UIManager.ScreensPath + key, () =>
            {
                _built++;
                var canvas = UiFactory.CreateCanvas(key, 0);
                var screen = canvas.GameObject.AddComponent<TestScreen>();
                screen._canvas = canvas;
                screen.Key = key;
                return canvas.GameObject;
            });
        }
        _ui = new GameObject("UIManager").AddComponent<UIManager>();
    }

    public void Dispose() => _game.Dispose();

    private static int Order(TestScreen screen) => screen.Canvas.SortingOrder;

    [Fact]
    public void ScreensAreCreatedOnceAndCached()
    {
        var first = _ui.Get<TestScreen>("a");
        // The order 7 has no effect because the screen is already cached: its order stays 0 and
        // the build count stays 1.
        Assert.Same(first, _ui.Get<TestScreen>("a", 7));
        Assert.Equal(1, _built);
        Assert.Equal(0, Order(first));
        Assert.Equal(5, _ui.Get<TestScreen>("b", 5).Canvas.SortingOrder);
        Assert.True(_ui.GetIfLoaded<TestScreen>("a", out var cached));
        Assert.Same(first, cached);
        // Asking for a screen that was never loaded returns false without building it, so the
        // count below is still 2.
        Assert.False(_ui.GetIfLoaded<TestScreen>("c", out _));
        Assert.Equal(2, _built);
    }

    [Fact]
    public void TopMostOrdersGrowAndOnlyClosingTheCurrentTopMostGivesItsOrderBack()
    {
        var a = _ui.GetAsTopMost<TestScreen>("a");
        var b = _ui.GetAsTopMost<TestScreen>("b");
        var c = _ui.GetAsTopMost<TestScreen>("c");
        Assert.Equal(new[] { 1, 2, 3 }, new[] { Order(a), Order(b), Order(c) });
        _ui.Close(c);
        // Closing c, the current top at 3, frees that order and d receives 3 again. Closing a,
        // which lies lower, frees nothing: the layer stays at 4, one above d.
        Assert.Equal(3, Order(_ui.GetAsTopMost<TestScreen>("d")));
        _ui.Close(a);
        Assert.Equal(4, _ui.TopMostLayer);
        Assert.Equal(new[] { "c", "a" }, Closed);
    }

    [Fact]
    public void BottomMostOrdersShrinkAndRefreshStartsOver()
    {
        Assert.Equal(-1, Order(_ui.GetAsBottomMost<TestScreen>("a")));
        Assert.Equal(-2, Order(_ui.GetAsBottomMost<TestScreen>("b")));
        _ui.GetAsTopMost<TestScreen>("c");
        _ui.Refresh();
        // Refresh restarts both counters, so the next screens get 1 and -1. It also drops the
        // cache: a and b are built again, which makes three builds before and two after, five in
        // all.
        Assert.Equal(1, Order(_ui.GetAsTopMost<TestScreen>("a")));
        Assert.Equal(-1, Order(_ui.GetAsBottomMost<TestScreen>("b")));
        Assert.Equal(5, _built);
    }

    [Fact]
    public void CloseAllPopupsClosesPopupsMostRecentFirstAndLeavesOtherScreens()
    {
        Assert.Equal(UIManager.PopupLayerBase + 1, Order(_ui.GetAsTopMostPopup<TestScreen>("a")));
        _ui.GetAsTopMost<TestScreen>("b");
        _ui.GetAsTopMostPopup<TestScreen>("c");
        // A screen obtained through plain Get counts as a popup once pushed. It was pushed last,
        // so it closes first, while b, a top-most screen but no popup, stays open.
        _ui.PushPopup(_ui.Get<TestScreen>("d"));
        _ui.CloseAllPopups();
        Assert.Equal(new[] { "d", "c", "a" }, Closed);
        // The popup list is empty by now, so a second call closes nothing more.
        _ui.CloseAllPopups();
        Assert.Equal(3, Closed.Count);
    }

    [Fact]
    public void TheInputButtonSitsAtTheBottom()
    {
        _ui.LoadInputBtn();
        Assert.Equal(-10, _ui.InputBtn!.Canvas.SortingOrder);
        Assert.NotNull(_ui.InputBtn.Btn);
        // Loading the input button uses up one bottom step: the first bottom-most screen gets -2
        // here, where it gets -1 without the button.
        Assert.Equal(-2, Order(_ui.GetAsBottomMost<TestScreen>("a")));
    }
}
