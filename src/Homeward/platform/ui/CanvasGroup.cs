namespace Homeward.Platform;

/// <summary>Fades, and switches the pointer off for, an element and everything under it.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the buttons under the group do not take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through every element under the group.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of every group from the object up to the root.</summary>
    public static float EffectiveAlpha(GameObject obj)
    {
        var alpha = 1f;
        for (var node = obj; node != null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group != null) alpha *= group.Alpha;
        }
        return alpha;
    }

    internal static bool AllowsRaycast(GameObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }

    internal static bool AllowsInteraction(GameObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }
}
