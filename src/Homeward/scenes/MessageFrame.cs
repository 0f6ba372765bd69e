using System.Collections;
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>
/// A frame that types text: fades in when first used, types at a per-character delay, can skip to the end,
/// and knows when the whole text is shown (the next tap goes on).
/// </summary>
public class MessageFrame : Component
{
    public const float FADE_TIME = 0.5f;

    private CanvasGroup? canvasGroupTemp;
    private float defaultPrintDelayTemp = 0.02f;
    private Tween? sequence;
    private Routine? typeRoutine;

    public Typewriter typewriter = null!;
    public string newLineString => "\\n";
    public bool textFeedableFlg { get; protected set; }

    public CanvasGroup canvasGroup => canvasGroupTemp ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Seconds per character when a row gives none; a new value is taken only while the current one is positive.</summary>
    public float defaultPrintDelay
    {
        get => defaultPrintDelayTemp;
        set
        {
            if (defaultPrintDelayTemp > 0) defaultPrintDelayTemp = value;
        }
    }

    protected internal override void Awake() => canvasGroup.Alpha = 0f;

    protected internal override void OnDestroy() => remove();

    /// <summary>Connects the typewriter's reports to this frame.</summary>
    public void attach(Typewriter _Typewriter)
    {
        typewriter = _Typewriter;
        typewriter.PrintCompleted += printCompleted;
        typewriter.CharacterPrinted += characterPrinted;
    }

    public virtual void printCompleted() => textFeedableFlg = true;

    public virtual void characterPrinted(string _Character) { }

    public virtual void typeText(string _TypeText, float _PrintDelay)
    {
        if (!GameObject.ActiveInHierarchy || canvasGroup.Alpha < 1f) open();
        typeRoutine?.Stop();
        typeRoutine = StartRoutine(typeTextRoutine(_TypeText, _PrintDelay));
    }

    public virtual IEnumerator typeTextRoutine(string _TypeText, float _PrintDelay)
    {
        textFeedableFlg = false;
        yield return new WaitUntil(() => canvasGroup.Alpha >= 1f);
        typewriter.Type(_TypeText.Replace(newLineString, "\n"), _PrintDelay < 0 ? defaultPrintDelay : _PrintDelay);
    }

    public virtual void skip() => typewriter.Skip();

    public virtual void clear() => typewriter.Type("", defaultPrintDelay);

    public virtual void open()
    {
        GameObject.SetActive(true);
        clear();
        sequence?.Kill();
        sequence = Tweens.Fade(canvasGroup, 1f, FADE_TIME);
    }

    public virtual void close()
    {
        sequence?.Kill();
        var obj = GameObject;
        sequence = Tweens.Fade(canvasGroup, 0f, FADE_TIME).OnComplete(() => obj.SetActive(false));
    }

    public virtual void remove()
    {
        sequence?.Kill();
        sequence = null;
    }
}
