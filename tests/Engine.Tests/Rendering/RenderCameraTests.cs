/*
 * Checks how a camera maps world points to screen points and back, and how enabled cameras are
 * listed and ranked. Cameras are built through MakeCamera, and positions are compared through Near
 * because the projection maths rounds. The conversions are tested against known directions first,
 * then against each other in round trips, then against the raw view and projection matrices.
 * Engine state is static, so the constructor resets it before each case.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another. Tests here share static engine
/// state, so running them in parallel would let one class reset objects another is still using.
/// </summary>
[Collection("Engine")]
public sealed class RenderCameraTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both resets run before each one. The
    /// exact camera lists asserted below would fail if cameras from an earlier test were still
    /// registered.
    /// </summary>
    public RenderCameraTests()
    {
        ProcessState.Reset();
        RenderRegistry.Reset();
    }

    private static Camera MakeCamera(Vector3 position, Vector3 euler, string name = "camera")
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PointsAheadRightAndAboveLandWhereTheEyeExpects()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // A point on the viewing axis lands in the middle of the screen, and Z carries its
        // distance ahead of the camera, here 10.
        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Near(new Vector3(centre, 10f), ahead);
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > centre.X + 10f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > centre.Y + 10f);

        // Z is signed: a point 5 units behind the eye gives -5, which is how a caller can tell it
        // from a visible one.
        var behind = camera.WorldToScreenPoint(new Vector3(0.5f, 0, -5));
        Assert.Equal(-5f, behind.Z, 3);
    }

    [Fact]
    public void CameraTurnedNinetyDegreesAboutUpLooksAlongPlusX()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0));
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        Near(Vector3.UnitX, camera.Transform.Forward);
        Near(new Vector3(centre, 10f), camera.WorldToScreenPoint(new Vector3(10, 0, 0)));
        // A yaw of 90 turns +Z into +X and +X into -Z, so a point with negative Z must appear
        // right of centre.
        Assert.True(camera.WorldToScreenPoint(new Vector3(10, 0, -2)).X > centre.X, "-Z is on the right of a camera facing +X");
        Assert.True(camera.WorldToScreenPoint(new Vector3(-10, 0, 0)).Z < 0f);
        Near(Vector3.UnitX, camera.ScreenPointToRay(centre).Direction);
    }

    /// <summary>
    /// The flag selects orthographic projection. The fifth case looks straight down from height 10,
    /// so a point at height 0 is 10 units ahead; each point must lie in front of its camera,
    /// because the test requires a positive Z.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, Vector3> RoundTripCases => new()
    {
        { Vector3.Zero, Vector3.Zero, false, new Vector3(0, 0, 10) },
        { Vector3.Zero, Vector3.Zero, false, new Vector3(3, -2, 7) },
        { new Vector3(0, 12, -9), new Vector3(50, 0, 0), false, new Vector3(2, 0, 3) },
        { new Vector3(5, 3, 5), new Vector3(20, -135, 10), false, new Vector3(-1, 1, -2) },
        { new Vector3(0, 10, 0), new Vector3(90, 0, 0), true, new Vector3(2, 0, -3) },
        { new Vector3(1, 2, -8), new Vector3(10, 30, 0), true, new Vector3(3, 1, 2) },
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void ScreenPointsLeadBackToTheWorldPoint(Vector3 position, Vector3 euler, bool orthographic, Vector3 world)
    {
        var camera = MakeCamera(position, euler);
        camera.Orthographic = orthographic;
        // An off-centre viewport that covers only part of the screen makes the round trip fail if
        // either direction ignores the rectangle's offset or size.
        camera.Rect = new Rect(0.25f, 0.1f, 0.5f, 0.8f);

        var screen = camera.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0f);
        Near(world, camera.ScreenToWorldPoint(screen));

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting the offset onto the ray direction gives the distance along the ray. GetPoint
        // returns the world point only if the direction has unit length and the ray really passes
        // through it.
        var toPoint = world - ray.Origin;
        float along = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(along > 0f, "the ray runs towards the point");
        Near(world, ray.GetPoint(along));
        // Rays start on the near plane rather than at the eye, in both projections, so the
        // origin's forward distance from the camera equals NearClip.
        Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - position, camera.Transform.Forward), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MatricesProjectLikeWorldToScreenPoint(bool orthographic)
    {
        var camera = MakeCamera(new Vector3(2, 4, -6), new Vector3(25, -40, 5));
        camera.Orthographic = orthographic;
        // System.Numerics transforms row vectors, so the view matrix comes first and the
        // projection second; swapping them would project before moving into camera space.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix();
        foreach (var world in new[] { new Vector3(1, 2, 3), new Vector3(-2, 0, 1), new Vector3(4, 5, 0) })
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            // Dividing by W turns clip coordinates into the -1 to 1 range and supplies the
            // perspective shrink.
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            var expected = camera.WorldToScreenPoint(world);
            // Maps -1..1 to 0..Width, so 0 becomes half the width. Y is mapped the same way
            // without a flip, since screen Y grows upwards.
            Assert.Equal(expected.X, (ndc.X + 1f) * 0.5f * Screen.Width, 2);
            Assert.Equal(expected.Y, (ndc.Y + 1f) * 0.5f * Screen.Height, 2);
        }

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // Depth runs from -1 at the near plane to 1 at the far plane, not from 0 to 1, so code
        // using these matrices must expect that range.
        Assert.Equal(-1f, DepthOf(eye + forward * camera.NearClip), 3);
        Assert.Equal(1f, DepthOf(eye + forward * camera.FarClip), 3);

        float DepthOf(Vector3 world)
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            return clip.Z / clip.W;
        }
    }

    [Fact]
    public void MainIsTheTaggedEnabledCameraAndAllAreSortedByDepth()
    {
        var back = MakeCamera(Vector3.Zero, Vector3.Zero, "back");
        back.Depth = 5;
        var main = MakeCamera(Vector3.Zero, Vector3.Zero, "main");
        main.GameObject.Tag = Camera.MainCameraTag;
        main.Depth = -1;
        var ui = MakeCamera(Vector3.Zero, Vector3.Zero, "ui");

        // The tag wins while its camera is enabled. The list is ordered by ascending depth: -1 for
        // main, the default for ui, then 5 for back.
        Assert.Same(main, Camera.Main);
        Assert.Equal(new[] { main, ui, back }, Camera.AllCameras);

        // With the tagged camera disabled, Main falls back to the lowest depth among the enabled
        // ones: ui here, then back once its depth drops to -10.
        main.Enabled = false;
        Assert.Same(ui, Camera.Main);
        Assert.Equal(new[] { ui, back }, Camera.AllCameras);

        back.Depth = -10;
        Assert.Equal(new[] { back, ui }, Camera.AllCameras);
        Assert.Same(back, Camera.Main);

        // Deactivating the object and disabling the component both take a camera out of the
        // running, and with none left Main is null.
        back.GameObject.SetActive(false);
        ui.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
