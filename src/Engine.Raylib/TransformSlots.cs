using Raylib_cs;

namespace Engine;

/// <summary>Where a shader takes its transforms: model-view-projection, and the model and normal matrices when it uses them (-1 when not).</summary>
internal readonly record struct TransformSlots(int ModelViewProjection, int Model, int Normal)
{
    public static TransformSlots Of(Shader shader) =>
        new(Raylib.GetShaderLocation(shader, "mvp"), Raylib.GetShaderLocation(shader, "matModel"), Raylib.GetShaderLocation(shader, "matNormal"));
}
