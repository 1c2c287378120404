/*
 * Turns strings into textured glyph quads, for 2D labels and for text standing in the scene. Both
 * draw methods take a font face, fetch the layout cached for the label or text mesh, update it,
 * then walk its lines and place each glyph from the layout's x and the face's offsets. Labels go
 * through Raylib's 2D drawing with y down, while world text builds its quads in a y-up plane and
 * sends them through a matrix to Rlgl. The layout cache is shared by both paths, and EndFrame
 * forwards the end of the frame to it.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>Draws labels on the UI plane and text meshes in the world, from cached layouts.</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    private const float LineSpacing = 1.15f;
    /// <summary>Pixel size world text is rasterized at before it is scaled into the world.</summary>
    private const float WorldTextPixels = 64f;

    private readonly TextLayoutCache _layouts = new();
    private readonly TextRun[] _singleRun = new TextRun[1];

    public void EndFrame() => _layouts.EndFrame();

    public void DrawLabel(in UiDrawItem item, Label label, UiSpace space)
    {
        float size = label.FontSize * item.PixelsPerUnit.Y;
        if (size < 1f || label.Text.Length == 0) return;
        var rect = item.Rect;
        var face = fonts.Get(label.Bold, size);
        var layout = _layouts.For(label);
        // Half a pixel of slack keeps a line that just fills the rectangle from wrapping on
        // rounding error; infinite width turns wrapping off.
        layout.Update(label.Text, label.Runs, face, size, label.WordWrap ? rect.Width + 0.5f : float.PositiveInfinity);
        float lineHeight = size * LineSpacing;
        // The last line counts only its font size, not the full pitch: three lines at 20 pixels
        // give 2 * 23 + 20 = 66.
        float blockHeight = (layout.Lines.Count - 1) * lineHeight + size;
        float top = label.Alignment switch
        {
            LabelAlignment.TopLeft or LabelAlignment.TopCenter or LabelAlignment.TopRight => rect.YMax,
            LabelAlignment.BottomLeft or LabelAlignment.BottomCenter or LabelAlignment.BottomRight => rect.Y + blockHeight,
            _ => rect.Center.Y + blockHeight / 2f,
        };
        // Scales the face's glyph rectangles and offsets to the drawn size; glyph.X is used
        // unscaled, as the layout was made at that size.
        float scale = size / face.BaseSize;
        var runs = label.Runs;
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            float left = label.Alignment switch
            {
                LabelAlignment.TopLeft or LabelAlignment.MiddleLeft or LabelAlignment.BottomLeft => rect.X,
                LabelAlignment.TopRight or LabelAlignment.MiddleRight or LabelAlignment.BottomRight => rect.XMax - line.Width,
                _ => rect.X + (rect.Width - line.Width) / 2f,
            };
            var pen = space.ToRaylib(left, top - l * lineHeight);
            // Y is snapped once per line, so its glyphs share one baseline, whereas x is snapped
            // again per glyph. On a world canvas Snap returns its input.
            float penX = space.Snap(pen.X), penY = space.Snap(pen.Y);
            for (int g = line.First; g < line.First + line.Count; g++)
            {
                var glyph = layout.Glyphs[g];
                face.Glyph(glyph.Glyph, out var source, out float offsetX, out float offsetY);
                // Glyphs with no picture can be skipped without shifting the rest, since each
                // glyph carries its own x.
                if (source.Width <= 0f || source.Height <= 0f) continue;
                var color = ColorBytes.ToRaylib(item.RunColor(runs[glyph.Run]));
                var dest = new RlRectangle(space.Snap(penX + glyph.X + offsetX * scale), penY + offsetY * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(face.Font.Texture, source, dest, Vector2.Zero, 0f, color);
            }
        }
    }

    /// <summary>
    /// A text mesh as textured quads in its own plane (x right, lines going down), placed by its
    /// transform, or turned to face the camera when it is a billboard.
    /// </summary>
    public void DrawWorldText(TextMesh text, Camera camera)
    {
        if (text.Text.Length == 0 || text.LineHeight <= 0f) return;
        var face = fonts.Get(false, WorldTextPixels);
        var layout = _layouts.For(text);
        _singleRun[0] = new TextRun(text.Text, null);
        // Layout uses a fixed pixel size, so a change of LineHeight or camera alters only the
        // matrix below.
        layout.Update(text.Text, _singleRun, face, WorldTextPixels, float.PositiveInfinity);
        float lineHeight = WorldTextPixels;
        float blockHeight = layout.Lines.Count * lineHeight;
        var pivot = text.AnchorPivot;
        float unitsPerPixel = text.LineHeight / lineHeight;
        var transform = text.Transform;
        // Row-vector order: scale, then rotate, then translate. A billboard keeps its own scale
        // and position but takes the camera's rotation.
        var placement = text.Billboard
            ? Matrix4x4.CreateScale(transform.LossyScale) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position)
            : transform.LocalToWorldMatrix;
        var toWorld = Matrix4x4.CreateScale(unitsPerPixel) * placement;
        if (text.Background.A > 0f) DrawPlate(text.Background, layout.Lines, pivot, blockHeight, lineHeight, toWorld);
        var color = ColorBytes.ToRaylib(text.Color);
        float scale = WorldTextPixels / face.BaseSize;
        var texture = face.Font.Texture;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            // Each line shifts by its own width: pivot 0 starts it at the origin, 0.5 centres it,
            // 1 ends it there.
            float left = -pivot.X * line.Width;
            // With two lines and pivot 0.5, the block is 128 high and the line tops fall at 64 and
            // 0.
            float lineTop = (1f - pivot.Y) * blockHeight - l * lineHeight;
            for (int g = line.First; g < line.First + line.Count; g++)
            {
                var glyph = layout.Glyphs[g];
                face.Glyph(glyph.Glyph, out var source, out float offsetX, out float offsetY);
                if (source.Width <= 0f || source.Height <= 0f) continue;
                float x0 = left + glyph.X + offsetX * scale, x1 = x0 + source.Width * scale;
                float y0 = lineTop - offsetY * scale, y1 = y0 - source.Height * scale;
                Quad(toWorld, texture, source, x0, y0, x1, y1);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The plate behind a text block. It writes no depth, so the glyphs drawn next on the same plane
    /// are not hidden by it.
    /// </summary>
    private static void DrawPlate(Color background, IReadOnlyList<TextLine> lines, Vector2 pivot, float blockHeight, float lineHeight, in Matrix4x4 toWorld)
    {
        float width = 0f;
        for (int l = 0; l < lines.Count; l++) width = MathF.Max(width, lines[l].Width);
        // For 64-pixel lines this is 16 pixels at each side, and 0.4 of it, 6.4, above and below.
        float pad = lineHeight * 0.25f;
        float x0 = -pivot.X * width - pad, x1 = x0 + width + 2f * pad;
        float y0 = (1f - pivot.Y) * blockHeight + pad * 0.4f, y1 = y0 - blockHeight - pad * 0.8f;
        var color = ColorBytes.ToRaylib(background);
        // Rlgl batches vertices, so earlier geometry must be flushed before the depth mask
        // changes, or it would lose its depth writes too.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(toWorld, x0, y0, 0f, 0f);
        Corner(toWorld, x0, y1, 0f, 1f);
        Corner(toWorld, x1, y1, 1f, 1f);
        Corner(toWorld, x1, y0, 1f, 0f);
        Rlgl.End();
        // Flushes the plate while depth writes are still off; enabling the mask first would let it
        // write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(in Matrix4x4 toWorld, Texture2D texture, RlRectangle source, float x0, float y0, float x1, float y1)
    {
        // Texels become 0 to 1 coordinates: x 64, width 32 in a 256-wide texture gives 0.25 to
        // 0.375.
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float v0 = source.Y / texture.Height, v1 = (source.Y + source.Height) / texture.Height;
        // Corners run counter-clockwise seen from the front (+z), the winding that survives
        // back-face culling.
        Corner(toWorld, x0, y0, u0, v0);
        Corner(toWorld, x0, y1, u0, v1);
        Corner(toWorld, x1, y1, u1, v1);
        Corner(toWorld, x1, y0, u1, v0);
    }

    private static void Corner(in Matrix4x4 toWorld, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), toWorld);
        // Must precede the vertex, which takes the texture coordinate current when it is issued.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
