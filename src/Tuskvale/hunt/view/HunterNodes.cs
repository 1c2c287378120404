using Engine;

namespace Tuskvale;

/// <summary>
/// Where a hunter template keeps what the hunt needs. The root carries the ragdoll and the leap
/// trigger (a sphere over the head and the front of the body, off until a leap); the head bone's
/// rigid body is what the hanging joint holds; "lookPoint" under the head is what the camera follows.
/// </summary>
public static class HunterNodes
{
    public const string Body = CreatureClips.Body;
    public const string Head = CreatureClips.Head;
    public const string LookPoint = "lookPoint";
}
