using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Forecourt.Desktop.Fonts;
using Forecourt.Desktop.Window;
using Forecourt.Engine.UI;
using Raylib_cs;
using Image = Forecourt.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;
using UiText = Forecourt.Engine.UI.Text;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Draws the UI's drawing list over the scene, inside the game's rectangle of the window: images
/// whole, nine-sliced or filled (linear and radial), labels from cached glyph quads, and inline
/// sprites, each clipped to its masks. Parts are drawn grouped by texture and clip wherever nothing
/// they overlap comes between (see <see cref="UiDrawOrder"/>), so a screen costs a few draw calls.
/// Allocates nothing on a steady frame.
/// </summary>
public sealed class UiRenderer
{
    private static readonly Engine.Color FallbackInline = new(1f, 205f / 255f, 60f / 255f);

    /// <summary>
    /// Refilled at the start of each Draw. The planned entries refer to items by index, so the list
    /// must not change between Plan and the drawing loop.
    /// </summary>
    private readonly List<DrawItem> _items = new(256);
    /// <summary>
    /// Keys are held weakly, so the cached quads of a label do not keep it alive once the UI lets
    /// go of it.
    /// </summary>
    private readonly ConditionalWeakTable<UiText, TextQuads> _texts = new();
    private readonly FontLibrary _fonts;
    private readonly GlyphAdvances _advances;
    private readonly SpriteTextures _sprites;
    /// <summary>
    /// Scratch for the outline of a radial fill, relative to the element's centre. It needs at most
    /// six places: the start point, four corners and the end point.
    /// </summary>
    private readonly Vector2[] _polygon = new Vector2[8];
    /// <summary>
    /// Told of the texture ahead of each draw and flushed at each scissor change, which is what
    /// LastDrawCalls counts from.
    /// </summary>
    private readonly DrawBatches _batches = new();
    private readonly UiDrawOrder _order = new();
    private Viewport _viewport;
    /// <summary>
    /// The clip now in force, relative to the viewport's corner, so that the scissor is set again
    /// only when an entry's clip differs.
    /// </summary>
    private Rect _scissor;

    public UiRenderer(FontLibrary fonts, GlyphAdvances advances, SpriteTextures sprites)
    {
        _fonts = fonts;
        _advances = advances;
        _sprites = sprites;
    }

    /// <summary>Draw calls of the last frame's UI, counted as Raylib's batch sends them.</summary>
    public int LastDrawCalls => _batches.Count;

    /// <summary>Glyphs the last frame's UI drew that its font lacks (each drawn as the fallback).</summary>
    public int LastMissingGlyphs { get; private set; }

