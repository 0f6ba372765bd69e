namespace Homeward.Platform;

/// <summary>
/// The order things are drawn in: by sorting order; at equal orders map sprites before canvases, and sprites
/// by the height of their foot (lower on the screen is nearer, drawn later). The pointer sees canvases in the
/// reverse order. Callers keep the lists, so a frame allocates nothing here.
/// </summary>
public static class DrawOrder
{
    /// <summary>A map sprite (<see cref="Sprite"/> set) or a canvas (<see cref="Canvas"/> set).</summary>
    public readonly record struct Layer(SpriteRenderer? Sprite, Canvas? Canvas, int SortingOrder, float Depth, long Sequence)
    {
        public int Kind => Sprite != null ? 0 : 1;
    }

    private static readonly Comparison<Layer> BackToFrontOrder = (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Kind.CompareTo(b.Kind);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    /// <summary>Fills the list with every active sprite and canvas, back to front.</summary>
    public static void BackToFront(World world, List<Layer> layers)
    {
        layers.Clear();
        long sequence = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], layers, ref sequence);
        layers.Sort(BackToFrontOrder);
    }

    /// <summary>Fills the list with the active canvases, front to back; the layers list is scratch.</summary>
    public static void CanvasesFrontToBack(World world, List<Layer> scratch, List<Canvas> canvases)
    {
        BackToFront(world, scratch);
        canvases.Clear();
        for (var i = scratch.Count - 1; i >= 0; i--)
            if (scratch[i].Canvas is { } c) canvases.Add(c);
    }

    private static void Collect(GameObject node, List<Layer> layers, ref long sequence)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled) continue;
            if (component is SpriteRenderer sr && sr.Sprite != null)
                layers.Add(new Layer(sr, null, sr.SortingOrder, sr.FootY + sr.DepthBias, sequence++));
            else if (component is Canvas canvas)
                layers.Add(new Layer(null, canvas, canvas.SortingOrder, 0, sequence++));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], layers, ref sequence);
    }
}
