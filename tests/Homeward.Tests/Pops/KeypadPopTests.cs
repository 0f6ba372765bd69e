/*
 * Exercises the input pops: letter, character and number pads, number pickers, dial wheels and a
 * switch panel. Each is built on the bench's canvas and mostly opened through Opened, together
 * with the GameScene method that handles its input. The tests then tap keys and compare the
 * display, flags and recorded sounds. Several reopen a pop to see which state is reset and which
 * survives, and the number pad's enter flag is one that survives.
 */
using Homeward.Input;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

public class KeypadPopTests : PanelBench
{
    /// <summary>
    /// Five letters to a row with Z alone on the last, which leaves room after it for the clear
    /// key.
    /// </summary>
    private static readonly string[] LETTERS = { "ABCDE", "FGHIJ", "KLMNO", "PQRST", "UVWXY", "Z" };

    private PasswordPop LetterPad() =>
        Opened(PasswordPop.build(canvas, "PasswordPop", Panel(PanelKind.PASSWORD, LETTERS)), p => GameScene.keyPadUpdate(p, false, p.clickKey));

    private void Type(PasswordPop _Pad, string _Text)
    {
        // Finds the key by its label, because the clear key at index 12 shifts the letters after
        // it. A character with no key gives -1 and the lookup throws.
        foreach (var c in _Text) fx.Tap(_Pad.keys[_Pad.keyTexts.FindIndex(t => t.Text == c.ToString())]);
    }

    [Fact]
    public void Key_12_is_the_clear_key_and_the_letters_keep_reading_order_around_it()
    {
        var pad = LetterPad();
        // 26 letters and the clear key. A to L take 0 to 11, the clear key 12, and M to Z 13 to
        // 26.
        Assert.Equal(27, pad.keys.Count);
        Assert.Equal("ClearKey", pad.keys[PasswordPop.CLEAR_KEY_NO].GameObject.Name);
        Assert.Equal(new[] { "L", "M" }, new[] { pad.keyTexts[11].Text, pad.keyTexts[13].Text });
        // the clear key stands after Z on the last row
        var z = pad.keys[26].Transform.LocalPosition;
        var clear = pad.keys[PasswordPop.CLEAR_KEY_NO].Transform.LocalPosition;
        Assert.Equal(z.Y, clear.Y);
        Assert.True(clear.X > z.X);
    }

    [Fact]
    public void A_full_display_ignores_letters_silently_and_the_clear_key_still_empties_it()
    {
        var pad = LetterPad();
        Type(pad, "HOMEWA");
        Assert.Equal("HOMEWA", pad.displayText.Text);
        // Six letters fill the display, and each one accepted plays one sound.
        Assert.Equal(Enumerable.Repeat("button", 6), sounds);

        sounds.Clear();
        Type(pad, "RD");
        Assert.Equal("HOMEWA", pad.displayText.Text);
        Assert.Empty(sounds);

        fx.Tap(pad.keys[PasswordPop.CLEAR_KEY_NO]);
        Assert.Equal("", pad.displayText.Text);
        Assert.Equal(new[] { "cancel" }, sounds);
    }

    [Fact]
    public void A_character_pad_fills_its_cells_in_order_and_ignores_keys_once_full_until_cleared()
    {
        // Three cells, so the fourth key tapped below must be ignored.
        var panel = Panel(PanelKind.PASSWORD_CELLS, "アイウエオ", "カキクケコ", "サシスセソ") with { cells = 3 };
        var pad = Opened(PasswordPop2.build(canvas, "PasswordPop2", panel), p => GameScene.keyPadUpdate(p, false, p.clickKey));
        int key(string c) => pad.keyTexts.FindIndex(t => t.Text == c);

        fx.Tap(pad.keys[key("ス")]);
        fx.Tap(pad.keys[key("コ")]);
        Assert.Equal(new[] { "ス", "コ", "" }, pad.displayTexts.Select(t => t.Text));
        fx.Tap(pad.keys[key("ア")]);
        fx.Tap(pad.keys[key("イ")]);
        // The word joins the cells in the order typed. The fourth tap changes neither the word nor
        // the sounds, of which there are three.
        Assert.Equal("スコア", pad.word);
        Assert.Equal(new[] { "button", "button", "button" }, sounds);

        fx.Tap(pad.keys[PasswordPop2.CLEAR_KEY_NO]);
        Assert.All(pad.displayTexts, t => Assert.Equal("", t.Text));
        Assert.Equal("cancel", sounds[^1]);
    }

