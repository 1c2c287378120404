using Engine;

namespace Tuskvale;

/// <summary>
/// Creates screens from their templates on first request, caches them for the scene, and gives
/// them drawing orders: top-most ones above everything shown so far, bottom-most ones below.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const string ScreensPath = "prefabs/ui/";
    /// <summary>Popups draw this far above the top-most order, over the scenes' own canvases (the tab bar is at 5).</summary>
    public const int PopupLayerBase = 10;

    [ThreadStatic] private static UIManager? _inst;
    private Dictionary<string, IScreenUI> _loadedScreens = new(10);
    private readonly Stack<IScreenUI> _popUps = new(10);
    private int _topMostLayer = 1;
    private int _bottomMostLayer = -1;
    private IScreenUI? _currentTopMost;
    private UIInputBtn? _inputBtn;

    public static UIManager Inst => _inst ?? throw new InvalidOperationException("no UIManager in this scene");
    /// <summary>
    /// Checks without throwing, unlike Inst, and also rejects a manager that is no longer alive.
    /// </summary>
    public static bool HasInstance => _inst is { IsAlive: true };

    public UIInputBtn? InputBtn => _inputBtn;
    public int TopMostLayer => _topMostLayer;

    protected override void Awake() => _inst = this;

    protected override void OnDestroy()
    {
        // Clears only its own registration, so destroying an older manager cannot unregister a
        // newer one.
        if (_inst == this) _inst = null;
    }

    public T Get<T>(string id) where T : class, IScreenUI
    {
        // The cast throws if the id was first loaded as an incompatible screen type.
        if (_loadedScreens.TryGetValue(id, out var cached)) return (T)cached;
        var template = Resources.LoadTemplate(ScreensPath + id)
            ?? throw new InvalidOperationException($"[UIManager] no screen template '{ScreensPath + id}'");
        var screen = template.Instantiate().GetComponent<T>()
            ?? throw new InvalidOperationException($"[UIManager] screen '{id}' has no {typeof(T).Name}");
        _loadedScreens[id] = screen;
        return screen;
    }

    public T Get<T>(string id, int sortOrder) where T : class, IScreenUI
    {
        bool isNew = !_loadedScreens.ContainsKey(id);
        var screen = Get<T>(id);
        // The order applies only on creation; a cached screen keeps the order it has.
        if (isNew) screen.SetOrder(sortOrder);
        return screen;
    }

    public T GetAsTopMost<T>(string id) where T : class, IScreenUI
    {
        var screen = Get<T>(id);
        _currentTopMost = screen;
        // A cached screen is raised again too: each call uses up one order, so the latest request
        // gets the highest.
        screen.SetOrder(_topMostLayer);
        _topMostLayer++;
        return screen;
    }

    /// <summary>A top-most screen that takes over the scene: it is drawn above the scene's own bars and closed with the other popups.</summary>
    public T GetAsTopMostPopup<T>(string id) where T : class, IScreenUI
    {
        var screen = GetAsTopMost<T>(id);
        // The counter has already moved on, hence the minus one: the first popup takes layer 1,
        // the counter becomes 2, and the order is 10 + 2 - 1 = 11.
        screen.SetOrder(PopupLayerBase + _topMostLayer - 1);
        _popUps.Push(screen);
        return screen;
    }

    public T GetAsBottomMost<T>(string id) where T : class, IScreenUI
    {
        var screen = Get<T>(id);
        screen.SetOrder(_bottomMostLayer);
        _bottomMostLayer--;
        return screen;
    }

    public bool GetIfLoaded<T>(string id, out T? screen) where T : class, IScreenUI
    {
        if (_loadedScreens.TryGetValue(id, out var cached))
        {
            screen = (T)cached;
            return true;
        }
        screen = null;
        return false;
    }

    public void OffIfOpened(string id)
    {
        // Never creates a screen; an id that was not loaded is ignored.
        if (_loadedScreens.TryGetValue(id, out var screen)) screen.Off();
    }

    public void Close(IScreenUI screen)
    {
        screen.Off();
        // Only the latest top-most screen gives its order back; lowering the counter for an
        // earlier one would let the next screen share an order already in use.
        if (ReferenceEquals(screen, _currentTopMost)) _topMostLayer--;
    }

    public void PushPopup(IScreenUI screen) => _popUps.Push(screen);

    public void CloseAllPopups()
    {
        while (_popUps.Count > 0) _popUps.Pop().Off();
    }

    public void Refresh()
    {
        // Drops the references without switching off or destroying the screens, so the next Get
        // for an id instantiates its template again.
        _loadedScreens = new Dictionary<string, IScreenUI>(10);
        _popUps.Clear();
        _currentTopMost = null;
        _bottomMostLayer = -1;
        _topMostLayer = 1;
    }

    public void LoadInputBtn()
    {
        _inputBtn = null;
        _inputBtn = GetAsBottomMost<UIInputBtn>(GlobalConfig.UIInputBtn);
        // Replaces the order just assigned, placing the button under the first nine bottom-most
        // screens (-1 to -9). The bottom counter has still moved down one step.
        _inputBtn.SetOrder(-10);
        _inputBtn.SetupCanvas();
    }

    public TalentsUI GetTalents()
    {
        // Has comes first because Get throws for an unbound key; with no config bound, the plain
        // talents screen is used.
        bool fury = ServiceLocator.Has<GlobalConfig>() && ServiceLocator.Get<GlobalConfig>().useFurySpecialMode;
        return Get<TalentsUI>(fury ? GlobalConfig.UITalentsAndFury : GlobalConfig.UITalents);
    }

    /// <summary>Forgets the screen manager; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _inst = null;
}
