using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Hands engine matrices to Raylib. The engine uses row vectors (p * M) in a left-handed world;
/// Raylib takes column vectors and a right-handed eye space looking down -Z. Transposing converts
/// the first; mirroring Z between view and projection converts the second without changing where
/// anything lands on screen, so +X stays on the right.
/// </summary>
internal static class RaylibMatrices
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 ToRaylib(in Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);

    /// <summary>Sets Raylib's modelview and projection for a 3D pass.</summary>
    public static void SetCamera(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view * MirrorZ));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(MirrorZ * projection));
    }

    /// <summary>An orthographic projection over a pixel rect (x right, y up, z forward in ±depth).</summary>
    public static Matrix4x4 PixelOrthographic(float width, float height, float depth) => new(
        2f / width, 0, 0, 0,
        0, 2f / height, 0, 0,
        0, 0, 1f / depth, 0,
        -1f, -1f, 0, 1f);
}
