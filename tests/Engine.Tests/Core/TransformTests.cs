/*
 * Fixes the engine's axis conventions, +Z forward, +Y up and +X right, and how positions pass
 * through a parent's rotation, scale and offset. Comparisons allow a distance of 1e-4 for
 * rounding.
 */
using System.Numerics;

namespace Engine.Tests.Core;

[Collection("Engine")]
public sealed class TransformTests
{
    public TransformTests() => ProcessState.Reset();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void TurningForwardByNinetyDegreesAboutUpGivesRight()
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void ChildrenFollowParentsAndKeepWorldPoseWhenAsked()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(10, 0, 4);
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 0, 4), child.Position);
        // The child is 4 units along world Z from the parent. The parent's right now points to -Z,
        // which makes that -4 on its X axis, and the scale of 2 halves it to -2.
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        parent.Position = new Vector3(0, 1, 0);
        Near(new Vector3(0, 1, 4), child.Position);
        var other = new GameObject("o").Transform;
        other.SetParent(parent, worldPositionStays: false);
        other.LocalPosition = new Vector3(0, 0, 1);
        // One local unit forward is doubled by the scale and turned to +X, then added to the
        // parent's (0, 1, 0).
        Near(new Vector3(2, 1, 0), other.Position);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(other.Position));
    }
}
