using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a UI tree. Screen canvases lay out in reference units of a 1080x1920 portrait
/// screen, scaled uniformly so nothing stretches: the canvas covers the whole window and is
/// <see cref="ReferenceResolution"/> wide or tall, whichever fits. Enabled canvases draw and take
/// pointer presses in <see cref="SortingOrder"/> (higher on top; ties by the order they were enabled).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    private static readonly Comparison<Canvas> ByOrder = CompareOrder;
    [ThreadStatic] private static List<Canvas>? _registry;
    [ThreadStatic] private static bool _registryUnsorted;
    [ThreadStatic] private static long _enableCounter;

    private int _sortingOrder;
    private long _enableSequence;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            _registryUnsorted = true;
        }
    }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceCamera;
    /// <summary>The camera that draws a screen canvas (and the 3D models at its anchors).</summary>
    public Camera? WorldCamera { get; set; }
    /// <summary>Distance in front of <see cref="WorldCamera"/> at which a screen canvas stands.</summary>
    public float PlaneDistance { get; set; } = 4.2f;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor => ScreenScale;

    /// <summary>The canvas's extent in reference units: the window for screen canvases, its own size in the world.</summary>
    public Vector2 Size => RenderMode == CanvasRenderMode.WorldSpace ? RectTransform.SizeDelta : ScreenSize;

    /// <summary>Enabled canvases in draw order (lowest sorting order first). Do not keep the list.</summary>
    public static IReadOnlyList<Canvas> EnabledCanvases
    {
        get
        {
            var registry = Registry;
            if (_registryUnsorted)
            {
                registry.Sort(ByOrder);
                _registryUnsorted = false;
            }
            return registry;
        }
    }

    private static List<Canvas> Registry => _registry ??= new();

    internal static float ScreenScale =>
        MathF.Max(MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y), 1e-6f);

    /// <summary>The window in reference units; the axis that fits is exactly the reference length.</summary>
    internal static Vector2 ScreenSize
    {
        get
        {
            float scale = ScreenScale;
            return Screen.Width / ReferenceResolution.X <= Screen.Height / ReferenceResolution.Y
                ? new Vector2(ReferenceResolution.X, Screen.Height / scale)
                : new Vector2(Screen.Width / scale, ReferenceResolution.Y);
        }
    }

    internal override void OnAttached() => RectTransform = UiParts.RequireRect(GameObject);

    protected internal override void OnEnable()
    {
        _enableSequence = ++_enableCounter;
        Registry.Add(this);
        _registryUnsorted = true;
    }

    protected internal override void OnDisable() => Registry.Remove(this);

    internal static void ResetRegistry()
    {
        _registry = null;
        _registryUnsorted = false;
        _enableCounter = 0;
    }

    private static int CompareOrder(Canvas a, Canvas b)
    {
        int byOrder = a._sortingOrder.CompareTo(b._sortingOrder);
        return byOrder != 0 ? byOrder : a._enableSequence.CompareTo(b._enableSequence);
    }
}
