using Homeward.Platform;

namespace Homeward.Input;

/// <summary>
/// Makes a UI button tappable through <see cref="MouseInputManager"/>. The button's interactable state gates
/// every event; its target graphic is the hit area.
/// </summary>
public class MouseInput : Component
{
    private UiButton? buttonTemp;

    /// <summary>Lets the events of a touch pass on to registered elements behind this one.</summary>
    public bool mouseEventBubbleFlg;

    public UiButton button => buttonTemp ??= GetComponent<UiButton>() ?? GameObject.AddComponent<UiButton>();

    private bool interactable => button.IsInteractable;

    public virtual void onMouseClick() { if (interactable) MouseInputManager.instance.onMouseClick(this); }
    public virtual void onMouseDown() { if (interactable) MouseInputManager.instance.onMouseDown(this); }
    public virtual void onMouseUp() { if (interactable) MouseInputManager.instance.onMouseUp(this); }
    public virtual void onMouseMove() { if (interactable) MouseInputManager.instance.onMouseMove(this); }
    public virtual void onMouseOver() { if (interactable) MouseInputManager.instance.onMouseOver(this); }
    public virtual void onMouseOut() { if (interactable) MouseInputManager.instance.onMouseOut(this); }

    // the manager outlives the scenes: what it knows of an element goes with the element, or every room left
    // behind would stay in memory through it
    protected internal override void OnDestroy()
    {
        if (MouseInputManager.exists) MouseInputManager.instance.forget(this);
    }
}
