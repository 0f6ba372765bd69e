namespace Homeward.Platform;

/// <summary>
/// The order things are drawn in: by sorting order; at equal orders map sprites before canvases, and sprites
/// by the height of their foot (lower on the screen is nearer, drawn later). The pointer sees canvases in the
/// reverse order.
/// </summary>
public static class DrawOrder
{
    public abstract record Layer(int SortingOrder, int Kind, float Depth, long Sequence);
    public sealed record SpriteLayer(SpriteRenderer Renderer, int SortingOrder, float Depth, long Sequence) : Layer(SortingOrder, 0, Depth, Sequence);
    public sealed record CanvasLayer(Canvas Canvas, int SortingOrder, long Sequence) : Layer(SortingOrder, 1, 0, Sequence);

    /// <summary>Every active sprite and canvas, back to front.</summary>
    public static List<Layer> BackToFront(World world)
    {
        var layers = new List<Layer>();
        long sequence = 0;
        foreach (var root in world.Roots) Collect(root, layers, ref sequence);
        layers.Sort((a, b) =>
        {
            var c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = a.Kind.CompareTo(b.Kind);
            if (c != 0) return c;
            c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        return layers;
    }

    public static IEnumerable<Canvas> CanvasesFrontToBack(World world)
    {
        var layers = BackToFront(world);
        for (var i = layers.Count - 1; i >= 0; i--)
            if (layers[i] is CanvasLayer c) yield return c.Canvas;
    }

    private static void Collect(GameObject node, List<Layer> layers, ref long sequence)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var component in node.Components)
        {
            if (!component.Enabled) continue;
            if (component is SpriteRenderer sr && sr.Sprite != null)
                layers.Add(new SpriteLayer(sr, sr.SortingOrder, sr.FootY + sr.DepthBias, sequence++));
            else if (component is Canvas canvas)
                layers.Add(new CanvasLayer(canvas, canvas.SortingOrder, sequence++));
        }
        foreach (var child in node.Children) Collect(child, layers, ref sequence);
    }
}
