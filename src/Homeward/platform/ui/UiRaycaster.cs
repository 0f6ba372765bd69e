using System.Numerics;

namespace Homeward.Platform;

/// <summary>Finds the UI elements under a screen point, front to back.</summary>
public static class UiRaycaster
{
    // the pointer is read on the main thread only: one set of scratch lists serves every cast
    private static readonly List<DrawOrder.Layer> layers = new();
    private static readonly List<Canvas> canvases = new();

    /// <summary>Fills <paramref name="results"/> with every hit element, the frontmost first.</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<UiGraphic> results)
    {
        results.Clear();
        DrawOrder.CanvasesFrontToBack(world, layers, canvases);
        foreach (var canvas in canvases)
        {
            var point = canvas.ScreenToCanvas(screenPoint);
            var before = results.Count;
            Collect(canvas.GameObject, canvas.GameObject, point, results);
            // elements collected back to front within the canvas; flip them
            results.Reverse(before, results.Count - before);
        }
    }

    private static void Collect(GameObject root, GameObject node, Vector3 point, List<UiGraphic> results)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        // a nested canvas is cast separately, in its own order
        if (node != root && node.GetComponent<Canvas>() != null) return;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return;
        var graphic = node.GetComponent<UiGraphic>();
        if (graphic is { Enabled: true, RaycastTarget: true } && graphic.Contains(point)) results.Add(graphic);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(root, children[i], point, results);
    }
}
