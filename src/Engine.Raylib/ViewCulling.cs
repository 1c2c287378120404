using System.Numerics;

namespace Engine;

/// <summary>Whether a world box can show in a camera's view: its eight corners against the clip volume.</summary>
internal static class ViewCulling
{
    /// <summary>False only when every corner lies beyond one and the same side of the view (each side a half-space of clip space).</summary>
    public static bool MayBeSeen(Bounds world, in Matrix4x4 viewProjection)
    {
        int left = 0, right = 0, below = 0, above = 0, behind = 0, beyond = 0;
        var min = world.Min;
        var max = world.Max;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector4((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z, 1f);
            var clip = Vector4.Transform(p, viewProjection);
            if (clip.X < -clip.W) left++;
            if (clip.X > clip.W) right++;
            if (clip.Y < -clip.W) below++;
            if (clip.Y > clip.W) above++;
            if (clip.Z < -clip.W) behind++;
            if (clip.Z > clip.W) beyond++;
        }
        return left < 8 && right < 8 && below < 8 && above < 8 && behind < 8 && beyond < 8;
    }
}
