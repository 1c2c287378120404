using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the box, sphere and capsule colliders. An enabled collider on an active object takes
/// part in ray casts, overlaps and triggers, and (when not a trigger) in the rigid-body simulation:
/// as a shape of the nearest <see cref="Rigidbody"/> up its hierarchy, or as static geometry.
/// </summary>
public abstract class Collider : Behaviour
{
    [ThreadStatic] private static int _nextId;

    private Vector3 _center;
    private bool _isTrigger;
    private WorldShape _shape;
    private Matrix4x4 _shapeMatrix;
    private bool _shapeValid;

    internal readonly int Id = ++_nextId;
    internal int RegistryIndex = -1;
    /// <summary>Bumped when a setting changes, so the simulation rebuilds what it made from it.</summary>
    internal int Version;
    internal StaticBinding? Static;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; SettingsChanged(); }
    }

    /// <summary>A trigger reports overlaps through OnTriggerEnter and never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; SettingsChanged(); } }
    }

    public int Layer => GameObject.Layer;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>The nearest enabled Rigidbody on this object or above it.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body != null && body.IsActiveAndEnabled) return body;
            }
            return null;
        }
    }

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var shape = ref Shape;
            return Bounds.FromMinMax(shape.BoundsMin, shape.BoundsMax);
        }
    }

    /// <summary>Casts against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0)) return false;
        if (!ShapeQueries.Raycast(Shape, ray.Origin, ray.Direction, maxDistance, out float distance, out var normal))
            return false;
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeQueries.ClosestPoint(Shape, position);

    protected internal sealed override void OnEnable() => PhysicsWorld.AddCollider(this);
    protected internal sealed override void OnDisable() => PhysicsWorld.RemoveCollider(this);

    /// <summary>World geometry, recomputed only when the transform's matrix or a setting changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var transform = Transform;
            var matrix = transform.LocalToWorldMatrix;
            if (!_shapeValid || matrix != _shapeMatrix)
            {
                _shapeMatrix = matrix;
                _shapeValid = true;
                var scale = Vector3.Abs(transform.LossyScale);
                _shape = BuildShape(Vector3.Transform(_center, matrix), transform.Rotation, scale);
            }
            return ref _shape;
        }
    }

    internal abstract WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    private protected void SettingsChanged()
    {
        Version++;
        _shapeValid = false;
    }

    /// <summary>Ids start again from 1, as at the start of a run.</summary>
    internal static void ResetIds() => _nextId = 0;
}
