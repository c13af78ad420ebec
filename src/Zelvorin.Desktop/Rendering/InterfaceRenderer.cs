using System.Numerics;
using Raylib_cs;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;
using UIRectangle = Zelvorin.Engine.UI.Rect;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Draws the interface over the world, in the event system's draw order: images (plain or rounded panels, pictures,
/// partial fills, outlines) and texts (wrapped, aligned, with shadow and outline), each cut to its clip rectangle.
/// A rotated element is drawn in its own frame around its pivot. Nothing is allocated per frame.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private const int CornerSegments = 12;

    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly List<UIGraphic> _drawables = new();
    private UIRectangle? _clip;

    public InterfaceRenderer(TextureCache textures, FontFiles fonts, GameLog log)
    {
        _images = new ImageDrawer(textures);
        _texts = new TextDrawer(fonts, log);
    }

    public void Draw(Runtime runtime)
    {
        runtime.UI.CollectDrawables(_drawables);
        if (_drawables.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _clip = null;
        foreach (var graphic in _drawables)
        {
            if (!graphic.IsActiveAndEnabled || graphic.DrawColor.A <= 0f && graphic.OutlineWidth <= 0f) continue;
            SetClip(graphic.Rect.ClipRect);
            if (_clip is { } c && (c.Width <= 0f || c.Height <= 0f)) continue;
            DrawGraphic(graphic);
        }
        SetClip(null);
        _texts.EndText();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawGraphic(UIGraphic graphic)
    {
        var rect = graphic.Rect;
        var scale = rect.PixelScale;
        scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var rotation = rect.RotationDegrees;
        var rotated = MathF.Abs(rotation) > 0.01f;

        Rectangle area;
        if (rotated)
        {
            // Draw in the element's own frame: origin at its pivot, y down, then turn it about the pivot.
            var pivot = rect.LocalToScreen(Vector2.Zero);
            var local = rect.LocalRect;
            area = new Rectangle(local.X * scale.X, -(local.Y + local.Height) * scale.Y, local.Width * scale.X, local.Height * scale.Y);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            Rlgl.Rotatef(-rotation, 0f, 0f, 1f); // counter-clockwise with y up is clockwise-negative with y down
        }
        else
        {
            var r = rect.ScreenRect;
            area = new Rectangle(r.X, r.Y, r.Width, r.Height);
        }

        var shadow = graphic.Shadow;
        switch (graphic)
        {
            case UIImage image:
                _texts.EndText();
                if (shadow != null) _images.Draw(image, Offset(area, shadow, scale), scale, ShadowColor(shadow, image), shadowPass: true);
                _images.Draw(image, area, scale, RaylibColor.From(image.DrawColor), shadowPass: false);
                break;
            case UIText text:
                _texts.Draw(text, area, scale, shadow);
                break;
        }

        if (rotated) Rlgl.PopMatrix();
    }

    private static Rectangle Offset(Rectangle area, UIShadow shadow, Vector2 scale) =>
        new(area.X + shadow.Distance.X * scale.X, area.Y - shadow.Distance.Y * scale.Y, area.Width, area.Height);

    internal static Raylib_cs.Color ShadowColor(UIShadow shadow, UIGraphic graphic) =>
        RaylibColor.From(shadow.Color, graphic.DrawColor.A);

    private void SetClip(UIRectangle? clip)
    {
        if (clip == _clip) return;
        _texts.EndText();
        if (_clip != null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    public void Dispose() => _texts.Dispose();

    /// <summary>Images: pictures and plain panels, fills, outlines.</summary>
    private sealed class ImageDrawer(TextureCache textures)
    {
        private const int RadialSteps = 72;

        public void Draw(UIImage image, Rectangle area, Vector2 scale, Raylib_cs.Color color, bool shadowPass)
        {
            var picture = image.ShownSprite;
            var radius = image.CornerRadius * MathF.Min(scale.X, scale.Y);
            var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
            if (fill <= 0f) return;

            if (picture != null && image.PreserveAspect) area = Fit(area, picture.Width, picture.Height);
            var source = picture != null ? Source(image, picture) : default;

            if (color.A > 0)
            {
                if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
                    DrawRadial(picture, area, source, color, fill, image.FillOrigin, image.FillClockwise);
                else
                {
                    if (fill < 1f) (area, source) = CutLinear(area, source, fill, image.FillMethod, image.FillOrigin);
                    if (picture != null)
                        Raylib.DrawTexturePro(textures.Get(picture, image.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp), source, area,
                            Vector2.Zero, 0f, color);
                    else if (radius > 0.5f)
                        Raylib.DrawRectangleRounded(area, Roundness(area, radius), CornerSegments, color);
                    else
                        Raylib.DrawRectangleRec(area, color);
                }
            }

            if (shadowPass || image.OutlineWidth <= 0f) return;
            var thickness = image.OutlineWidth * MathF.Min(scale.X, scale.Y);
            var outline = RaylibColor.From(image.OutlineColor, image.DrawColor.A);
            if (picture == null && radius > 0.5f)
                Raylib.DrawRectangleRoundedLinesEx(area, Roundness(area, radius), CornerSegments, thickness, outline);
            else
                Raylib.DrawRectangleLinesEx(area, thickness, outline);
        }

        /// <summary>The part of the picture's texture spread over the rectangle: the whole picture, or a window moved by
        /// the image's offset and widened by its tiling (the texture repeats past its edges).</summary>
        private static Rectangle Source(UIImage image, Picture picture)
        {
            if (!image.Repeats) return new Rectangle(0, 0, picture.Width, picture.Height);
            var offset = image.TextureOffset;
            var tiling = image.TextureTiling;
            // Only the fraction counts, and keeping it small keeps the texture coordinates precise however long it scrolls.
            var x = (offset.X - MathF.Floor(offset.X)) * picture.Width;
            var y = (offset.Y - MathF.Floor(offset.Y)) * picture.Height;
            // Picture rows run top down while the offset runs up: a growing y samples higher rows, so the pattern moves down.
            return new Rectangle(x, picture.Height - y, picture.Width * tiling.X, picture.Height * tiling.Y);
        }

        /// <summary>Raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
        private static float Roundness(Rectangle area, float radius)
        {
            var shorter = MathF.Min(area.Width, area.Height);
            return shorter <= 0f ? 0f : MathF.Min(1f, 2f * radius / shorter);
        }

        private static Rectangle Fit(Rectangle area, int width, int height)
        {
            var s = MathF.Min(area.Width / width, area.Height / height);
            var w = width * s;
            var h = height * s;
            return new Rectangle(area.X + (area.Width - w) * 0.5f, area.Y + (area.Height - h) * 0.5f, w, h);
        }

        private static (Rectangle Area, Rectangle Source) CutLinear(Rectangle area, Rectangle source, float fill, FillMethod method, FillOrigin origin)
        {
            if (method == FillMethod.Vertical)
            {
                var h = area.Height * fill;
                var sh = source.Height * fill;
                // Top origin keeps the top part; bottom origin (the default) keeps the bottom part.
                return origin == FillOrigin.Top
                    ? (area with { Height = h }, source with { Height = sh })
                    : (new Rectangle(area.X, area.Y + area.Height - h, area.Width, h), new Rectangle(source.X, source.Y + source.Height - sh, source.Width, sh));
            }
            var w = area.Width * fill;
            var sw = source.Width * fill;
            return origin == FillOrigin.Right
                ? (new Rectangle(area.X + area.Width - w, area.Y, w, area.Height), new Rectangle(source.X + source.Width - sw, source.Y, sw, source.Height))
                : (area with { Width = w }, source with { Width = sw });
        }

        /// <summary>
        /// A pie of the rectangle from its centre, starting at the middle of the origin edge and sweeping
        /// <paramref name="fill"/> of a turn; the rim follows the rectangle's edges (corners included).
        /// </summary>
        private void DrawRadial(Picture? picture, Rectangle area, Rectangle source, Raylib_cs.Color color, float fill, FillOrigin origin, bool clockwise)
        {
            var texture = picture != null ? textures.Get(picture) : default;
            // Quads throughout (each pie slice a quad with its rim end doubled): Raylib's batch keeps a texture only
            // while the draw mode stays the same, and its own shapes are quads.
            Rlgl.SetTexture(picture != null ? texture.Id : Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);

            // Angles on screen (y down): 0 points right, a quarter turn points down.
            var start = origin switch
            {
                FillOrigin.Right => 0f,
                FillOrigin.Bottom => MathF.PI * 0.5f,
                FillOrigin.Left => MathF.PI,
                _ => MathF.PI * 1.5f,
            };
            var sweep = MathF.Tau * fill * (clockwise ? 1f : -1f);
            var centre = new Vector2(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
            var previous = RimPoint(area, centre, start);
            for (var i = 1; i <= RadialSteps; i++)
            {
                var point = RimPoint(area, centre, start + sweep * i / RadialSteps);
                Vertex(area, source, picture, centre);
                Vertex(area, source, picture, previous);
                Vertex(area, source, picture, point);
                Vertex(area, source, picture, point);
                previous = point;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        private static Vector2 RimPoint(Rectangle area, Vector2 centre, float angle)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var hw = area.Width * 0.5f;
            var hh = area.Height * 0.5f;
            var t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue,
                              MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return centre + d * t;
        }

        private static void Vertex(Rectangle area, Rectangle source, Picture? picture, Vector2 p)
        {
            if (picture != null)
            {
                var u = (source.X + (p.X - area.X) / area.Width * source.Width) / picture.Width;
                var v = (source.Y + (p.Y - area.Y) / area.Height * source.Height) / picture.Height;
                Rlgl.TexCoord2f(u, v);
            }
            else Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
