/*
 * Checks the contents of the menu, sound and select pops without a game scene. Each test builds a
 * pop on a shared canvas, opens it and then plays the part of its owner by calling the matching
 * PopOwner update. That update turns the bits or flags the pop has gathered into actions, so a
 * test must call it, or add a component that does, before it looks for the effect.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

public class PopContentTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly GameObject canvas;

    public PopContentTests()
    {
        // Both singletons are initialised before a pop is built; the sound test later reads the
        // save data through MainEngine.
        MainEngine.instance.init();
        GameManager.instance.init();
        canvas = SceneKit.canvas("PopCanvas", null, 10).GameObject;
    }

    public void Dispose()
    {
        // The databases are closed before the fixture goes.
        SQLManager.closeAll();
        fx.Dispose();
    }

    /// <summary>
    /// Takes the opening call as an action because the pops open with different arguments. The wait
    /// of 0.6 s lets the pop reach OPENED, which is asserted so that a test does not go on with a
    /// half-open pop.
    /// </summary>
    private T Opened<T>(T pop, Action open) where T : BasePop
    {
        open();
        fx.Seconds(0.6f);
        Assert.Equal(BasePop.State.OPENED, pop.state);
        return pop;
    }

    [Theory]
    [InlineData("StageSelectScene", false)]
    [InlineData("GameScene", true)]
    public void The_menu_hides_its_stage_select_button_only_in_the_stage_select(string scene, bool shown)
    {
        // Visibility is set by the open call itself, so no frames are needed before the checks.
        var menu = MenuPop.build(canvas);
        menu.open(scene);
        Assert.Equal(shown, menu.buttons[1].GameObject.ActiveSelf);
        Assert.All(new[] { 0, 2, 3, 4 }, i => Assert.True(menu.buttons[i].GameObject.ActiveSelf));
    }

    [Fact]
    public void Only_the_first_bit_of_the_menu_chain_is_acted_on()
    {
        var menu = MenuPop.build(canvas);
        Opened(menu, () => menu.open("GameScene"));
        // Two bits are set at once, yet one address is opened and the whole flag is back to 0, so
        // the second request is dropped and not kept for the next frame.
        menu.onButtonFlg = MenuPop.REVIEW | MenuPop.LINE;
        PopOwner.menuPopUpdate(menu);
        Assert.Equal(new[] { "https://homeward.example.org/store/android" }, fx.Device.Recorder.OpenedUrls);
        Assert.Equal(0, menu.onButtonFlg);
        Assert.Equal(BasePop.State.OPENED, menu.state);
    }

    /// <summary>
    /// The volumes are set before the pop is built and opened, as the knobs and meters take their
    /// first position from them.
    /// </summary>
    private SoundPop OpenSoundPop(float bgm, float se)
    {
        SoundManager.instance.bgmVolumeSetting = bgm;
        SoundManager.instance.seVolumeSetting = se;
        var pop = SoundPop.build(canvas);
        return Opened(pop, pop.open);
    }

    /// <summary>
    /// A position is the centre of its element, so half the width is taken off to get the left end.
    /// The width used for the knob's travel comes from the bar's graphic and not from the button.
    /// </summary>
    private static float BarLeft(SoundPop pop, int bar) => pop.buttons[bar].Transform.LocalPosition.X - pop.buttons[bar].Transform.Size.X * 0.5f;
    private static float BarWidth(SoundPop pop, int bar) => pop.buttons[bar].button.TargetGraphic!.Transform.Size.X;

    [Fact]
    public void A_quarter_volume_puts_the_knob_a_quarter_along_the_bar()
    {
        var pop = OpenSoundPop(0.25f, 1f);
        // The knob lies at the left end plus width times volume: a quarter of the way for 0.25 and
        // at the right end for 1.
        Assert.Equal(BarLeft(pop, 1) + BarWidth(pop, 1) * 0.25f, pop.bgmVolumeControl!.Transform.LocalPosition.X, 3);
        Assert.Equal(0.25f, pop.bgmVolumeMeter!.FillAmount, 3);
        Assert.Equal(BarLeft(pop, 2) + BarWidth(pop, 2), pop.seVolumeControl!.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The first value is either a pointer x far outside the bar or, between 0 and 1, a fraction of
    /// its width. So -1000 must pin the volume to 0 and 1000 to 1, while 0.25 stays 0.25.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 0f)]
    [InlineData(1000f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void A_pointer_past_either_end_pins_knob_and_volume(float along, float volume)
    {
        var pop = OpenSoundPop(0.5f, 0.5f);
        var left = BarLeft(pop, 1);
        var width = BarWidth(pop, 1);
        // The bar's left end is relative to its parent, so the parent's x is added to turn a
        // fraction into a pointer position.
        var panelX = pop.buttons[1].GameObject.Parent!.Transform.Position.X;
        var pointerX = along is > 0 and < 1 ? panelX + left + width * along : along;
        // The y of 123 is arbitrary; only x may decide the volume.
        pop.bgmVolumeControlUpdate(new Vector2(pointerX, 123f));
        Assert.Equal(left + width * volume, pop.bgmVolumeControl!.Transform.LocalPosition.X, 3);
        Assert.Equal(volume, SoundManager.instance.bgmVolumeSetting, 3);
        Assert.Equal(volume, pop.bgmVolumeMeter!.FillAmount, 3);
        Assert.Equal(0.5f, SoundManager.instance.seVolumeSetting);
    }

    [Fact]
    public void Dragging_from_the_music_bar_moves_only_the_music_even_across_the_effects_bar()
    {
        var pop = OpenSoundPop(0.5f, 0.5f);
        // This component runs the owner's update every frame, without which the drags below would
        // not change any volume.
        var owner = canvas.AddComponent<SoundPopOwner>();
        owner.pop = pop;
        var bgm = Steps.ScreenOf(pop.buttons[1].GameObject);
        var se = Steps.ScreenOf(pop.buttons[2].GameObject);
        var left = Steps.ScreenOf(pop.buttons[1].GameObject) - new Vector2(BarWidth(pop, 1) * 0.5f, 0);

        fx.PressAt(bgm);
        Assert.True(pop.bgmVolumeSelectFlg);
        // The pointer moves at the height of the effects bar, so an implementation that picked the
        // bar anew under the pointer would change the effects volume.
        fx.DragTo(new Vector2(left.X + BarWidth(pop, 1) * 0.75f, se.Y));
        fx.DragTo(new Vector2(left.X - 500, se.Y));
        Assert.Equal(0f, SoundManager.instance.bgmVolumeSetting, 3);
        fx.DragTo(new Vector2(left.X + BarWidth(pop, 1) * 0.75f, se.Y));
        Assert.Equal(0.75f, SoundManager.instance.bgmVolumeSetting, 2);
        Assert.Equal(0.5f, SoundManager.instance.seVolumeSetting);

        // Released at the left end, where the volume would be 0; the last check of this test still
        // finds 0.75, so letting go does not move the knob.
        fx.ReleaseAt(new Vector2(left.X, se.Y));
        Assert.False(pop.bgmVolumeSelectFlg);
        // One more frame passes before the save data is read. The number is compared as invariant
        // text, so a decimal comma in the local culture cannot upset it.
        fx.Frames();
        Assert.Equal(SoundManager.instance.bgmVolumeSetting.ToString(System.Globalization.CultureInfo.InvariantCulture), MainEngine.instance.saveData.data["bgmVolumeSetting"]);

        // a press outside both bars moves nothing
        fx.PressAt(new Vector2(bgm.X, bgm.Y + 300));
        // Ends on the music bar's left end, which would bring the volume to 0 if a drag could
        // start outside the bars.
        fx.DragTo(new Vector2(left.X, bgm.Y));
        fx.ReleaseAt(new Vector2(left.X, bgm.Y));
        Assert.Equal(0.75f, SoundManager.instance.bgmVolumeSetting, 2);
    }

    /// <summary>Stands in for a scene that owns the sound pop.</summary>
    private sealed class SoundPopOwner : Component
    {
        /// <summary>
        /// Must be set right after the component is added, as Update uses it without a null check.
        /// </summary>
        public SoundPop? pop;
        protected internal override void Update() => PopOwner.soundPopUpdate(pop!);
    }

    /// <summary>
    /// The heights average 140 for each count, with a spacing of 280 for two choices, 175 for three
    /// and 140 for four. For three that is 315, 140 and -35.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 140f })]
    [InlineData(2, new[] { 280f, 0f })]
    [InlineData(3, new[] { 315f, 140f, -35f })]
    [InlineData(4, new[] { 350f, 210f, 70f, -70f })]
    public void The_select_pop_centres_its_choices_on_140(int count, float[] ys)
    {
        var pop = SelectPop.build(canvas);
        // after a two-choice question a new one brings back every button it needs
        pop.open(new[] { "a", "b" });
        var texts = Enumerable.Range(1, count).Select(i => "choice " + i).ToArray();
        pop.open(texts);
        for (var i = 0; i < SelectPop.SELECT_BUTTON_NUM; i++)
        {
            var button = pop.buttons[i].GameObject;
            Assert.Equal(i < count, button.ActiveSelf);
            // Buttons beyond the count have only to be hidden; their place and text do not matter.
            if (i >= count) continue;
            Assert.Equal(ys[i], button.Transform.LocalPosition.Y);
            Assert.Equal(texts[i], pop.selectButtonTexts[i].Text);
        }
    }

    [Fact]
    public void A_tapped_choice_becomes_the_select_flag_and_odd_counts_leave_the_buttons_alone()
    {
        var pop = SelectPop.build(canvas);
        Opened(pop, () => pop.open(new[] { "一", "二", "三" }));
        fx.Tap(pop.buttons[2]);
        PopOwner.selectPopUpdate(pop);
        // The flag counts from 1, so button 2 gives 3. Choosing does not close the pop by itself.
        Assert.Equal(3, pop.selectFlg);
        Assert.Equal(BasePop.State.OPENED, pop.state);

        // Six texts are more than the four buttons and none is too few, so the three shown buttons
        // stay as they were. The fourth button's text still becomes "4", although the button
        // remains hidden.
        pop.uiUpdate(new[] { "1", "2", "3", "4", "5", "6" });
        pop.uiUpdate(Array.Empty<string>());
        Assert.Equal(new[] { true, true, true, false }, pop.buttons.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal("4", pop.selectButtonTexts[3].Text);
    }
}
