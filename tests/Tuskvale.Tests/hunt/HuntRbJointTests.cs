/*
 * Joins a head to a prey at several bite points and checks that the joint cuts a far anchor down
 * to a fixed length, then holds the head there over many physics frames.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

[Collection(GameCollections.Hunt)]
public sealed class HuntRbJointTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The bites lie 3, 3 and 1.5 from the prey's origin: the first two are cut to length 2, (1, 2,
    /// -2) times 2/3 being (2, 4, -4) / 3, and the third is short enough to stay automatic.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Bites => new()
    {
        // where the head is, in the prey's local space; the connected anchor expected; still automatic
        { new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 2f), false },
        { new Vector3(1f, 2f, -2f), new Vector3(2f, 4f, -4f) / 3f, false },
        { new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.5f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Bites))]
    public void AFarBiteIsPulledInToTheLongestAnchorAlongTheSameDirectionAndTheHeadHangsThere(Vector3 bite, Vector3 expected, bool automatic)
    {
        var prey = new GameObject("prey");
        prey.Transform.Position = new Vector3(4f, 3f, 1f);
        // The prey is moved and turned so that an anchor left in world space would not match the
        // local one expected.
        prey.Transform.Rotation = MathUtil.Euler(0f, 90f, 20f);
        var preyRb = prey.AddComponent<Rigidbody>();
        preyRb.IsKinematic = true;
        prey.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 1f);

        var head = new GameObject("head");
        head.Transform.Position = prey.Transform.TransformPoint(bite);
        var headRb = head.AddComponent<Rigidbody>();
        head.AddComponent<SphereCollider>().Radius = 0.2f;
        _game.Frames(1);

        var joint = new GameObject("hunt").AddComponent<HuntRbJoint>().Connect(headRb, preyRb);
        Assert.Same(head, joint.GameObject);
        Assert.Same(preyRb, joint.ConnectedBody);
        Assert.Equal(automatic, joint.AutoConfigureConnectedAnchor);
        Assert.True(Vector3.Distance(expected, joint.ConnectedAnchor) < 1e-4f, $"connected anchor {joint.ConnectedAnchor}");

        // In the far rows the head starts one unit beyond its anchor, so the joint needs time to
        // pull it in.
        _game.Frames(90);
        Assert.True(Vector3.Distance(joint.WorldAnchor, joint.WorldConnectedAnchor) < 0.05f,
            $"head held at {joint.WorldAnchor}, anchor at {joint.WorldConnectedAnchor}");
    }
}
