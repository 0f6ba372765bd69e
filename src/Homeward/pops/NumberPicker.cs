using System.Globalization;
using Homeward.Platform;

namespace Homeward.Pops;

/// <summary>
/// A panel of numbered keys where one tap is the answer: the number on the key becomes <see cref="inputNo"/>;
/// the room acts on it and closes the panel.
/// </summary>
public abstract class NumberPicker : KeyPanel
{
    public List<UiText> keyTexts = new();

    /// <summary>The number of the key taken; −1 while none.</summary>
    public int inputNo { get; private set; } = -1;

    /// <summary>Fills a picker's keys from its panel settings.</summary>
    protected static T build<T>(GameObject _Parent, string _Name, PanelData.Panel _Panel) where T : NumberPicker, new()
    {
        var pop = PopKit.root<T>(_Name, _Parent);
        pop.buttons.Add(PanelKit.background(pop.GameObject));
        PanelKit.pickerKeys(pop.GameObject, _Panel.rows, pop.keys, pop.keyTexts);
        return pop;
    }

    protected override void reset() => inputNo = -1;

    public void clickKey(int _KeyNo)
    {
        if (_KeyNo < 0 || _KeyNo >= keyTexts.Count) return;
        // the content check makes every label a whole number
        if (int.TryParse(keyTexts[_KeyNo].Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) inputNo = number;
    }
}
