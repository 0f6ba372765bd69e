using System.Numerics;

namespace Homeward.Platform;

/// <summary>Finds the UI elements under a screen point, front to back.</summary>
public static class UiRaycaster
{
    /// <summary>Fills <paramref name="results"/> with every hit element, the frontmost first.</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<UiGraphic> results)
    {
        results.Clear();
        foreach (var canvas in DrawOrder.CanvasesFrontToBack(world))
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
        foreach (var child in node.Children) Collect(root, child, point, results);
    }
}
