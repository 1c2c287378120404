using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>
/// Issues one uploaded mesh with the shader program the pass already enabled. Raylib's own mesh
/// draw switches the program off and on, binds and unbinds every material map around each call;
/// under a software renderer that state churn, not the triangles, was most of a frame's cost.
/// The matrices are the ones Raylib would send, computed the same way.
/// </summary>
internal static unsafe class MeshSubmit
{
    public static void Draw(in RlMesh mesh, TransformSlots slots, Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (slots.Model >= 0) Rlgl.SetUniformMatrix(slots.Model, model);
        if (slots.Normal >= 0) Rlgl.SetUniformMatrix(slots.Normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(slots.ModelViewProjection, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>After a pass: leaves no vertex array or program bound for Raylib's own drawing.</summary>
    public static void EndPass()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
