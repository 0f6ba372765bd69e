namespace Homeward.Platform;

/// <summary>
/// Marks an element as a button. Its hit area is the target graphic; a button that is not interactable
/// (itself or through an alpha group) shows its graphic dimmed and takes no input.
/// </summary>
public sealed class UiButton : Component
{
    public static readonly Color4 DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable { get; set; } = true;

    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>Interactable here and in every alpha group above.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<UiGraphic>();
}