    public void Draw(Viewport viewport)
    {
        _viewport = viewport;
        _batches.BeginFrame();
        LastMissingGlyphs = 0;
        CanvasRenderer.Collect(_items);
        // Items by reference: each is a large struct.
        var items = CollectionsMarshal.AsSpan(_items);

        // Every new character is asked for before anything is drawn, so each atlas is rebuilt at most once a frame.
        foreach (ref readonly var item in items)
        {
            if (item.Graphic is not UiText text) continue;
            var quads = QuadsOf(text);
            if (!quads.IsCurrent(text, item.ScaleX, item.ScaleY, _fonts.Glyphs)) TextQuads.RequestGlyphs(text, _advances);
        }

        var whole = new Rect(0f, 0f, viewport.Width, viewport.Height);
        var generation = _fonts.Page.Generation;
        Plan(items, whole);
        // A glyph page emptied while planning voids the glyph places of the labels planned before.
        if (_fonts.Page.Generation != generation) Plan(items, whole);

        Rlgl.PushMatrix();
        Rlgl.Translatef(viewport.X, viewport.Y, 0f);
        _scissor = whole;
        ApplyScissor(_scissor);
        foreach (ref readonly var entry in _order.Finish())
        {
            if (entry.Clip != _scissor)
            {
                _scissor = entry.Clip;
                ApplyScissor(entry.Clip);
            }
            ref readonly var item = ref items[entry.Item];
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(item, image);
                    break;
                case UiText text when entry.Piece < 0:
                    DrawGlyphs(item, text);
                    break;
                case UiText text:
                    DrawInlineSprite(item, text.Pieces[entry.Piece], text.FontSize);
                    break;
            }
        }
        Raylib.EndScissorMode();
        _batches.Flush();
        Rlgl.PopMatrix();
    }

    /// <summary>Lists every part of the drawing list with its texture and extent, for the order to group them by texture.</summary>
    private void Plan(ReadOnlySpan<DrawItem> items, Rect whole)
    {
        _order.Begin();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            // Masks may reach outside the game's rectangle, so the clip is cut to it. An item
            // masked away entirely is dropped here and costs nothing later.
            var clip = item.Clipped ? item.ClipRect.Intersect(whole) : whole;
            if (clip.IsEmpty) continue;
            switch (item.Graphic)
            {
                case Image image:
                    // An image without a usable texture is drawn as a plain colour, which goes
                    // through Raylib's default texture, so it is grouped under that id.
                    var texture = image.Sprite != null && _sprites.TryGet(image.Sprite, out var found, out _) ? found.Id : Rlgl.GetTextureIdDefault();
                    PlanPart(i, -1, texture, item, item.ScreenRect, clip);
                    break;
                case UiText text:
                    PlanText(i, item, text, clip);
                    break;
            }
        }
    }

    private void PlanText(int index, in DrawItem item, UiText text, Rect clip)
    {
        var quads = QuadsOf(text);
        if (!quads.IsCurrent(text, item.ScaleX, item.ScaleY, _fonts.Glyphs))
            quads.Build(text, item.ScaleX, item.ScaleY, _fonts, _advances);
        if (quads.Atlas != null && quads.Count > 0)
        {
            var b = quads.Bounds;
            var rim = OutlinePixels(item, text);
            PlanPart(index, -1, quads.Atlas.Texture.Id, item,
                new Rect(item.Origin.X + b.X - rim, item.Origin.Y + b.Y - rim, b.Width + 2f * rim, b.Height + 2f * rim), clip);
        }
        var pieces = text.Pieces;
        for (var p = 0; p < pieces.Length; p++)
        {
            if (!pieces[p].IsSprite) continue;
            var sprite = _sprites.Inline(pieces[p].SpriteIndex, pieces[p].SpriteName);
            var texture = sprite != null && _sprites.TryGet(sprite, out var found, out _) ? found.Id : Rlgl.GetTextureIdDefault();
            PlanPart(index, p, texture, item, InlineRect(item, pieces[p], text.FontSize), clip);
        }
    }

    private void PlanPart(int index, int piece, uint texture, in DrawItem item, Rect rect, Rect clip)
    {
        // The same 0.01 degree limit decides in the drawing methods whether to turn a part, so
        // bounds and picture agree.
        if (MathF.Abs(item.Rotation) > 0.01f)
        {
            // Turned about the pivot: whatever the angle, it stays within the circle through its farthest corner.
            var dx = MathF.Max(MathF.Abs(rect.X - item.Origin.X), MathF.Abs(rect.XMax - item.Origin.X));
            var dy = MathF.Max(MathF.Abs(rect.Y - item.Origin.Y), MathF.Abs(rect.YMax - item.Origin.Y));
            // For a 40 by 20 rectangle turned about its middle, dx is 20 and dy is 10, so the
            // radius is about 22.4 and the bounds are a square of about 44.7.
            var radius = MathF.Sqrt(dx * dx + dy * dy);
            rect = new Rect(item.Origin.X - radius, item.Origin.Y - radius, 2f * radius, 2f * radius);
        }
        // A pixel more all round: glyphs are snapped to whole pixels and smoothing reaches past an edge.
        var bounds = new Rect(rect.X - 1f, rect.Y - 1f, rect.Width + 2f, rect.Height + 2f).Intersect(clip);
        // A part wholly outside its clip is never listed, and so never drawn.
        if (bounds.IsEmpty) return;
        _order.Add(index, piece, texture, bounds, clip);
    }

    private void ApplyScissor(Rect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.XMax);
        var bottom = (int)MathF.Ceiling(clip.YMax);
        _batches.Flush();
        PixelSpace.BeginScissor(_viewport.X + x, _viewport.Y + y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private void DrawImage(in DrawItem item, Image image)
    {
        var color = ColorConvert.ToRaylib(item.Color);
        var sprite = image.Sprite;
        Texture2D texture = default;
        Rectangle region = default;
        var hasTexture = sprite != null && _sprites.TryGet(sprite, out texture, out region);

        // Tested first because a radial fill is a fan of triangles and not a rectangle. It also
        // takes the untextured case, passing a default texture whose id is 0.
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(item, image, hasTexture ? texture : default, region, color);
            return;
        }
        if (image.Type == ImageType.Sliced && hasTexture && sprite!.Border != Vector4.Zero)
        {
            DrawSliced(item, sprite, texture, region, color);
            return;
        }
        // What remains is drawn as one rectangle, including a sliced image that has no border or
        // no texture.
        image.GetFilledRect(out var local, out var uv);
        var rect = item.ToScreenRect(local);
        if (!hasTexture)
        {
            Quad(item, rect, color);
            return;
        }
        // The uv rectangle counts y from the bottom and texels count from the top, hence 1 - YMax.
        // The bottom quarter (y 0 to 0.25) of a region at Y 100 and 40 high starts at 100 + 0.75 *
        // 40 = 130 and is 10 high.
        var source = new Rectangle(region.X + uv.X * region.Width, region.Y + (1f - uv.YMax) * region.Height, uv.Width * region.Width, uv.Height * region.Height);
        Quad(item, texture, source, rect, color);
    }

    private void DrawSliced(in DrawItem item, Sprite sprite, Texture2D texture, Rectangle region, Raylib_cs.Color color)
    {
        var rect = item.ScreenRect;
        // Texels per sprite pixel, needed because the border is in sprite pixels while the region
        // is in texels. The Max avoids a division by zero.
        var texScaleX = region.Width / Math.Max(1, sprite.Width);
        var texScaleY = region.Height / Math.Max(1, sprite.Height);
        // Border: left, bottom, right, top in sprite pixels (canvas units at native size).
        var b = sprite.Border;
        var left = b.X * item.ScaleX;
        var right = b.Z * item.ScaleX;
        var top = b.W * item.ScaleY;
        var bottom = b.Y * item.ScaleY;
        // Borders wider than the element are squeezed in proportion. Left and right of 30 each in
        // a width of 40 give 40 / 60, so both become 20 and the middle column vanishes.
        var shrinkX = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        var shrinkY = top + bottom > rect.Height && top + bottom > 0f ? rect.Height / (top + bottom) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        top *= shrinkY;
        bottom *= shrinkY;

        // The cuts in the texture use the full border even when the screen border was squeezed, so
        // corners are scaled down and not cropped. Top comes first, since texels count downwards.
        float sx0 = region.X, sx1 = region.X + b.X * texScaleX, sx2 = region.X + region.Width - b.Z * texScaleX, sx3 = region.X + region.Width;
        float sy0 = region.Y, sy1 = region.Y + b.W * texScaleY, sy2 = region.Y + region.Height - b.Y * texScaleY, sy3 = region.Y + region.Height;
        float dx0 = rect.X, dx1 = rect.X + left, dx2 = rect.XMax - right, dx3 = rect.XMax;
        float dy0 = rect.Y, dy1 = rect.Y + top, dy2 = rect.YMax - bottom, dy3 = rect.YMax;

        Slice(item, texture, color, sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1);
        Slice(item, texture, color, sx1, sy0, sx2, sy1, dx1, dy0, dx2, dy1);
        Slice(item, texture, color, sx2, sy0, sx3, sy1, dx2, dy0, dx3, dy1);
        Slice(item, texture, color, sx0, sy1, sx1, sy2, dx0, dy1, dx1, dy2);
        Slice(item, texture, color, sx1, sy1, sx2, sy2, dx1, dy1, dx2, dy2);
        Slice(item, texture, color, sx2, sy1, sx3, sy2, dx2, dy1, dx3, dy2);
        Slice(item, texture, color, sx0, sy2, sx1, sy3, dx0, dy2, dx1, dy3);
        Slice(item, texture, color, sx1, sy2, sx2, sy3, dx1, dy2, dx2, dy3);
        Slice(item, texture, color, sx2, sy2, sx3, sy3, dx2, dy2, dx3, dy3);
    }

    private void Slice(in DrawItem item, Texture2D texture, Raylib_cs.Color color,
        float sx0, float sy0, float sx1, float sy1, float dx0, float dy0, float dx1, float dy1)
    {
        // Skips pieces with no area, such as the middle of a squeezed element or the edge of a
        // side without a border.
        if (dx1 - dx0 <= 0.01f || dy1 - dy0 <= 0.01f || sx1 - sx0 <= 0f || sy1 - sy0 <= 0f) return;
        Quad(item, texture, new Rectangle(sx0, sy0, sx1 - sx0, sy1 - sy0), new Rect(dx0, dy0, dx1 - dx0, dy1 - dy0), color);
    }

    /// <summary>
    /// The part of the rectangle swept from the fill origin: the centre, the edge point where the
    /// sweep starts, every corner inside the sweep and the edge point where it ends, as a fan.
    /// </summary>
    private void DrawRadial(in DrawItem item, Image image, Texture2D texture, Rectangle region, Raylib_cs.Color color)
    {
        image.GetRadialSweep(out var start, out var sweep);
        if (MathF.Abs(sweep) < 0.01f) return;
        var local = image.GetDrawRect();
        if (MathF.Abs(sweep) >= 359.99f)
        {
            var whole = item.ToScreenRect(local);
            if (texture.Id == 0) Quad(item, whole, color);
            else Quad(item, texture, region, whole, color);
            return;
        }

        var centre = local.Center;
        var halfW = local.Width * 0.5f;
        var halfH = local.Height * 0.5f;
        var count = 0;
        _polygon[count++] = EdgePoint(start, halfW, halfH);
        var corner = MathF.Atan2(halfH, halfW) * (180f / MathF.PI);
        // Corners in sweep order, measured from the start angle.
        for (var k = 0; k < 4; k++)
        {
            var angle = k switch { 0 => corner, 1 => 180f - corner, 2 => 180f + corner, _ => 360f - corner };
            var offset = Wrap(sweep > 0f ? angle - start : start - angle);
            if (offset > 0f && offset < MathF.Abs(sweep)) InsertByOffset(ref count, EdgePoint(angle, halfW, halfH), offset, start, sweep);
        }
        _polygon[count++] = EdgePoint(start + sweep, halfW, halfH);

        Rlgl.PushMatrix();
        Rlgl.Translatef(item.Origin.X, item.Origin.Y, 0f);
        if (MathF.Abs(item.Rotation) > 0.01f) Rlgl.Rotatef(item.Rotation, 0f, 0f, 1f);
        Rlgl.SetTexture(texture.Id != 0 ? texture.Id : Rlgl.GetTextureIdDefault());
        _batches.Use(texture.Id != 0 ? texture.Id : Rlgl.GetTextureIdDefault());
        // Quads, as Raylib's own textured draws: a Begin that changes the batch's draw mode starts
        // its draw on the default texture, which lost the texture here and on the next picture drawn.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The sprite's place in its texture, as texture coordinates.
        var uvs = texture.Id == 0 ? new Vector4(0f, 0f, 1f, 1f)
            : new Vector4(region.X / texture.Width, region.Y / texture.Height, region.Width / texture.Width, region.Height / texture.Height);
        for (var i = 0; i + 1 < count; i++)
            Triangle(centre, centre + _polygon[i], centre + _polygon[i + 1], local, item.ScaleX, item.ScaleY, uvs);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// One step of an insertion sort. With start 200 and sweep 300 on the 200 by 100 element, the
    /// corners arrive with offsets 186.6, 6.6 and 133.4, and the later two push the first along.
    /// </summary>
    private void InsertByOffset(ref int count, Vector2 point, float offset, float start, float sweep)
    {
        // Keep corners ordered by how far along the sweep they lie (after the start point at index 0).
        var at = count;
        while (at > 1 && OffsetOf(_polygon[at - 1], start, sweep) > offset)
        {
            _polygon[at] = _polygon[at - 1];
            at--;
        }
        _polygon[at] = point;
        count++;
    }

    private static float OffsetOf(Vector2 p, float start, float sweep)
    {
        // Atan2 answers from -180 to 180, so the corner at 333.4 comes back as -26.6; Wrap makes
        // both give the same offset.
        var angle = MathF.Atan2(p.Y, p.X) * (180f / MathF.PI);
        return Wrap(sweep > 0f ? angle - start : start - angle);
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps the sign of its input in C#, so negative angles need a full turn
        // added: -63.4 becomes 296.6.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>
    /// Follows a ray from the centre to the nearer of the side and the top or bottom. At 45 degrees
    /// on 200 by 100, tx is about 141 and ty about 71, so the point is (50, 50).
    /// </summary>
    private static Vector2 EdgePoint(float degrees, float halfW, float halfH)
    {
        var radians = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // A ray almost parallel to a side would divide by nearly zero; the huge value lets the
        // other distance win.
        var tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : halfW / MathF.Abs(dir.X);
        var ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : halfH / MathF.Abs(dir.Y);
        return dir * MathF.Min(tx, ty);
    }

    /// <summary>One triangle in the element's units (y up), mapped to pixels around the pivot and textured by position,
    /// sent as a quad whose last corner is its third.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Rect local, float scaleX, float scaleY, Vector4 uvs)
    {
        // Screen space has y down; keep the winding Raylib's 2D batch expects.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) (b, c) = (c, b);
        Vertex(a, local, scaleX, scaleY, uvs);
        Vertex(b, local, scaleX, scaleY, uvs);
        Vertex(c, local, scaleX, scaleY, uvs);
        Vertex(c, local, scaleX, scaleY, uvs);
    }

    private static void Vertex(Vector2 p, Rect local, float scaleX, float scaleY, Vector4 uvs)
    {
        var u = local.Width <= 0f ? 0f : (p.X - local.X) / local.Width;
        // Flipped because the element's y goes up and texture rows go down. The guards give 0 for
        // an element without width or height.
        var v = local.Height <= 0f ? 0f : 1f - (p.Y - local.Y) / local.Height;
        Rlgl.TexCoord2f(uvs.X + u * uvs.Z, uvs.Y + v * uvs.W);
        Rlgl.Vertex2f(p.X * scaleX, -p.Y * scaleY);
    }

    private void DrawGlyphs(in DrawItem item, UiText text)
    {
        var quads = QuadsOf(text);
        var pieces = text.Pieces;
        // A label laid out again since it was planned (its measure changed as other labels asked for
        // new glyphs) has quads of its old pieces: build them again rather than read past the pieces.
        if (!quads.IsCurrent(text, item.ScaleX, item.ScaleY, _fonts.Glyphs))
        {
            quads.Build(text, item.ScaleX, item.ScaleY, _fonts, _advances);
            pieces = text.Pieces;
        }

        var atlas = quads.Atlas;
        LastMissingGlyphs += quads.Missing;
        if (atlas != null && quads.Count > 0)
        {
            var texture = atlas.Texture;
            var rotated = MathF.Abs(item.Rotation) > 0.01f;
            _batches.Use(texture.Id);
            var lastPiece = -1;
            var color = default(Raylib_cs.Color);
            var originX = MathF.Round(item.Origin.X);
            var originY = MathF.Round(item.Origin.Y);
            var rim = OutlinePixels(item, text);
            if (rim > 0f)
            {
                var outline = ColorConvert.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * item.Color.A));
                for (var d = 0; d < OutlineDirections.Length; d++)
                    DrawQuads(quads, texture, item, rotated, originX, originY, OutlineDirections[d] * rim, outline);
            }
            foreach (ref readonly var q in quads.Quads)
            {
                if (q.PieceIndex >= pieces.Length) break;
                if (q.PieceIndex != lastPiece)
                {
                    lastPiece = q.PieceIndex;
                    color = ColorConvert.ToRaylib(item.PieceColor(pieces[q.PieceIndex]));
                }
                if (color.A == 0) continue;
                if (!rotated)
                {
                    Raylib.DrawTexturePro(texture, q.Source, new Rectangle(originX + MathF.Round(q.X), originY + MathF.Round(q.Y), q.Width, q.Height),
                        Vector2.Zero, 0f, color);
                }
                else
                {
                    Raylib.DrawTexturePro(texture, q.Source, new Rectangle(item.Origin.X, item.Origin.Y, q.Width, q.Height),
                        new Vector2(-q.X, -q.Y), item.Rotation, color);
                }
            }
        }
    }

    // The rim is the glyphs drawn in its colour eight times around their place, under the glyphs.
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private static float OutlinePixels(in DrawItem item, UiText text) =>
        text.OutlineColor.A <= 0f || text.OutlineWidth <= 0f ? 0f : MathF.Max(1f, MathF.Round(text.OutlineWidth * item.ScaleX));

    private static void DrawQuads(TextQuads quads, Texture2D texture, in DrawItem item, bool rotated, float originX, float originY, Vector2 offset,
        Raylib_cs.Color color)
    {
        foreach (ref readonly var q in quads.Quads)
        {
            if (!rotated)
            {
                Raylib.DrawTexturePro(texture, q.Source, new Rectangle(originX + MathF.Round(q.X) + offset.X, originY + MathF.Round(q.Y) + offset.Y, q.Width, q.Height),
                    Vector2.Zero, 0f, color);
            }
            else
            {
                Raylib.DrawTexturePro(texture, q.Source, new Rectangle(item.Origin.X + offset.X, item.Origin.Y + offset.Y, q.Width, q.Height),
                    new Vector2(-q.X, -q.Y), item.Rotation, color);
            }
        }
    }

    /// <summary>
    /// A square with the font size as its side, centred in the piece. Planning and drawing both use
    /// it, so the bounds match the picture.
    /// </summary>
    private static Rect InlineRect(in DrawItem item, in TextPiece piece, float fontSize) =>
        item.ToScreenRect(new Rect(piece.Rect.X + (piece.Rect.Width - fontSize) * 0.5f, piece.Rect.Y + (piece.Rect.Height - fontSize) * 0.5f, fontSize, fontSize));

    private void DrawInlineSprite(in DrawItem item, in TextPiece piece, float fontSize)
    {
        var rect = InlineRect(item, piece, fontSize);
        // Only the alpha of the label's colour is taken, so the picture keeps its own colours but
        // fades with the text.
        var tint = new Engine.Color(1f, 1f, 1f, item.Graphic.Color.A) * item.Modulate;
        var sprite = _sprites.Inline(piece.SpriteIndex, piece.SpriteName);
        if (sprite != null && _sprites.TryGet(sprite, out var texture, out var region))
        {
            Quad(item, texture, region, rect, ColorConvert.ToRaylib(tint));
            return;
        }
        // No picture for it: a coin-coloured disc keeps the line readable.
        var fallback = ColorConvert.ToRaylib(tint * FallbackInline);
        _batches.Use(Rlgl.GetTextureIdDefault());
        Raylib.DrawCircleV(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f), rect.Width * 0.42f, fallback);
    }

    /// <summary>
    /// Creates an empty entry the first time a label is seen; afterwards the same object is reused
    /// and rebuilt in place.
    /// </summary>
    private TextQuads QuadsOf(UiText text)
    {
        if (_texts.TryGetValue(text, out var quads)) return quads;
        quads = new TextQuads();
        _texts.Add(text, quads);
        return quads;
    }

    /// <summary>A textured rectangle of the element, turned about its pivot when the element is rotated.</summary>
    private void Quad(in DrawItem item, Texture2D texture, Rectangle source, Rect rect, Raylib_cs.Color color)
    {
        if (MathF.Abs(item.Rotation) <= 0.01f)
        {
            _batches.Use(texture.Id);
            Raylib.DrawTexturePro(texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, color);
            return;
        }
        _batches.Use(texture.Id);
        // The destination is the pivot and the origin is the pivot's place inside the rectangle.
        // With the pivot at 100 and the left edge at 80, the origin is 20. Slices turned this way
        // share one pivot and stay joined.
        Raylib.DrawTexturePro(texture, source, new Rectangle(item.Origin.X, item.Origin.Y, rect.Width, rect.Height),
            new Vector2(item.Origin.X - rect.X, item.Origin.Y - rect.Y), item.Rotation, color);
    }

    /// <summary>
    /// The untextured counterpart, registered under the default texture because Raylib draws plain
    /// shapes with it.
    /// </summary>
    private void Quad(in DrawItem item, Rect rect, Raylib_cs.Color color)
    {
        if (MathF.Abs(item.Rotation) <= 0.01f)
        {
            _batches.Use(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color);
            return;
        }
        _batches.Use(Rlgl.GetTextureIdDefault());
        Raylib.DrawRectanglePro(new Rectangle(item.Origin.X, item.Origin.Y, rect.Width, rect.Height),
            new Vector2(item.Origin.X - rect.X, item.Origin.Y - rect.Y), item.Rotation, color);
    }
}
