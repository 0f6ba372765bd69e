/*
 * Drives the puzzle panels of the first room from the outside, through script commands, taps, keys
 * and walkthrough steps, and compares the state each panel ends in with an expected text. The
 * constructor boots the title, lets the runner enter the stage and advances once, so every test
 * starts with the room ready. Open brings up a panel and waits until it is OPENED, Play feeds
 * steps to the runner, and Result turns the panel's state into text. The scene is looked up
 * through SceneController on each use, not stored.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Core.Walkthroughs;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Scenes;

/// <summary>The panels in the first room, opened as the message script opens them and worked through the walkthrough steps.</summary>
public class GameScenePanelTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly SoundLog sounds;
    private readonly WalkthroughRunner runner;

    public GameScenePanelTests()
    {
        fx.BootTitle();
        runner = new WalkthroughRunner(fx.World, fx.Device, new WalkthroughScript("test", 1, false, new()));
        runner.enterStage();
        Play("advance");
        // The sound log comes last, after the boot and the first advance, because the silence
        // check on the panels needs a log without those earlier sounds.
        sounds = new SoundLog(fx);
    }

    public void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    private GameScene scene => (GameScene)SceneController.instance.currentScene!;

    /// <summary>
    /// playSteps returns null when every step worked and otherwise a message saying what was wrong,
    /// so a failed assertion shows that message.
    /// </summary>
    private void Play(params string[] _Lines) => Assert.Null(runner.playSteps(_Lines));

    /// <summary>
    /// Opens a panel by the same command name the message script uses, then finds the instance
    /// through POP_FIELD_NAMES. The 0.6 seconds let the opening finish; a panel still on its way
    /// fails here and not in a later, less clear assertion.
    /// </summary>
    private BasePop Open(string _Command)
    {
        scene.openPopByCommand(_Command, new List<string>());
        var pop = GameScene.POP_FIELD_NAMES[_Command](scene)!;
        fx.Seconds(0.6f);
        Assert.Equal(BasePop.State.OPENED, pop.state);
        return pop;
    }

    /// <summary>
    /// The select pop is left out because it needs its answers as arguments and, as the question
    /// test below shows, does not close on Esc.
    /// </summary>
    public static TheoryData<string> PanelCommands => new(PopCommands.NAMES.Where(n => n != PopCommands.COMMAND_POP_SELECT_POP));

    [Theory]
    [MemberData(nameof(PanelCommands))]
    public void Every_panel_opens_by_its_script_name_and_closes_silently_beside_it_or_with_Esc(string _Command)
    {
        var pop = Open(_Command);
        // This stage point lies beside the panel. The state is read straight after the tap, since
        // 0.6 seconds later the panel has finished closing and is inactive.
        fx.TapAt(fx.ScreenOfStagePoint(new Vector2(-300, 552)));
        Assert.Equal(BasePop.State.CLOSING, pop.state);
        fx.Seconds(0.6f);
        Assert.False(pop.GameObject.ActiveSelf);

        // The return value is dropped: the second opening shows the same instance, so pop still
        // refers to it below.
        Open(_Command);
        fx.PressKey(Key.Escape);
        // the key marks the close bit after the pops were read; the next frame acts on it
        fx.Frames();
        Assert.Equal(BasePop.State.CLOSING, pop.state);
        Assert.Empty(sounds);
        // With no pop open, Esc would bring up the menu, so the key that closes a panel must not
        // count twice.
        Assert.False(scene.menuPop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_the_hint_pop_and_the_interstitial_stand_in_and_a_question_keeps_asking()
    {
        scene.hintPop!.open();
        fx.Seconds(0.6f);
        fx.PressKey(Key.Escape);
        fx.Frames();
        Assert.Equal(BasePop.State.CLOSING, scene.hintPop.state);
        fx.Seconds(0.6f);

        var standIn = Homeward.Ads.AdManager.instance.staticInterstitial!;
        standIn.open(false);
        fx.PressKey(Key.Escape);
        Assert.False(standIn.GameObject.ActiveSelf);
        fx.Frames();
        Assert.False(scene.menuPop.GameObject.ActiveSelf, "the key that closed the stand-in does not also open the menu");

        // The two strings are the answers on offer. The second 0.6 seconds would be enough for a
        // close to show, so OPENED proves that the key was ignored.
        scene.openPopByCommand(PopCommands.COMMAND_POP_SELECT_POP, new List<string> { "はい", "いいえ" });
        fx.Seconds(0.6f);
        fx.PressKey(Key.Escape);
        fx.Seconds(0.6f);
        Assert.Equal(BasePop.State.OPENED, scene.selectPop.state);
    }

    [Theory]
    [InlineData("NumberKeyPop", "code 4721", "4721 enter")]
    [InlineData("PasswordPop", "code CAT", "CAT")]
    [InlineData("PasswordPop_3", "code おうちへ", "おうちへ")]
    [InlineData("PasswordPop2", "code ネコ ヤマ", "ネコヤマ")]
    [InlineData("PasswordPop3", "pick 8", "8")]
    [InlineData("DumbwaiterPop", "pick 3", "3")]
    [InlineData("DialPop2", "dial 3 1 4 1 5 9 2 6 5", "314159265")]
    [InlineData("DialPop", "dial 9041", "9041")]
    [InlineData("ControlPanelPop_2", "switch 0 7 14 7 3", "0 3 14")]
    [InlineData("PianoPop", "piano c e g# so", "7")]
    [InlineData("SeedPop", "card 0 1|card beans 5|card s1 pile|card onion 2", "2:5 5:15")]
    [InlineData("DVDPop", "case 0|disc 1|case 1|disc 3", "try 3")]
    public void The_walkthrough_works_each_panel_through_its_controls(string _Command, string _Steps, string _Result)
    {
        var pop = Open(_Command);
        // A bar separates steps and each step is a command with its arguments. In "switch 0 7 14 7
        // 3", switch 7 is flipped twice and ends off, so the switches left on are 0, 3 and 14.
        Play(_Steps.Split('|'));
        // Result has one arm for each panel type used in the rows. A type without an arm gives an
        // empty text, which matches no row, so a new panel needs its own arm.
        Assert.Equal(_Result, Result(pop));
    }

    /// <summary>Typed text as the input method hands it over ('⌫' Backspace, '⏎' Enter), one frame each.</summary>
    [Theory]
    [InlineData("NumberKeyPop", "9|⌫|４7|21|⏎", "4721 enter")]
    [InlineData("PasswordPop", "c|at", "CAT")]
    [InlineData("PasswordPop_3", "おうち|x|へ", "おうちへ")]
    [InlineData("PasswordPop2", "ねこ|ヤマ", "ネコヤマ")]
    public void The_keyboard_types_on_the_pads_where_the_key_exists(string _Command, string _Typed, string _Result)
    {
        var pop = Open(_Command);
        // For "9|⌫|４7|21|⏎" the 9 is typed and deleted, the full-width ４ and the 7 arrive together
        // as 47, 21 makes 4721, and Enter adds " enter". The other rows show small letters raised
        // to capitals, an x dropped by a kana pad, and hiragana turned into katakana.
        foreach (var part in _Typed.Split('|'))
        {
            if (part == "⌫") fx.Device.PressKey(Key.Backspace);
            else if (part == "⏎") fx.Device.PressKey(Key.Enter);
            else fx.Device.Pointer.Type(part);
            // Six frames pass after each part, so the pad has dealt with one before the next
            // arrives.
            fx.Frames(6);
        }
        Assert.Equal(_Result, Result(pop));
    }

    /// <summary>A panel's result as a short text.</summary>
    private static string Result(BasePop _Pop) => _Pop switch
    {
        NumberKeyPop p => p.displayText.Text + (p.keyEnterFlg ? " enter" : ""),
        PasswordPop p => p.displayText.Text,
        PasswordPop2 p => p.word,
        PasswordPop3 p => p.inputNo.ToString(),
        DumbwaiterPop p => p.inputNo.ToString(),
        DialPop p => string.Concat(p.dialNumbers),
        ControlPanelPop p => string.Join(" ", Enumerable.Range(0, p.keyOnFlgs.Count).Where(i => p.keyOnFlgs[i])),
        PianoPop p => p.keyNo.ToString(),
        SeedPop p => string.Join(" ", Enumerable.Range(0, p.cardList.Count).Where(i => p.cardList[i] > 0 && !SeedPop.LAID_CARDS.Contains(p.cardList[i])).Select(i => $"{i}:{p.cardList[i]}")),
        DVDPop p => "try " + p.tryNo,
        _ => "",
    };

    [Fact]
    public void A_step_for_a_panel_that_is_not_open_says_what_it_needed()
    {
        // The dial panel is open, so "code 12" fails on the kind of panel, while "dial 1 2" finds
        // the right kind but gives two numbers for four wheels.
        Open(PopCommands.COMMAND_POP_DIAL_POP);
        Assert.Contains("needs an open keypad", runner.playSteps(new[] { "code 12" }));
        Assert.Contains("4 wheels", runner.playSteps(new[] { "dial 1 2" }));
    }
}
