/*
 * Paints the world's UI with raylib once per Draw call, asking the PointerRouter for the canvases
 * and for the keyboard focus. Draw starts DrawObject on the active canvases, and that method
 * recurses through the children, handing down a multiplied alpha and a pixel offset. Images go
 * through DrawImage to a plain or a sprite path, which get masks and pictures from UiTextures,
 * while text goes to the FontLibrary. The current scissor and the target height are shared state:
 * Draw must set the height before anything clips, and elements set their scissor through ClipTo
 * before drawing. Draw ends by closing the frame on both caches.
 */
using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Draws the UI over the 3D view: root canvases in drawing order, each subtree in hierarchy order
/// (an object's image, then its text, then its children). Everything is drawn at window
/// resolution from the rectangles' window pixels; fade groups multiply the alpha of their whole
/// subtree; rectangles under a clipping parent are scissored to it.
/// </summary>
internal sealed class UiRenderer(FontLibrary fonts) : IDisposable
{
    /// <summary>Canvas units a pressed button's label moves down.</summary>
    public const float PressedLabelDrop = 2f;

    /// <summary>
    /// Used with PressDarken as the Shade amount for a button's graphic when the button has no
    /// Colours of its own.
    /// </summary>
    private const float HoverLighten = 0.08f;
    private const float PressDarken = -0.10f;

    /// <summary>
    /// Owned here and released by Dispose, unlike the fonts, which are passed in and left alone.
    /// </summary>
    private readonly UiTextures _textures = new();
    /// <summary>
    /// Scratch list that DrawPie clears and refills, kept as a field so that a pie does not
    /// allocate a new list.
    /// </summary>
    private readonly List<float> _pieAngles = [];
    /// <summary>
    /// The scissor GL currently has, or null when the test is off. Change it through SetScissor
    /// alone: that method skips the GL call when the value matches, so a scissor set elsewhere
    /// would leave the two out of step.
    /// </summary>
    private Rectangle? _scissor;
    private int _targetHeight;

    public UiTextures Textures => _textures;

    /// <summary>Elements drawn last frame (tests).</summary>
    public int ElementsDrawn { get; private set; }

    /// <param name="targetHeight">Pixel height of what is drawn into (the window or a texture): scissors count from its bottom.</param>
    public void Draw(World world, int targetHeight)
    {
        // Must come before the first SetScissor, which uses it to flip Y.
        _targetHeight = targetHeight;
        ElementsDrawn = 0;
        var router = world.GetSystem<PointerRouter>();
        if (router != null)
        {
            var canvases = router.Canvases;
            for (var i = 0; i < canvases.Count; i++)
            {
                if (canvases[i].IsActive)
                {
                    DrawObject(canvases[i].Object, 1f, Vector2.Zero);
                }
            }
            // The last element may have left its clip on. The ring is drawn after the canvases and
            // unclipped, so it lies on top and no clipping parent can cut it.
            SetScissor(null);
            DrawFocusRing(router.Keyboard);
        }
        // Without a PointerRouter nothing is drawn, yet the scissor is still cleared and both
        // caches still end their frame. After a normal pass the scissor is already off and this
        // call returns at once.
        SetScissor(null);
        _textures.EndFrame();
        fonts.EndFrame();
    }

    /// <summary>
    /// Releases the textures only; the FontLibrary stays usable for its other holders.
    /// </summary>
    public void Dispose() => _textures.Dispose();