    private NumberKeyPop NumberPad() =>
        Opened(NumberKeyPop.build(canvas, "NumberKeyPop"), p => GameScene.keyPadUpdate(p, false, p.clickKey));

    [Fact]
    public void A_ninth_digit_sounds_but_is_not_added_and_leaves_the_enter_flag_as_it_was()
    {
        var pad = NumberPad();
        // Subtracting '0' turns the character into a number, which works as an index because keys
        // 0 to 9 carry their own digits. These eight digits fill the display.
        foreach (var d in "47210368") fx.Tap(pad.keys[d - '0']);
        fx.Tap(pad.keys[NumberKeyPop.ENTER_KEY_NO]);
        Assert.True(pad.keyEnterFlg);
        sounds.Clear();

        // Unlike the letter pad, a full number pad still plays the button sound. The flag must
        // stay true, as only a digit really added starts a new entry.
        fx.Tap(pad.keys[5]);
        Assert.Equal("47210368", pad.displayText.Text);
        Assert.True(pad.keyEnterFlg);
        Assert.Equal(new[] { "button" }, sounds);
    }

    [Fact]
    public void Enter_on_an_empty_display_is_judged_and_the_room_keeps_its_flag_across_openings()
    {
        var pad = NumberPad();
        // Enter raises the flag even with nothing typed, and makes no sound.
        fx.Tap(pad.keys[NumberKeyPop.ENTER_KEY_NO]);
        Assert.True(pad.keyEnterFlg);
        Assert.Equal("", pad.displayText.Text);
        Assert.Empty(sounds);

        fx.Tap(pad.keys[7]);
        Assert.False(pad.keyEnterFlg, "a new digit starts a new entry");
        fx.Tap(pad.keys[NumberKeyPop.ENTER_KEY_NO]);
        pad.close();
        fx.Seconds(0.6f);
        pad.open();
        // Opening empties the display but leaves the flag from the previous visit, so code that
        // reads the flag can meet true beside an empty display.
        Assert.Equal("", pad.displayText.Text);
        Assert.True(pad.keyEnterFlg);

        // Lets the opening finish before the next tap.
        fx.Seconds(0.6f);
        fx.Tap(pad.keys[NumberKeyPop.CLEAR_KEY_NO]);
        Assert.False(pad.keyEnterFlg);
        Assert.Equal("cancel", sounds[^1]);
    }

    [Theory]
    [InlineData("passwordPop3")]
    [InlineData("dumbwaiterPop")]
    public void A_picker_gives_the_number_on_its_key_after_the_button_sound_and_forgets_it_when_reopened(string _Name)
    {
        // The labels differ from the key positions: "12" is on the first key, so an input of 12
        // and not 0 shows that the label is what counts.
        var panel = PanelData.defaults(PanelData.INSTANCES[_Name]) with { rows = new() { new() { "12", "3" }, new() { "7" } } };
        BasePop pop;
        List<MouseInput> keys;
        List<UiText> texts;
        // A function and not a value, so that each call reads the picker's current inputNo.
        Func<int> input;
        if (_Name == "passwordPop3")
        {
            var picker = Opened(PasswordPop3.build(canvas, "PasswordPop3", panel), p => GameScene.keyPadUpdate(p, true, p.clickKey));
            (pop, keys, texts, input) = (picker, picker.keys, picker.keyTexts, () => picker.inputNo);
        }
        else
        {
            var picker = Opened(DumbwaiterPop.build(canvas, "DumbwaiterPop", panel), p => GameScene.keyPadUpdate(p, true, p.clickKey));
            (pop, keys, texts, input) = (picker, picker.keys, picker.keyTexts, () => picker.inputNo);
        }
        Assert.Equal(-1, input());
        fx.Tap(keys[texts.FindIndex(t => t.Text == "12")]);
        Assert.Equal(12, input());
        Assert.Equal(new[] { "button" }, sounds);
        // Opening again resets the input to -1, which stands for nothing picked.
        pop.open();
        Assert.Equal(-1, input());
    }

