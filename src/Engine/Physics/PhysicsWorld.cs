namespace Engine;

/// <summary>The physics step run by the frame loop at each fixed step.</summary>
internal static class PhysicsWorld
{
    public static void Step(float dt) { }
    public static void Reset() { }
}
