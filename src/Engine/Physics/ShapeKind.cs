/*
 * Selects which formulas ShapeQueries applies to a world shape.
 */
namespace Engine;

internal enum ShapeKind : byte { Box, Sphere, Capsule }
