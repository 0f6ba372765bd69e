/*
 * Each Draw first uploads the art that workers have finished, then walks the sorted layers and
 * asks the cache for a texture per picture, and last lets the cache age its entries. Sprites get
 * their place from the main camera, canvas graphics from their canvas; both reach physical pixels
 * through ToPhysical with the same factor k. Art missing from the cache is queued by the asking
 * itself and turns up in a later frame, whereas text is rasterised on the spot.
 */
using System.Drawing;
using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// Draws a world onto a window's graphics: the map's sprites through the main camera, then the canvases,
/// in <see cref="DrawOrder"/>. Art and text are rasterised at the window's real pixel size and cached.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly IGraphics graphics;
    private readonly TextureCache cache;
    /// <summary>
    /// Refilled by every DrawLayers and kept between frames, so that sorting needs no new list.
    /// </summary>
    private readonly List<DrawOrder.Layer> layers = new();

    public Renderer(IGraphics graphics, TextRasterizer? text)
    {
        this.graphics = graphics;
        cache = new TextureCache(graphics, text);
    }

    /// <summary>Art still being rasterised for the sizes last drawn.</summary>
    public int PendingArt => cache.Pending;

    /// <inheritdoc cref="TextureCache.TextureBytes"/>
    public long TextureBytes => cache.TextureBytes;

    /// <summary>Draws the world; with <paramref name="complete"/> waits until every picture is rasterised (screenshots).</summary>
    public void Draw(World world, bool complete = false)
    {
        if (complete)
        {
            // one pass asks for every size the picture needs, the second draws them
            cache.Collect(wait: false);
            DrawLayers(world);
            // Blocks until the workers have answered every request of the pass above, so the pass
            // below finds its art uploaded.
            cache.Collect(wait: true);
        }
        else cache.Collect(wait: false);
        DrawLayers(world);
        // Once per Draw, even after two passes: it advances the frame count by which the cache
        // judges a texture's age.
        cache.EndFrame();
    }

    private void DrawLayers(World world)
    {
        var viewport = graphics.Viewport;
        // Only the height sets the factor: a viewport 1440 high over a logical screen of 720 gives
        // k = 2, used for widths too.
        var device = world.Device;
        // logical screen pixels to physical pixels
        var k = viewport.Height / device.ScreenHeight;
        graphics.FillRect(viewport, 0, world.MainCamera?.Background ?? Color4.Black);
        DrawOrder.BackToFront(world, layers);
        foreach (var layer in layers)
        {
            if (layer.Sprite != null) DrawSprite(world, layer.Sprite, viewport, k);
            else DrawCanvas(layer.Canvas!, layer.Canvas!.GameObject, viewport, k, isRoot: true);
        }
    }

    /// <summary>
    /// Without a main camera no sprite is drawn, though canvases still are.
    /// </summary>
    private void DrawSprite(World world, SpriteRenderer sr, RectangleF viewport, float k)
    {
        var camera = world.MainCamera;
        if (camera == null || sr.Sprite == null) return;
        var alpha = sr.Color.A;
        if (alpha <= 0.003f) return;
        var t = sr.Transform;
        var size = sr.WorldSize * t.LossyScale;
        var ppu = camera.PixelsPerUnit * k;
        var centre = camera.WorldToScreenPoint(sr.DrawCentre);
        // ppu already contains k and ToPhysical multiplies by it again, hence the division. With
        // 100 pixels per unit and k = 2, a sprite 1.5 units wide is 150 logical and 300 physical
        // pixels.
        var dest = ToPhysical(viewport, k, device: world.Device, new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * ppu / k);
        if (!dest.IntersectsWith(viewport)) return;
        // The transform's scale is left out, so a sprite that grows or shrinks by scale keeps one
        // cached texture and is stretched into dest.
        var rasterSize = sr.WorldSize * ppu;
        var texture = cache.Art(sr.Sprite.Art, rasterSize);
        if (texture == null) return;
        var source = new RectangleF(0, 0, texture.Width, texture.Height);
        // A flip and a negative X scale cancel out; just one of them mirrors the art, by reading
        // the source from its right edge with a negative width.
        if (sr.FlipX ^ size.X < 0) source = new RectangleF(texture.Width, 0, -texture.Width, texture.Height);
        graphics.DrawTexture(texture, source, dest, -t.Rotation, sr.Color);
    }

    /// <summary>
    /// Draws a node before its children, so children cover their parent and later siblings cover
    /// earlier ones. A nested canvas ends the descent, because DrawOrder lists it as a layer of its
    /// own; going on would draw it twice.
    /// </summary>
    private void DrawCanvas(Canvas canvas, GameObject node, RectangleF viewport, float k, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (!isRoot && node.GetComponent<Canvas>() != null) return;
        var graphic = node.GetComponent<UiGraphic>();
        if (graphic is { Enabled: true }) DrawGraphic(canvas, graphic, viewport, k);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) DrawCanvas(canvas, children[i], viewport, k, isRoot: false);
    }

    private void DrawGraphic(Canvas canvas, UiGraphic graphic, RectangleF viewport, float k)
    {
        var alpha = graphic.Color.A * CanvasGroup.EffectiveAlpha(graphic.GameObject);
        if (alpha <= 0.003f) return;
        var t = graphic.Transform;
        var scale = t.LossyScale;
        var size = new Vector2(t.Size.X * MathF.Abs(scale.X), t.Size.Y * MathF.Abs(scale.Y));
        if (size.X <= 0 || size.Y <= 0) return;
        var unit = canvas.Scale;
        var centre = canvas.CanvasToScreen(t.Position);
        var device = canvas.World.Device;
        var dest = ToPhysical(viewport, k, device, centre, size * unit);
        if (!dest.IntersectsWith(viewport)) return;
        var tint = graphic.Color.WithAlpha(alpha);
        var button = graphic.GameObject.GetComponent<UiButton>();
        // Only the graphic the button names as its target is dimmed, not its label or other
        // children.
        if (button is { IsInteractable: false } && button.TargetGraphic == graphic) tint *= UiButton.DisabledTint;
        var rotation = -t.Rotation;
        var rasterSize = t.Size * unit * k;
        switch (graphic)
        {
            // Must precede the general image case, which relies on the sprite being set.
            case UiImage { Sprite: null } image:
                graphics.FillRect(Fill(dest, image.FillAmount, image.FillMethod), rotation, tint);
                break;
            case UiImage image:
            {
                var texture = cache.Art(image.Sprite!.Art, rasterSize);
                var fill = Math.Clamp(image.FillAmount, 0f, 1f);
                if (texture == null || fill <= 0) return;
                // Source and destination are cut by the same fraction, so a partial fill uncovers
                // the picture instead of squeezing it. Vertical fills rise from the bottom: at
                // 0.25, a texture 80 high is read from row 60 for 20 rows.
                var source = image.FillMethod == FillMethod.Horizontal
                    ? new RectangleF(0, 0, texture.Width * fill, texture.Height)
                    : new RectangleF(0, texture.Height * (1 - fill), texture.Width, texture.Height * fill);
                graphics.DrawTexture(texture, source, Fill(dest, fill, image.FillMethod), rotation, tint);
                break;
            }
            case UiText text when text.Text.Length > 0 && text.VisibleCharacters != 0:
            {
                var texture = cache.Text(text, rasterSize, unit * k);
                if (texture != null)
                    graphics.DrawTexture(texture, new RectangleF(0, 0, texture.Width, texture.Height), dest, rotation, tint);
                break;
            }
        }
    }

    private static RectangleF Fill(RectangleF dest, float fill, FillMethod method)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        return method == FillMethod.Horizontal
            ? new RectangleF(dest.X, dest.Y, dest.Width * fill, dest.Height)
            : new RectangleF(dest.X, dest.Y + dest.Height * (1 - fill), dest.Width, dest.Height * fill);
    }

    /// <summary>A rectangle centred on a logical screen point (origin bottom-left) in physical pixels (origin top-left).</summary>
    private static RectangleF ToPhysical(RectangleF viewport, float k, IDevice device, Vector2 centre, Vector2 logicalSize)
    {
        var cx = viewport.X + centre.X * k;
        // Flips the Y axis: with a screen height of 720 and k = 2, a centre at Y 700 lands 40
        // pixels below the viewport's top.
        var cy = viewport.Y + (device.ScreenHeight - centre.Y) * k;
        var w = logicalSize.X * k;
        var h = logicalSize.Y * k;
        return new RectangleF(cx - w / 2, cy - h / 2, w, h);
    }

    /// <summary>
    /// Waits for rasterising still under way and releases textures through the graphics, which must
    /// therefore outlive this renderer.
    /// </summary>
    public void Dispose() => cache.Dispose();
}
