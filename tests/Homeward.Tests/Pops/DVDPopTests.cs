/*
 * Plays the matching game of film cases and discs through taps and checks its flags, sprites,
 * sounds and try counter. The constructor builds and opens the pop with its update method, and Try
 * turns one case and one disc and waits for the outcome. A right pair stays open and raises tryNo;
 * a wrong one resets the game, with the pictures turning back later than the flags. The last tests
 * close the pop in mid-turn or before a pair is judged.
 */
using Homeward.Pops;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

public class DVDPopTests : PanelBench
{
    private readonly DVDPop dvd;

    public DVDPopTests()
    {
        dvd = Opened(DVDPop.build(canvas, "DVDPop"), GameScene.dvdPopUpdate);
    }

    // the disc with the same film as case i: fish 1, forest 3, monster 0, princess 2
    private static readonly int[] DISC_OF_CASE = { 1, 3, 0, 2 };

    /// <summary>
    /// Reads the sprite now shown, which can lag behind caseOnFlgs while an item is turning.
    /// </summary>
    private string caseFace(int _I) => SceneKit.faceOf(dvd.cases[_I])!.Sprite!.Name;
    private string discFace(int _I) => SceneKit.faceOf(dvd.dvds[_I])!.Sprite!.Name;

    /// <summary>Turns a case and a disc and waits until both have turned.</summary>
    private void Try(int _Case, int _Disc)
    {
        fx.Tap(dvd.cases[_Case]);
        fx.Tap(dvd.dvds[_Disc]);
        fx.Seconds(0.5f);
    }

    [Fact]
    public void The_fish_case_with_the_fish_disc_stays_open_and_the_next_try_begins()
    {
        Try(0, 1);
        Assert.Equal(2, dvd.tryNo);
        Assert.True(dvd.caseOnFlgs[0] && dvd.dvdOnFlgs[1]);
        Assert.Equal("image_detail_window_dvd_case_panel_fishes", caseFace(0));
        Assert.Equal("image_detail_window_dvd_disc_panel_3", discFace(1));
        // Each item gives "button" on the tap and "light_on" as it turns; the match adds
        // "flashing" at the end.
        Assert.Equal(new[] { "button", "light_on", "button", "light_on", "flashing" }, sounds);
        Assert.All(dvd.cases.Concat(dvd.dvds), item => Assert.True(item.button.Interactable));
    }

    [Fact]
    public void Four_right_pairs_make_try_five()
    {
        // The counter starts at 1 and each right pair adds one, so four pairs make 5.
        for (var c = 0; c < 4; c++) Try(c, DISC_OF_CASE[c]);
        Assert.Equal(5, dvd.tryNo);
        Assert.All(dvd.caseOnFlgs.Concat(dvd.dvdOnFlgs), Assert.True);
    }

    [Fact]
    public void A_wrong_pair_turns_every_open_item_back_after_a_pause_and_the_game_starts_over()
    {
        Try(0, 1);
        Try(1, 3);
        sounds.Clear();
        // Case 2 belongs with disc 0, so disc 2 is wrong and ends a game that already had two
        // pairs open.
        Try(2, 2);
        Assert.Equal("beep", sounds[^1]);
        // The counter and flags are reset as soon as the pair is judged, while the faces turn back
        // only after the pause checked below.
        Assert.Equal(1, dvd.tryNo);
        Assert.All(dvd.caseOnFlgs.Concat(dvd.dvdOnFlgs), Assert.False);
        // the six open items still show their faces while the player takes them in
        fx.Seconds(0.6f);
        Assert.Equal("image_detail_window_dvd_case_panel_forest", caseFace(1));
        fx.Seconds(0.6f);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(DVDPop.CASE_BACK_SPRITE, caseFace(i)));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(DVDPop.DVD_BACK_SPRITE, discFace(i)));
        Assert.All(dvd.cases.Concat(dvd.dvds), item => Assert.True(item.button.Interactable));
        // A turn cut short would leave an item narrowed, so full width shows that each one
        // finished.
        Assert.All(dvd.cases.Concat(dvd.dvds), item => Assert.Equal(1f, item.Transform.LocalScale.X));

        // A fresh right pair counts as the first again, so the reset game really accepts play.
        Try(0, 1);
        Assert.Equal(2, dvd.tryNo);
    }

    [Fact]
    public void An_open_case_only_clicks_and_the_other_cases_wait_while_a_try_is_half_done()
    {
        Try(0, 1);
        sounds.Clear();
        fx.Tap(dvd.cases[0]);
        // No "light_on" follows, so the tap was heard but turned nothing.
        Assert.Equal(new[] { "button" }, sounds);

        // Opens a second case without a disc. Until a disc is chosen, a tap on case 3 must neither
        // sound nor turn it.
        fx.Tap(dvd.cases[2]);
        fx.Seconds(0.5f);
        sounds.Clear();
        fx.Tap(dvd.cases[3]);
        fx.Seconds(0.5f);
        Assert.Empty(sounds);
        Assert.False(dvd.caseOnFlgs[3]);
        Assert.True(dvd.caseOnFlgs[2]);
    }

    [Fact]
    public void Closing_in_the_middle_and_opening_again_starts_a_new_game_face_down()
    {
        Try(0, 1);
        fx.Tap(dvd.cases[1]);
        // Two frames are far less than a turn takes, so the close catches case 1 in the middle of
        // it.
        fx.Frames(2);
        dvd.close();
        fx.Seconds(0.6f);
        Assert.All(dvd.cases.Concat(dvd.dvds), item => Assert.False(item.button.Interactable));
        dvd.open();
        fx.Seconds(0.6f);
        Assert.Equal(1, dvd.tryNo);
        Assert.All(dvd.caseOnFlgs.Concat(dvd.dvdOnFlgs), Assert.False);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(DVDPop.CASE_BACK_SPRITE, caseFace(i)));
        Assert.All(dvd.cases, item => Assert.Equal(1f, item.Transform.LocalScale.X));
        Assert.All(dvd.cases.Concat(dvd.dvds), item => Assert.True(item.button.Interactable));
    }

    [Fact]
    public void A_pair_judged_while_the_pop_fades_out_lets_no_item_take_taps()
    {
        // The pop is closed right after both taps, so the judgement falls within the fade-out.
        fx.Tap(dvd.cases[0]);
        fx.Tap(dvd.dvds[1]);
        dvd.close();
        fx.FramesUntil(() => dvd.tryNo == 2, 20);
        // Still CLOSING when the counter changes, which proves that the pair was judged during the
        // fade. The success path must not switch the buttons back on then.
        Assert.Equal(BasePop.State.CLOSING, dvd.state);
        Assert.All(dvd.cases.Concat(dvd.dvds), item => Assert.False(item.button.Interactable));
    }
}
