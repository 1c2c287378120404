using System.Numerics;

namespace Engine;

/// <summary>A press or release of the left mouse button where the cursor was (window pixels, origin top-left).</summary>
internal readonly record struct ButtonEvent(bool Pressed, Vector2 Position);
