using System.Numerics;

namespace Engine;

/// <summary>
/// Sends pointer presses and releases to the top-most UI target, once per frame right after input
/// is read. A press goes to the nearest button or press button on the hit object or above it; a
/// scroll view above it takes over once the pointer moves far enough, cancelling a button's click.
/// Uses no game time, so the UI keeps working at a time scale of 0.
/// </summary>
internal static class PointerRouter
{
    /// <summary>Window pixels the pointer must travel before a press becomes a scroll.</summary>
    private const float DragThreshold = 10f;

    [ThreadStatic] private static Button? _button;
    [ThreadStatic] private static PressButton? _pressButton;
    [ThreadStatic] private static ScrollView? _scrollView;
    [ThreadStatic] private static Vector2 _pressPosition;
    [ThreadStatic] private static Vector2 _lastPosition;

    [field: ThreadStatic] public static GameObject? PressedTarget { get; private set; }

    public static void Process()
    {
        var position = Input.PointerPosition;
        if (Input.PointerDown) Press(position);
        else if (Input.PointerUp) Release(position);
        else if (Input.PointerHeld) Hold(position);
        else PressedTarget = null;
    }

    public static void Reset()
    {
        Forget();
        _pressPosition = _lastPosition = Vector2.Zero;
        PressedTarget = null;
        Canvas.ResetRegistry();
        UiModelAnchor.ResetRegistry();
        UiTree.Reset();
        UiQuery.Reset();
        ColorMarkup.Reset();
    }

    private static void Press(Vector2 position)
    {
        Forget();
        _pressPosition = _lastPosition = position;
        var hit = UiTree.Raycast(position);
        PressedTarget = hit;
        if (hit == null) return;
        var handler = FindHandler(hit);
        if (handler is Button button && button.IsInteractable)
        {
            _button = button;
            button.IsPressed = true;
        }
        else if (handler is PressButton pressButton && pressButton.IsInteractable)
        {
            _pressButton = pressButton;
            pressButton.Press();
        }
        if (handler is not PressButton) _scrollView = FindScrollView(hit);
    }

    private static void Hold(Vector2 position)
    {
        if (_scrollView != null && !_scrollView.IsActiveAndEnabled) _scrollView = null;
        if (_scrollView != null)
        {
            if (_scrollView.IsDragging) _scrollView.Drag(position - _lastPosition);
            else if (Vector2.Distance(position, _pressPosition) >= DragThreshold)
            {
                CancelButton();
                _scrollView.BeginDrag();
                _scrollView.Drag(position - _pressPosition);
            }
        }
        _lastPosition = position;
    }

    private static void Release(Vector2 position)
    {
        var button = _button;
        var pressButton = _pressButton;
        if (_scrollView != null && _scrollView.IsDragging && _scrollView.IsActiveAndEnabled)
            _scrollView.Drag(position - _lastPosition);
        Forget();
        pressButton?.Release();
        if (button != null && FindHandler(UiTree.Raycast(position)) == button) button.Click();
    }

    private static void CancelButton()
    {
        if (_button != null) _button.IsPressed = false;
        _button = null;
    }

    /// <summary>Drops every capture without firing anything.</summary>
    private static void Forget()
    {
        CancelButton();
        _pressButton = null;
        if (_scrollView != null && _scrollView.IsDragging) _scrollView.EndDrag();
        _scrollView = null;
    }

    private static Behaviour? FindHandler(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.AllComponents;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b and (Button or PressButton) && b.IsActiveAndEnabled) return b;
        }
        return null;
    }

    private static ScrollView? FindScrollView(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var scrollView = t.GameObject.GetComponent<ScrollView>();
            if (scrollView != null && scrollView.IsActiveAndEnabled) return scrollView;
        }
        return null;
    }
}
