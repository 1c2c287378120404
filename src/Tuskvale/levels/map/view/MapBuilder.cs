using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The merge scene's world map, away from the board: its own camera looking down the road, the
/// road's path, the pool of level markers, the land under them, the current level's sparkles and
/// tap target, and the level panel. All of it stands in one block that is shown only on the map tab.
/// </summary>
public static class MapBuilder
{
    /// <summary>The map's layer: its camera draws it, and the tap on the current marker is cast against it.</summary>
    public const int MapLayer = 9;
    public const int MarkerCount = 100;
    /// <summary>Far from the board, so neither camera sees the other's world.</summary>
    private static readonly Vector3 Origin = new(300f, 0f, 0f);
    private const float CameraPitch = 56f;
    private const float CameraDistance = 27f;
    private const float CameraFieldOfView = 36f;
    /// <summary>The camera aims this far up the road from the current marker, so the marker sits low and the road ahead shows.</summary>
    private const float AimAhead = 2.4f;
    /// <summary>On the first level the marker sits lower still: there is nothing behind it.</summary>
    private const float FirstLevelDrop = 1.6f;
    private static readonly Color Haze = Color.FromBytes(176, 214, 236);

    public static void Register()
    {
        MapPointTemplate.Register();
        MapTiles.Register();
        MapSigns.Register();
        MapRoadEndTemplate.Register();
    }

    public static MapManager Build(Camera sceneCamera)
    {
        var manager = new GameObject("MapManager").AddComponent<MapManager>();
        var block = new GameObject("mapBlock");
        block.Transform.Position = Origin;
        var path = new GameObject("mapPath", block.Transform).AddComponent<PathCreator>();
        path.Path = MapPathShape.Path;
        float spacing = MapPathShape.PointSpacing;

        float pitch = CameraPitch * MathUtil.Deg2Rad;
        var offset = new Vector3(0f, MathF.Sin(pitch), MathF.Cos(pitch)) * CameraDistance - new Vector3(0f, 0f, AimAhead);
        var camera = BuildCamera(block.Transform, offset);

        manager._distanceBetweenPoints = spacing;
        manager._cameraOffset = offset - new Vector3(0f, 0f, FirstLevelDrop);
        manager._cameraOffset2 = offset;
        manager._levelForOffset2 = 1;
        manager._levelInfoOffset = new Vector3(0f, 1.8f, -0.3f);
        manager._camera = camera;
        manager._sceneCamera = sceneCamera;
        manager._mapBlock = block;
        manager._pathCreator = path;
        manager._pointsParent = new GameObject("mapPoints", block.Transform).Transform;
        manager._config = Resources.LoadRecord<GlobalConfigSo>(GlobalConfigSo.ResourcePath) ?? new GlobalConfigSo();
        int window = manager._backCount + 1 + manager._forwardCount;
        manager._cameraLimits = new Vector2(
            path.WorldPointAtDistance(window * spacing).Z + offset.Z,
            path.WorldPointAtDistance(0f).Z + manager._cameraOffset.Z);
        manager._currentLevelParticles = BuildParticles(block.Transform);
        manager._playLevelCollider = BuildPlayCollider(block.Transform);
        manager._mapLevelInfoUI = MapLevelInfoTemplate.Build(block.Transform, camera);
        manager._mapPoints = BuildPoints(manager.Transform);

        var landscape = manager.GameObject.AddComponent<MapLandscape>();
        landscape._mapManager = manager;
        landscape._parent = new GameObject("mapLandscape", block.Transform).Transform;
        landscape._tilesPerPeriod = MapPathShape.PointsPerPeriod;
        landscape._periodShift = MapPathShape.PeriodShift;
        landscape._signSideOffset = MapTiles.SignDistance;
        block.SetActive(false);
        return manager;
    }

    private static Camera BuildCamera(Transform block, Vector3 offset)
    {
        var camera = new GameObject("mapCamera", block) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = 1f;
        camera.FarClip = 150f;
        camera.ClearColor = Haze;
        camera.CullingMask = LayerMask.GetMask(MapLayer);
        camera.Transform.LocalPosition = offset;
        camera.Transform.LookAt(block.Position - new Vector3(0f, 0f, AimAhead));
        return camera;
    }

    /// <summary>Every marker waits in a hidden pool until the map lays it on the road.</summary>
    private static List<MapPoint> BuildPoints(Transform owner)
    {
        var pool = new GameObject("mapPointsPool", owner);
        pool.SetActive(false);
        var template = Resources.LoadTemplate(MapPointTemplate.Path)!;
        var points = new List<MapPoint>(MarkerCount);
        for (int i = 0; i < MarkerCount; i++)
        {
            var point = GameObject.Instantiate(template, pool.Transform);
            point.Name = $"mapPoint_{i + 1}";
            points.Add(point.GetComponent<MapPoint>()!);
        }
        return points;
    }

    private static Collider BuildPlayCollider(Transform block)
    {
        var target = new GameObject("playLevelCollider", block) { Layer = MapLayer };
        var sphere = target.AddComponent<SphereCollider>();
        sphere.Radius = 1.1f;
        sphere.Center = new Vector3(0f, 0.3f, 0f);
        return sphere;
    }

    /// <summary>Gold sparkles rising from the current marker.</summary>
    private static ParticleSystem BuildParticles(Transform block)
    {
        var go = new GameObject("currentLevelParticles", block) { Layer = MapLayer };
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Looping = true;
        particles.PlayOnAwake = false;
        particles.EmissionRate = 18f;
        particles.MaxParticles = 48;
        particles.StartLifetime = new FloatRange(1f, 1.6f);
        particles.StartSpeed = new FloatRange(1f, 2f);
        particles.StartSize = new FloatRange(0.2f, 0.36f);
        particles.StartColor = new ColorRange(Color.FromBytes(255, 170, 30), Color.FromBytes(255, 236, 120));
        particles.Shape = ParticleShape.Cone;
        particles.ShapeAngle = 30f;
        particles.ShapeRadius = 0.95f;
        particles.SizeOverLifetimeEnd = 0.15f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        go.SetActive(false);
        return particles;
    }
}
