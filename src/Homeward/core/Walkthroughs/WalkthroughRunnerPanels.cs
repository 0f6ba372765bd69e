using System.Globalization;
using System.Numerics;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Scenes;

namespace Homeward.Core.Walkthroughs;

/// <summary>
/// The walkthrough steps of the puzzle panels. Each one works the open panel the way a player would: presses
/// and releases (and for the seed cards, a drag) at the screen positions of its keys, wheels and cards.
/// </summary>
public sealed partial class WalkthroughRunner
{
    /// <summary>Plays more actions, written as in a walkthrough file, in the room as it stands; returns why it stuck, or null.</summary>
    public string? playSteps(IEnumerable<string> _Lines)
    {
        try
        {
            foreach (var step in WalkthroughScript.parse(script.file, script.stage, _Lines).steps) perform(step);
            return null;
        }
        catch (StuckException e)
        {
            return e.Message;
        }
    }

    private bool performPanelStep(WalkthroughScript.Step step)
    {
        switch (step.Verb)
        {
            case "code": typeCode(step); return true;
            case "pick": pick(step); return true;
            case "dial": dial(step); return true;
            case "switch":
                var panel = openPanel<ControlPanelPop>(step);
                foreach (var i in indexes(step, panel.keys.Count)) tapUi(panel.keys[i].GameObject);
                settle();
                return true;
            case "piano":
                var piano = openPanel<PianoPop>(step);
                foreach (var word in step.Args) tapUi(piano.keys[pianoKey(step, word)].GameObject);
                settle();
                return true;
            case "card": card(step); return true;
            case "case" or "disc": turn(step); return true;
            default: return false;
        }
    }

    /// <summary>The open panel of a kind, once it has finished fading in.</summary>
    private T openPanel<T>(WalkthroughScript.Step step) where T : BasePop
    {
        var top = topPanel();
        if (top is not T panel) throw new StuckException($"{script.file}:{step.Line}: '{step}' needs an open {typeof(T).Name}{(top != null ? $", but {top.GameObject.Name} is open" : "")}");
        runUntil(() => panel.state == BasePop.State.OPENED, panel.GameObject.Name + " to open");
        return panel;
    }

    /// <summary>
    /// The panel in front. A panel a message opens comes at the end of its group, so while none is open the
    /// dialogue is played to its end first; with one open, a tap on the frame would land on the panel's shade.
    /// </summary>
    private BasePop? topPanel()
    {
        var top = PopOwner.topmost(scene.panels().Select(p => p.pop));
        if (top != null) return top;
        waitForMessageEnd();
        return PopOwner.topmost(scene.panels().Select(p => p.pop));
    }

    private void typeCode(WalkthroughScript.Step step)
    {
        var text = string.Concat(step.Args);
        var top = topPanel();
        switch (top)
        {
            case NumberKeyPop pad:
                openPanel<NumberKeyPop>(step);
                foreach (var digit in text)
                {
                    if (digit is < '0' or > '9') throw new StuckException($"{script.file}:{step.Line}: the number pad has no key '{digit}'");
                    tapUi(pad.keys[digit - '0'].GameObject);
                }
                tapUi(pad.keys[NumberKeyPop.ENTER_KEY_NO].GameObject);
                break;
            case PasswordPop pad:
                openPanel<PasswordPop>(step);
                typeOn(step, pad.keys, pad.keyTexts, text);
                break;
            case PasswordPop2 pad:
                openPanel<PasswordPop2>(step);
                typeOn(step, pad.keys, pad.keyTexts, text);
                break;
            default:
                throw new StuckException($"{script.file}:{step.Line}: '{step}' needs an open keypad");
        }
        settle();
    }

    private void typeOn(WalkthroughScript.Step step, List<Input.MouseInput> keys, List<UiText> keyTexts, string text)
    {
        foreach (var character in PanelData.characters(text))
        {
            var k = keyTexts.FindIndex(t => t.Text == character);
            // key 12 is the clear key, whose label is a word
            if (k < 0 || k == PanelKit.TEXT_PAD_CLEAR_KEY_NO) throw new StuckException($"{script.file}:{step.Line}: the open pad has no key '{character}'");
            tapUi(keys[k].GameObject);
        }
    }

    private void pick(WalkthroughScript.Step step)
    {
        var label = step.Args.FirstOrDefault() ?? "";
        var top = topPanel();
        var (keys, texts) = top switch
        {
            PasswordPop3 p => (openPanel<PasswordPop3>(step).keys, p.keyTexts),
            DumbwaiterPop p => (openPanel<DumbwaiterPop>(step).keys, p.keyTexts),
            _ => throw new StuckException($"{script.file}:{step.Line}: '{step}' needs an open picker"),
        };
        var k = texts.FindIndex(t => t.Text == label);
        if (k < 0) throw new StuckException($"{script.file}:{step.Line}: the picker has no key '{label}'");
        tapUi(keys[k].GameObject);
        settle();
    }

    /// <summary>Turns each wheel on until it shows its digit; the digits may also be written together ("dial 3141").</summary>
    private void dial(WalkthroughScript.Step step)
    {
        var pop = openPanel<DialPop>(step);
        var words = step.Args.Length == 1 && step.Args[0].Length == pop.dials.Count ? step.Args[0].Select(c => c.ToString()).ToArray() : step.Args;
        if (words.Length != pop.dials.Count) throw new StuckException($"{script.file}:{step.Line}: the lock has {pop.dials.Count} wheels, '{step}' gives {words.Length} digits");
        for (var i = 0; i < words.Length; i++)
        {
            if (!int.TryParse(words[i], NumberStyles.None, CultureInfo.InvariantCulture, out var digit) || digit > 9)
                throw new StuckException($"{script.file}:{step.Line}: '{words[i]}' is not a digit");
            for (var taps = (digit - pop.dialNumbers[i] + 10) % 10; taps > 0; taps--) tapUi(pop.dials[i].GameObject);
        }
        settle();
    }

