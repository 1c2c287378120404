namespace Engine;

/// <summary>
/// How <see cref="Rigidbody.AddForce"/> reads its vector: Force and Acceleration act over the next
/// fixed step (Acceleration ignores mass); Impulse and VelocityChange act at once (VelocityChange ignores mass).
/// </summary>
public enum ForceMode : byte { Force, Impulse, VelocityChange, Acceleration }
