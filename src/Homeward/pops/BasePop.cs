using Homeward.Input;
using Homeward.Platform;

namespace Homeward.Pops;

/// <summary>
/// Base of every dialog window. It fades in and out over 0.5 s, keeps its controls switched off while it
/// fades, and only records which control was pressed (<see cref="onButtonFlg"/>, <see cref="onButtonNo"/>);
/// the owning scene acts on the bits and clears them every frame.
/// </summary>
public abstract class BasePop : Component
{
    public enum State { CLOSED = 0, OPENING = 1, OPENED = 2, CLOSING = 3 }

    public const float FADE_TIME = 0.5f;

    private CanvasGroup? canvasGroupTemp;
    private bool createdFlg;

    /// <summary>The pop's controls in the order its owner knows them.</summary>
    public List<MouseInput> buttons = new();
    public int onButtonFlg;
    public int onButtonNo;

    protected Tween? sequence;

    public State state { get; private set; } = State.CLOSED;

    /// <summary>Esc closes the pop as its bit 0x01 would; pops whose first bit answers a question keep the key.</summary>
    public virtual bool closesOnEscape => false;

    protected CanvasGroup canvasGroup => canvasGroupTemp ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// Runs on the first activation, once the scene content has filled the fields; subclasses run the base
    /// first and then register their handlers.
    /// </summary>
    protected virtual void create()
    {
        canvasGroup.Alpha = 0f;
        state = State.CLOSED;
    }

    protected internal override void OnDestroy() => remove();

    public virtual void open()
    {
        GameObject.SetActive(true);
        ensureCreated();
        state = State.OPENING;
        setInteractable(buttons, false);
        killSequence();
        sequence = fade(1f, openComplete);
    }

    protected virtual void openComplete()
    {
        state = State.OPENED;
        setInteractable(buttons, true);
    }

    public virtual void close()
    {
        state = State.CLOSING;
        setInteractable(buttons, false);
        killSequence();
        sequence = fade(0f, closeComplete);
    }

    protected virtual void closeComplete()
    {
        state = State.CLOSED;
        GameObject.SetActive(false);
    }

    /// <summary>Stops a running fade without its end call-back; the state stays as it is.</summary>
    public virtual void remove() => killSequence();

    /// <summary>Makes sure the creation hook has run (the scene content may call it to fill texts before opening).</summary>
    public void ensureCreated()
    {
        if (createdFlg) return;
        createdFlg = true;
        create();
    }

    protected static void setInteractable(IEnumerable<MouseInput> _Controls, bool _Interactable)
    {
        foreach (var control in _Controls) control.button.Interactable = _Interactable;
    }

    private Tween fade(float to, Action done) =>
        Tweens.Sequence(GameObject)
            .Append(Tweens.Fade(canvasGroup, to, FADE_TIME).SetEase(Ease.Linear))
            .AppendCallback(done);

    private void killSequence()
    {
        sequence?.Kill();
        sequence = null;
    }
}
