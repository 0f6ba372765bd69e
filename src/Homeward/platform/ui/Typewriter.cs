namespace Homeward.Platform;

/// <summary>
/// Types a label's text one character per delay. Reports each character and the completion; an empty text
/// completes at once; <see cref="Skip"/> shows the rest at once and completes.
/// </summary>
public sealed class Typewriter : Component
{
    private UiText? label;
    private float elapsed;
    private float delay;
    private int total;
    private bool typing;

    /// <summary>Called with each character as it appears.</summary>
    public event Action<string>? CharacterPrinted;

    /// <summary>Called once the whole text is shown.</summary>
    public event Action? PrintCompleted;

    public bool IsTyping => typing;

    private UiText Label => label ??= GetComponent<UiText>() ?? throw new InvalidOperationException("a typewriter needs a label on its object");

    public void Type(string text, float secondsPerCharacter)
    {
        Label.Text = text;
        total = Label.CharacterCount;
        delay = Math.Max(0f, secondsPerCharacter);
        elapsed = 0;
        Label.VisibleCharacters = 0;
        typing = true;
        if (total == 0 || delay == 0) Skip();
        else Reveal(1);
    }

    public void Skip()
    {
        if (!typing) return;
        Reveal(total);
    }

    protected internal override void Update()
    {
        if (!typing) return;
        elapsed += World.Time.DeltaTime;
        Reveal(Math.Min(total, (int)(elapsed / delay) + 1));
    }

    private void Reveal(int count)
    {
        var plain = string.Concat(TextMarkup.Parse(Label.Text).Select(r => r.Text));
        for (var i = Math.Max(0, Label.VisibleCharacters); i < count && i < plain.Length; i++) CharacterPrinted?.Invoke(plain[i].ToString());
        Label.VisibleCharacters = count;
        if (count < total) return;
        typing = false;
        Label.VisibleCharacters = -1;
        PrintCompleted?.Invoke();
    }
}
