using Homeward.Platform;

namespace Homeward.Core;

/// <summary>Keeps a label on the fixed text of its key, refilling it when the player changes the language.</summary>
public sealed class LocalizedText : Component
{
    private string key = "";
    private int shownVersion = -1;

    public string textKey
    {
        get => key;
        set
        {
            key = value;
            refresh();
        }
    }

    protected internal override void Update()
    {
        if (shownVersion != Language.version) refresh();
    }

    private void refresh()
    {
        var label = GetComponent<UiText>();
        if (label == null || key.Length == 0) return;
        label.Text = Language.text(key);
        shownVersion = Language.version;
    }
}