    /// <summary>
    /// The keyboard's ring: a light band right round the focused button and a dark one round
    /// that, touching, so one of the two stands out on any colour behind (raylib draws a
    /// rounded outline outside its rectangle).
    /// </summary>
    private static void DrawFocusRing(KeyboardNavigator keyboard)
    {
        if (keyboard.Focused is not { } button)
        {
            return;
        }
        var r = button.Rect.WindowRect;
        // Both sizes grow with the button but have a floor, so a small button still gets a visible
        // ring. A height of 100 gives gap 4 and band 6: the inner band covers 4 to 10 pixels
        // outside the button and the outer one 10 to 16. A height of 40 falls back to 2 and 3.
        var gap = MathF.Max(2f, r.Height * 0.04f);
        var band = MathF.Max(3f, r.Height * 0.06f);
        var inner = new Rectangle(r.X - gap, r.Y - gap, r.Width + (2 * gap), r.Height + (2 * gap));
        var outer = new Rectangle(inner.X - band, inner.Y - band, inner.Width + (2 * band), inner.Height + (2 * band));
        // Raylib takes roundness as a share from 0 to 1, hence the cap. The inner Max keeps a
        // button of zero height from dividing by zero. Height 100 with gap 4 gives 0.54.
        var roundness = MathF.Min(1f, 0.5f + (gap / MathF.Max(1f, r.Height)));
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 12, band, Renderer.ToColor(keyboard.RingInnerColour));
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 12, band, Renderer.ToColor(keyboard.RingColour));
    }

    /// <summary>
    /// The alpha is the product of the fade groups above, and the offset is in window pixels,
    /// gathered from pressed buttons above. Both are passed by value, so a change made for one
    /// subtree does not reach its siblings.
    /// </summary>
    private void DrawObject(SceneObject obj, float parentAlpha, Vector2 offset)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var alpha = parentAlpha;
        if (obj.Get<FadeGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        // Leaves before the children, so a fully faded group costs nothing for its whole subtree.
        // Nested groups multiply: 0.5 inside 0.5 draws at 0.25.
        if (alpha <= 0f)
        {
            return;
        }
        var button = obj.Get<UiButton>();
        if (obj.Get<UiImage>() is { IsActive: true } image)
        {
            DrawImage(image, alpha, offset, button);
        }
        if (obj.Get<UiText>() is { IsActive: true } text)
        {
            DrawText(text, alpha, offset);
        }
        // Only the children move when a button is pressed; its own image and text have already
        // been drawn at the old offset. With a canvas scale of 1.5 and no tween the drop is 2 × 1
        // × 1.5 = 3 pixels, and it adds to any drop from further up.
        var childOffset = offset;
        if (button is { IsActive: true, State: ButtonState.Pressed })
        {
            childOffset.Y += PressedLabelDrop * button.Rect.VisualScale.Y * button.Rect.CanvasScale;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], alpha, childOffset);
        }
        // Comes after the children so that the caret is not covered by a text object below the
        // input.
        if (obj.Get<UiTextInput>() is { IsActive: true, IsCaretVisible: true } input)
        {
            DrawCaret(input, alpha, offset);
        }
    }

    // ---- Images ---------------------------------------------------------------------------

    private void DrawImage(UiImage image, float alpha, Vector2 offset, UiButton? button)
    {
        if (image.IsEmpty)
        {
            return;
        }
        var rect = image.Rect;
        // Besides testing visibility this sets the scissor, which stays in force for the drawing
        // below. The clip is also passed on to DrawPlainImage, which narrows it for a partial fill
        // and then has to restore it.
        if (!ClipTo(rect, out var clip))
        {
            return;
        }
        var colour = image.Colour;
        // Shading applies when the button has no Colours and this image is its graphic, or it
        // names no graphic. Otherwise the image's colour is taken as it stands.
        if (button is { IsActive: true, Colours: null } && (button.Graphic == null || button.Graphic == image))
        {
            colour = button.State switch
            {
                ButtonState.Hovered => colour.Shade(HoverLighten),
                ButtonState.Pressed => colour.Shade(PressDarken),
                _ => colour,
            };
        }
        var scale = rect.CanvasScale;
        var visual = rect.VisualScale;
        // Pixels per canvas unit including any tween: the smaller axis wins, and Abs keeps it
        // positive for a mirrored image. A canvas scale of 2 with visual scale (1.2, 0.9) gives
        // 1.8, while maskUnit stays at 2.
        var unit = scale * MathF.Min(MathF.Abs(visual.X), MathF.Abs(visual.Y));
        // Masks (corners, outlines, shadows) keep their resting size while a tween scales the image,
        // so a pop does not rasterise a new set every frame.
        var maskUnit = MathF.Abs(unit - scale) < scale * 0.001f ? unit : scale;
        // Counted after the empty and clip checks, once per image however many draw calls its
        // shadow, fill and outline take.
        ElementsDrawn++;
        if (image.Sprite is { } sprite)
        {
            DrawSpriteImage(image, sprite, ToPixels(image.SpriteCanvasRect, scale, offset), colour, alpha, unit, maskUnit, visual);
        }
        else
        {
            DrawPlainImage(image, ToPixels(rect.CanvasRect, scale, offset), offset, colour, alpha, image.EffectiveCornerRadius * maskUnit, unit, maskUnit, clip);
        }
    }

    /// <summary>
    /// Draws back to front: shadow, fill, outline. A partial fill cuts only the middle one; the
    /// shadow and the outline follow the full rectangle.
    /// </summary>
    private void DrawPlainImage(UiImage image, RectF px, Vector2 offset, Rgba colour, float alpha, float radius, float unit, float maskUnit, Rectangle? clip)
    {
        var r = (int)MathF.Round(radius);
        if (image.Shadow is { } shadow)
        {
            DrawRoundedShadow(px, r, shadow, alpha, unit, maskUnit);
        }
        var tint = Tint(colour, alpha);
        // A fully transparent fill is skipped, but the shadow before it and the outline after it
        // are still drawn.
        if (tint.A > 0)
        {
            switch (image.Fill)
            {
                case FillDirection.Radial:
                    // A pie cannot be put together from a nine-patch, so rounded corners need a
                    // texture of the box at its full size. With square corners the id stays 0 and
                    // raylib's plain white default texture is used, coloured by the tint.
                    var whole = r > 0 ? _textures.RoundedWhole(Math.Max(1, (int)MathF.Round(px.Width)), Math.Max(1, (int)MathF.Round(px.Height)), r).Texture : default;
                    DrawPie(whole.Id != 0 ? whole.Id : Rlgl.GetTextureIdDefault(), new RectF(0, 0, 1, 1), px, image.RadialFillDegrees, tint);
                    break;
                case FillDirection.Horizontal or FillDirection.Vertical:
                    // The full box is drawn with the scissor narrowed to the filled part.
                    // Shrinking the box instead would move its rounded corners along with the
                    // fill; this way the cut edge stays straight.
                    var filled = ToPixels(image.FilledCanvasRect, image.Rect.CanvasScale, offset);
                    var narrowed = Intersect(clip, filled);
                    if (narrowed is { Width: > 0, Height: > 0 })
                    {
                        SetScissor(narrowed);
                        DrawRounded(px, r, tint);
                        // Puts the element's own clip back, or the outline below would be cut to
                        // the filled part too.
                        SetScissor(clip);
                    }
                    break;
                default:
                    DrawRounded(px, r, tint);
                    break;
            }
        }
        if (image.Outline is { Width: > 0 } outline)
        {
            // At least one pixel, so a thin outline does not vanish at a small canvas scale.
            var w = Math.Max(1, (int)MathF.Round(outline.Width * maskUnit));
            var ring = _textures.RoundedOutline(r, w);
            DrawNinePatch(ring, Snap(px), Tint(outline.Colour, alpha));
        }
    }

    private void DrawRounded(RectF px, int radius, Color tint)
    {
        var snapped = Snap(px);
        if (radius <= 0)
        {
            Raylib.DrawRectangleRec(snapped, tint);
            return;
        }
        DrawNinePatch(_textures.RoundedFill(radius), snapped, tint);
    }

    /// <summary>
    /// The offset uses unit and so follows a tween, while the blur uses maskUnit and keeps its
    /// resting size. With no blur the shadow is a hard copy of the box. Otherwise the destination
    /// is inflated by the texture's padding, which leaves room for the soft edge outside the box.
    /// </summary>
    private void DrawRoundedShadow(RectF px, int radius, UiShadow shadow, float alpha, float unit, float maskUnit)
    {
        var blur = Math.Max(0, (int)MathF.Round(shadow.Blur * maskUnit));
        var at = px.Offset(shadow.Offset * unit);
        if (blur == 0)
        {
            DrawRounded(at, radius, Tint(shadow.Colour, alpha));
            return;
        }
        var soft = _textures.RoundedShadow(radius, blur);
        DrawNinePatch(soft, Snap(at.Inflate(soft.Padding)), Tint(shadow.Colour, alpha));
    }

    /// <summary>
    /// The borders keep their pixel size and only the middle stretches, so one texture per radius
    /// serves boxes of many sizes.
    /// </summary>
    private static void DrawNinePatch(CachedTexture patch, Rectangle dest, Color tint)
    {
        var t = patch.Texture;
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, t.Width, t.Height),
            Left = patch.Border,
            Top = patch.Border,
            Right = patch.Border,
            Bottom = patch.Border,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(t, info, dest, Vector2.Zero, 0f, tint);
    }

    private void DrawSpriteImage(UiImage image, Sprite sprite, RectF px, Rgba colour, float alpha, float unit, float maskUnit, Vector2 visual)
    {
        // Whole pixels, the size rounded on its own so the picture is drawn exactly 1:1 at rest.
        var dest = new Rectangle(MathF.Round(px.X), MathF.Round(px.Y), MathF.Round(px.Width), MathF.Round(px.Height));
        // Pops and bounces scale the picture; it is rasterised at its resting size and drawn scaled.
        var w = Math.Clamp((int)MathF.Round(px.Width / MathF.Max(1e-3f, MathF.Abs(visual.X))), 1, UiTextures.MaxSide);
        // Dividing by the visual scale gives back the resting size: 150 pixels during a 1.5 pop
        // ask for a texture of 100. The 1e-3 floor prevents division by zero when a tween passes
        // through 0, and the clamp keeps the side between 1 and MaxSide.
        var h = Math.Clamp((int)MathF.Round(px.Height / MathF.Max(1e-3f, MathF.Abs(visual.Y))), 1, UiTextures.MaxSide);
        // The sides are already whole numbers, so this catches sizes of zero or less before any
        // texture is requested.
        if (dest.Width < 0.5f || dest.Height < 0.5f)
        {
            return;
        }
        if (image.Shadow is { } shadow)
        {
            var blur = Math.Max(0, (int)MathF.Round(shadow.Blur * maskUnit));
            var soft = _textures.SpriteShadow(sprite, w, h, blur);
            // Padding is in texture pixels and must be stretched like the picture. A padding of 8
            // on a texture 100 wide drawn at 150 becomes 12, so the shadow is 174 wide and its
            // silhouette still lines up.
            var padX = soft.Padding * (dest.Width / w);
            var padY = soft.Padding * (dest.Height / h);
            var at = new Rectangle(dest.X + (shadow.Offset.X * unit) - padX, dest.Y + (shadow.Offset.Y * unit) - padY, dest.Width + (2 * padX), dest.Height + (2 * padY));
            DrawTexture(soft.Texture, at, Tint(shadow.Colour, alpha));
        }
        var tint = Tint(colour, alpha);
        var picture = _textures.Sprite(sprite, w, h).Texture;
        DrawFilled(image, picture, dest, tint);
        if (image.Outline is { Width: > 0 } outline)
        {
            // The ring goes through DrawFilled as well, so it is cut exactly like the picture,
            // whereas the shadow above is drawn whole.
            var ring = _textures.SpriteOutline(sprite, w, h, Math.Max(1, (int)MathF.Round(outline.Width * maskUnit))).Texture;
            DrawFilled(image, ring, dest, Tint(outline.Colour, alpha));
        }
    }

    /// <summary>A texture over the destination, cut to the image's fill.</summary>
    private void DrawFilled(UiImage image, Texture2D texture, Rectangle dest, Color tint)
    {
        // Source and destination are cut by the same share, so the picture is revealed rather than
        // squeezed. With 0.25 filled from the end, a texture 100 wide is read from 75 to 100 and
        // lands on the last 50 pixels of a destination 200 wide.
        var amount = image.FillAmount;
        var fromStart = image.FillFrom == FillFrom.Start;
        switch (image.Fill)
        {
            case FillDirection.Horizontal:
                var w = dest.Width * amount;
                var sx = fromStart ? 0f : texture.Width * (1f - amount);
                DrawTexture(texture, new Rectangle(sx, 0, texture.Width * amount, texture.Height), new Rectangle(fromStart ? dest.X : dest.X + dest.Width - w, dest.Y, w, dest.Height), tint);
                break;
            case FillDirection.Vertical:
                var h = dest.Height * amount;
                var sy = fromStart ? 0f : texture.Height * (1f - amount);
                DrawTexture(texture, new Rectangle(0, sy, texture.Width, texture.Height * amount), new Rectangle(dest.X, fromStart ? dest.Y : dest.Y + dest.Height - h, dest.Width, h), tint);
                break;
            case FillDirection.Radial:
                DrawPie(texture.Id, new RectF(0, 0, 1, 1), new RectF(dest.X, dest.Y, dest.Width, dest.Height), image.RadialFillDegrees, tint);
                break;
            default:
                DrawTexture(texture, dest, tint);
                break;
        }
    }

    private static void DrawTexture(Texture2D texture, Rectangle dest, Color tint) =>
        DrawTexture(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, tint);

    private static void DrawTexture(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        // A fill amount of 0 ends here with an empty destination and draws nothing.
        if (dest.Width > 0 && dest.Height > 0)
        {
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>
    /// A pie slice of a textured rectangle: from 12 o'clock, clockwise for positive degrees. The fan
    /// passes through the rectangle's corners, so a full sweep covers it exactly.
    /// </summary>
    private void DrawPie(uint textureId, RectF uv, RectF dest, float degrees, Color tint)
    {
        var sweep = Math.Clamp(degrees, -360f, 360f);
        // An empty rectangle must stop here because Uv divides by its width and height. The sweep
        // test also ensures at least one step below.
        if (MathF.Abs(sweep) < 0.01f || dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }
        var centre = dest.Centre;
        var half = dest.Size * 0.5f;
        _pieAngles.Clear();
        // Steps of at most 10 degrees: a sweep of 95 gives 10 steps of 9.5 each.
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / 10f);
        for (var i = 0; i <= steps; i++)
        {
            _pieAngles.Add(sweep * i / steps);
        }
        ReadOnlySpan<Vector2> corners = [new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y)];
        foreach (var corner in corners)
        {
            // With Y pointing down, these arguments put 0 at 12 o'clock and count clockwise. A
            // square's corners come out as 45, 135, -135 and -45, which the next step turns into
            // 45, 135, 225 and 315. For a negative sweep the corner at 45 becomes -315.
            var a = MathF.Atan2(corner.X, -corner.Y) * (180f / MathF.PI);
            // The corner's angle in the direction of the sweep, 0 … 360.
            var along = sweep >= 0 ? ((a % 360f) + 360f) % 360f : -(((-a % 360f) + 360f) % 360f);
            // Strictly less, because the end of the sweep is already in the list.
            if (MathF.Abs(along) < MathF.Abs(sweep))
            {
                _pieAngles.Add(along);
            }
        }
        // Sorted by size without sign, so the angles run outward from 12 o'clock in either
        // direction and neighbours in the list form one slice.
        _pieAngles.Sort((x, y) => MathF.Abs(x).CompareTo(MathF.Abs(y)));

        Vector2 Edge(float deg)
        {
            var rad = deg * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
            // Distance along the ray to the vertical and horizontal sides; the nearer one is where
            // it leaves the rectangle. For half sizes 50 and 20 at 45 degrees these are about 70.7
            // and 28.3, so the point is (20, -20) from the centre, on the top edge. A ray parallel
            // to a side never meets it, hence MaxValue.
            var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
            var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
            return centre + (dir * MathF.Min(tx, ty));
        }

        Vector2 Uv(Vector2 p) => new(uv.X + ((p.X - dest.X) / dest.Width * uv.Width), uv.Y + ((p.Y - dest.Y) / dest.Height * uv.Height));

        // Quads with a repeated corner: raylib's batch drops the texture when the draw mode changes.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < _pieAngles.Count; i++)
        {
            var a = Edge(_pieAngles[i]);
            var b = Edge(_pieAngles[i + 1]);
            // Raylib culls triangles that are clockwise on screen.
            var cross = ((a.X - centre.X) * (b.Y - centre.Y)) - ((a.Y - centre.Y) * (b.X - centre.X));
            // With Y down, a positive cross product means a to b runs clockwise. From the top (0,
            // -1) to the right (1, 0) it is 1, so clockwise sweeps are swapped here and
            // anticlockwise ones are not.
            if (cross > 0)
            {
                (a, b) = (b, a);
            }
            Vertex(centre, Uv(centre));
            Vertex(a, Uv(a));
            Vertex(b, Uv(b));
            Vertex(b, Uv(b));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        // The coordinate has to be set first: Vertex2f records the vertex with whatever coordinate
        // is current.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // ---- Text -----------------------------------------------------------------------------

    private void DrawText(UiText text, float alpha, Vector2 offset)
    {
        var layout = text.Layout;
        if (layout.Spans.Count == 0)
        {
            return;
        }
        var rect = text.Rect;
        if (!ClipTo(rect, out _))
        {
            return;
        }
        ElementsDrawn++;
        var scale = rect.CanvasScale;
        var visual = rect.VisualScale.Y;
        // A scaled (popping, bouncing) text draws from its resting atlas.
        var resting = visual is > 0.999f and < 1.001f ? (float?)null : scale;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Spans of one line share a baseline, set by the line's largest size.
            var largest = 0f;
            // Takes in the line's transparent and empty spans too, so fading one span out does not
            // shift the baseline of the others.
            for (var s = line.FirstSpan; s < line.FirstSpan + line.SpanCount; s++)
            {
                largest = MathF.Max(largest, layout.Spans[s].FontSize);
            }
            var largestPx = UiTextDraws.PixelSize(text, layout.Spans[line.FirstSpan] with { FontSize = largest });
            // Depth of the largest size's line box under its baseline, measured with the regular
            // face.
            var belowBaseline = fonts.LineHeight(largestPx) - fonts.Baseline(largestPx);
            for (var s = line.FirstSpan; s < line.FirstSpan + line.SpanCount; s++)
            {
                var span = layout.Spans[s];
                var colour = Tint(span.Colour, alpha);
                if (colour.A == 0 || span.Text.Length == 0)
                {
                    continue;
                }
                var px = (text.SpanCanvasPosition(span) * scale) + offset;
                var size = UiTextDraws.PixelSize(text, span);
                // Puts spans whose boxes end at the same bottom on one baseline. Say the largest
                // has line height 40 and baseline 30, leaving 10 below: at Y 0 its baseline is 30.
                // A span with line height 20 at Y 20 also gets 20 + 20 - 10 = 30.
                var baseline = px.Y + fonts.LineHeight(size) - belowBaseline;
                var top = baseline - fonts.Baseline(size, span.Bold, span.Italic);
                // The last argument is null when resting is null, since a product with null is
                // null. During a tween it is the untweened pixel size: font size 20 at canvas
                // scale 1.5 gives 30.
                fonts.Draw(span.Text, new Vector2(px.X, top), size, colour, span.Bold, span.Italic, span.FontSize * resting);
            }
        }
    }

    private void DrawCaret(UiTextInput input, float alpha, Vector2 offset)
    {
        // Clip, scale and colour come from the text that displays the input; without one the
        // input's own rectangle and black are used.
        var rect = input.Display?.Rect ?? input.Rect;
        if (!ClipTo(rect, out _))
        {
            return;
        }
        var scale = rect.CanvasScale;
        var top = (input.CaretCanvasPosition * scale) + offset;
        var height = input.CaretCanvasHeight * scale;
        // Two canvas units wide but never under 2 pixels, so the caret stays visible on a small
        // canvas.
        var width = MathF.Max(2f, MathF.Round(2f * scale * rect.VisualScale.X));
        var colour = Tint(input.Display?.Colour ?? Rgba.Black, alpha);
        Raylib.DrawRectangleRec(new Rectangle(MathF.Round(top.X), MathF.Round(top.Y), width, MathF.Round(height)), colour);
    }

    // ---- Clipping and helpers -------------------------------------------------------------

    /// <summary>Sets the scissor for an element; false when its clip leaves nothing visible.</summary>
    private bool ClipTo(UiRect rect, out Rectangle? clip)
    {
        clip = null;
        // An element without a clip still reaches SetScissor with null, which removes the clip of
        // the element before it. On false the scissor is left as it was, so the caller must not
        // draw.
        if (rect.HasClip)
        {
            var c = rect.WindowClipRect;
            if (c.Width <= 0 || c.Height <= 0)
            {
                return false;
            }
            clip = Snap(new RectF(c.X, c.Y, c.Width, c.Height));
        }
        SetScissor(clip);
        return true;
    }

    private void SetScissor(Rectangle? clip)
    {
        // Neighbours often share a clip, and skipping the repeat saves a batch flush.
        if (SameClip(_scissor, clip))
        {
            return;
        }
        // In pixels, straight to GL: raylib's own scissor would scale them again on a high-DPI screen.
        Rlgl.DrawRenderBatchActive();
        // Whatever was batched has just been drawn under the old scissor. Changing the GL state
        // before that flush would clip earlier elements with the new rectangle.
        _scissor = clip;
        if (clip is { } c)
        {
            Rlgl.EnableScissorTest();
            // GL counts Y from the bottom: on a target 1080 high, a clip at Y 100 with height 200
            // starts at 1080 - 300 = 780.
            Rlgl.Scissor((int)c.X, _targetHeight - (int)(c.Y + c.Height), Math.Max(0, (int)c.Width), Math.Max(0, (int)c.Height));
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    // Field by field: raylib's rectangle has no typed equality, so a general comparison would box
    // both sides on every element drawn under a clip.
    private static bool SameClip(Rectangle? a, Rectangle? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b == null;

    private static Rectangle? Intersect(Rectangle? clip, RectF px)
    {
        // A null clip means no limit, so the rectangle is just snapped. The result is never null;
        // no overlap shows up as a width or height of 0, which the caller tests for.
        var r = new RectF(px.X, px.Y, px.Width, px.Height);
        if (clip is { } c)
        {
            r = r.Intersect(new RectF(c.X, c.Y, c.Width, c.Height));
        }
        return Snap(r);
    }

    /// <summary>
    /// The offset is already in pixels, so it is added after scaling.
    /// </summary>
    private static RectF ToPixels(RectF canvas, float scale, Vector2 offset) => canvas.Scaled(scale).Offset(offset);

    /// <summary>Whole pixels, so edges and textures land 1:1.</summary>
    private static Rectangle Snap(RectF r)
    {
        // Rounds the edges rather than the size, so rectangles that share an edge meet without a
        // gap. X 10.4 with width 20.3 becomes 10 to 31, and a neighbour starting at 30.7 also
        // begins at 31.
        var x0 = MathF.Round(r.X);
        var y0 = MathF.Round(r.Y);
        var x1 = MathF.Round(r.Right);
        var y1 = MathF.Round(r.Bottom);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>
    /// Only the alpha channel is scaled, and the colour is not premultiplied: A 200 at 0.5 gives
    /// 100. The clamp keeps the byte cast in range if a fade overshoots.
    /// </summary>
    private static Color Tint(Rgba c, float alpha) => new(c.R, c.G, c.B, (byte)MathF.Round(c.A * Math.Clamp(alpha, 0f, 1f)));
}