    private List<int> indexes(WalkthroughScript.Step step, int count)
    {
        var list = new List<int>();
        for (var a = 0; a < step.Args.Length; a++)
        {
            var i = step.intArg(a, script.file);
            if (i < 0 || i >= count) throw new StuckException($"{script.file}:{step.Line}: there is no control {i} (0 to {count - 1})");
            list.Add(i);
        }
        return list;
    }

    /// <summary>Piano keys by letter (c … b, with # for the black keys), by syllable (do … si) or by number 0 to 11.</summary>
    public static readonly IReadOnlyDictionary<string, int> PIANO_KEYS = new Dictionary<string, int>
    {
        ["c"] = 0, ["c#"] = 1, ["d"] = 2, ["d#"] = 3, ["e"] = 4, ["f"] = 5, ["f#"] = 6, ["g"] = 7, ["g#"] = 8, ["a"] = 9, ["a#"] = 10, ["b"] = 11,
        ["do"] = 0, ["re"] = 2, ["mi"] = 4, ["fa"] = 5, ["so"] = 7, ["sol"] = 7, ["la"] = 9, ["ra"] = 9, ["si"] = 11, ["ti"] = 11,
    };

    private int pianoKey(WalkthroughScript.Step step, string word)
    {
        if (PIANO_KEYS.TryGetValue(word.ToLowerInvariant(), out var k)) return k;
        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out k) && k < PianoPop.KEY_NUM) return k;
        throw new StuckException($"{script.file}:{step.Line}: '{word}' is not a piano key");
    }

    /// <summary>
    /// "card FROM TO [hold]": drags the top card of pile FROM (0 to 3, or radish, beans, carrot, onion) or the
    /// card in place sN to place TO (0 to 15) or to its pile ("pile"); "hold" keeps the finger down at the end.
    /// </summary>
    private void card(WalkthroughScript.Step step)
    {
        var pop = openPanel<SeedPop>(step);
        if (step.Args.Length < 2) throw new StuckException($"{script.file}:{step.Line}: 'card FROM TO' needs a pile or place and a place");
        var card = sourceCard(step, pop, step.Args[0]);
        var button = pop.buttons[card].GameObject;
        var type = SeedPop.CARD_TYPES[card - 1];
        Vector3 target;
        if (step.Args[1] == "pile") target = new Vector3(SeedPop.pileX(type), (SeedPop.PILE_AREA_TOP + SeedPop.PILE_AREA_BOTTOM) * 0.5f, 0);
        else
        {
            var slot = step.intArg(1, script.file);
            if (slot < 0 || slot >= pop.images.Count) throw new StuckException($"{script.file}:{step.Line}: there is no place {slot} (0 to 15)");
            target = pop.images[slot].Transform.LocalPosition;
        }
        var canvas = Canvas.Of(button)!;
        var from = canvas.CanvasToScreen(button.Transform.Position);
        var to = canvas.CanvasToScreen(pop.GameObject.Transform.TransformPoint(target));
        device.Pointer.Set(from, true);
        frame_();
        const int moves = 6;
        for (var m = 1; m <= moves; m++)
        {
            device.Pointer.Set(Vector2.Lerp(from, to, m / (float)moves), true);
            frame_();
        }
        if (step.Args.Length > 2 && step.Args[2] == "hold") return;
        device.Pointer.Set(to, false);
        frame_();
        settle();
    }

    private int sourceCard(WalkthroughScript.Step step, SeedPop pop, string from)
    {
        if (from.StartsWith('s') && int.TryParse(from[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var slot) && slot < pop.cardList.Count)
            return pop.cardList[slot] > 0 ? pop.cardList[slot] : throw new StuckException($"{script.file}:{step.Line}: place {slot} is empty");
        var types = new[] { SeedPop.CardType.RADISH, SeedPop.CardType.BEANS, SeedPop.CardType.CARROT, SeedPop.CardType.ONION };
        var type = int.TryParse(from, NumberStyles.None, CultureInfo.InvariantCulture, out var pile) && pile < types.Length ? types[pile]
            : Enum.TryParse<SeedPop.CardType>(from, true, out var named) && named != SeedPop.CardType.NONE ? named
            : throw new StuckException($"{script.file}:{step.Line}: '{from}' is not a pile (0 to 3 or a vegetable) or a place (s0 to s15)");
        // the top of a pile is the card drawn in front
        var top = Enumerable.Range(1, SeedPop.CARD_NUM)
            .Where(n => SeedPop.CARD_TYPES[n - 1] == type && !pop.cardList.Contains(n) && pop.buttons[n].GameObject.ActiveSelf)
            .OrderByDescending(n => pop.buttons[n].GameObject.SiblingIndex).FirstOrDefault();
        return top > 0 ? top : throw new StuckException($"{script.file}:{step.Line}: the {type.ToString().ToLowerInvariant()} pile is empty");
    }

    private void turn(WalkthroughScript.Step step)
    {
        var pop = openPanel<DVDPop>(step);
        var i = step.intArg(0, script.file);
        var items = step.Verb == "case" ? pop.cases : pop.dvds;
        if (i < 0 || i >= items.Count) throw new StuckException($"{script.file}:{step.Line}: there is no {step.Verb} {i} (0 to {items.Count - 1})");
        tapUi(items[i].GameObject);
        runUntil(() => !pop.turningFlg, "the DVDs to stop turning");
    }
}
