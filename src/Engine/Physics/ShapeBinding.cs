using System.Numerics;

namespace Engine;

/// <summary>One collider as a shape of a body: its pose relative to the body's transform and its size.</summary>
internal readonly record struct ShapeBinding(Collider Collider, int Version, Vector3 Center, Quaternion Rotation, Vector3 Dimensions);