    [Fact]
    public void A_wheel_at_9_turns_to_0_with_the_button_sound_and_reopening_sets_every_wheel_to_0()
    {
        var dial = Opened(DialPop.build(canvas, "DialPop", PanelData.defaults(PanelKind.DIAL) with { wheels = 4 }), GameScene.dialPopUpdate);
        // Nine taps bring wheel 2 from 0 to 9, one moves wheel 0 to 1, and the later tap wraps
        // wheel 2 back to 0. That makes 11 sounds.
        for (var i = 0; i < 9; i++) fx.Tap(dial.dials[2]);
        fx.Tap(dial.dials[0]);
        Assert.Equal(new[] { 1, 0, 9, 0 }, dial.dialNumbers);
        Assert.Equal("9", dial.dialTexts[2].Text);
        fx.Tap(dial.dials[2]);
        Assert.Equal(0, dial.dialNumbers[2]);
        Assert.Equal("0", dial.dialTexts[2].Text);
        Assert.Equal(Enumerable.Repeat("button", 11), sounds);

        dial.open();
        Assert.Equal(new[] { 0, 0, 0, 0 }, dial.dialNumbers);
        Assert.All(dial.dialTexts, t => Assert.Equal("0", t.Text));
    }

    [Fact]
    public void Nine_narrow_wheels_are_each_a_finger_wide_and_all_on_the_screen()
    {
        // Only built and not opened, since the sizes and places are set by the build.
        var dial = DialPop.build(canvas, "DialPop2", PanelData.defaults(PanelKind.DIAL) with { wheels = 9 });
        Assert.All(dial.dials, d => Assert.True(d.Transform.Size.X >= PanelLayout.MIN_KEY));
        // The distance of a wheel's centre from the middle plus half its width is its outer edge,
        // which may lie at most 320 units out.
        Assert.All(dial.dials, d => Assert.InRange(MathF.Abs(d.Transform.LocalPosition.X) + d.Transform.Size.X / 2, 0, 320));
    }

    [Fact]
    public void A_switch_flips_with_its_picture_and_every_switch_is_off_again_when_the_panel_reopens()
    {
        var panel = Opened(ControlPanelPop.build(canvas, "ControlPanelPop", PanelData.defaults(PanelKind.CONTROL_PANEL) with { switches = 15, columns = 5 }),
            GameScene.controlPanelPopUpdate);
        string face(int i) => SceneKit.faceOf(panel.keys[i])!.Sprite!.Name;

        fx.Tap(panel.keys[3]);
        fx.Tap(panel.keys[14]);
        fx.Tap(panel.keys[3]);
        // Switch 3 was tapped twice and is off again, so 14 alone is on.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i == 14), panel.keyOnFlgs);
        Assert.Equal(ControlPanelPop.SPRITE_ON, face(14));
        Assert.Equal(ControlPanelPop.SPRITE_OFF, face(3));
        Assert.Equal(Enumerable.Repeat("button", 3), sounds);

        panel.open();
        Assert.All(panel.keyOnFlgs, Assert.False);
        Assert.Equal(ControlPanelPop.SPRITE_OFF, face(14));
    }

    [Fact]
    public void A_tap_beside_the_pad_closes_it_silently_and_a_tap_between_its_keys_does_not()
    {
        var pad = NumberPad();
        // This point lies on the pad but on no key, so the pop must stay open.
        fx.TapAt(ScreenOfLocal(pad, new(0, -400)));
        Assert.Equal(BasePop.State.OPENED, pad.state);
        fx.TapAt(Beside);
        Assert.Equal(BasePop.State.CLOSING, pad.state);
        // Neither tap may sound, and closing this way enters nothing.
        Assert.Empty(sounds);
        Assert.Equal("", pad.displayText.Text);
        Assert.False(pad.keyEnterFlg);
    }
}
