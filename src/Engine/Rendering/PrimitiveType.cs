/*
 * Selects which shared mesh Primitives.Get returns; values without a case throw.
 */
namespace Engine;

public enum PrimitiveType : byte { Cube, Sphere, Cylinder, Capsule, Cone, Plane, Quad }
