/*
 * Drives the stage select screen through taps, keys and pointer moves on a booted fixture, then
 * reads the scene's own fields to check what the player would see. Most tests start from
 * BootStageSelect with a number of cleared stages, which decides the faces, the locks and which
 * labels carry names. Pops and notices need time to run, so the tests let frames or seconds pass
 * between an action and its check. Language is shared static state, and Dispose sets it back for
 * the tests that follow.
 */
using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Tests.Support;
using static Homeward.Scenes.StageSelectScene;

namespace Homeward.Tests.Scenes;

public class StageSelectSceneTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        SQLManager.closeAll();
        // The language outlives the fixture. Without this reset, the test that switches to English
        // would change the labels later tests compare.
        Language.set(Language.Kind.JAPANESE);
        fx.Dispose();
    }

    /// <summary>
    /// Any letter other than L or N counts as cleared, so a typing slip in a test row shows up as a
    /// wrong face, not as an error.
    /// </summary>
    private static string Face(char code) => code switch { 'L' => FACE_LOCKED, 'N' => FACE_NEW, _ => FACE_CLEARED };

    /// <summary>Faces of a page as letters: L locked, N new (blinking), C cleared.</summary>
    private static void AssertPage(StageSelectScene scene, string faces)
    {
        for (var i = 0; i < PAGE_BUTTON_NUM; i++)
        {
            var code = faces[i];
            Assert.Equal(Face(code), scene.stageFaceNames[i]);
            Assert.Equal(code == 'N', scene.currentStageImages[i].GameObject.ActiveSelf);
            // The blink sequence must exist for the new stage and be null for the others, so a
            // page that changes faces may leave no sequence behind.
            Assert.Equal(code == 'N', scene.currentStageImageSequences[i] != null);
            Assert.Equal(code == 'C', scene.clearImages[i].GameObject.ActiveSelf);
            Assert.Equal(code != 'L', scene.stageButtons[i].button.Interactable);
            Assert.Equal(code == 'L' ? SceneStyle.GREY : Color4.White, scene.stageTexts[i].Color);
        }
    }

    [Fact]
    public void Question_mark_shows_the_key_card_Esc_closes_it_before_the_menu_and_the_menus_Quit_asks_nothing()
    {
        var scene = fx.BootStageSelect(3);
        fx.PressKey(Key.Question);
        fx.Seconds(0.6f);
        Assert.True(scene.helpPop!.GameObject.ActiveSelf);
        fx.PressKey(Key.Escape);
        fx.Seconds(0.6f);
        Assert.False(scene.helpPop.GameObject.ActiveSelf);
        Assert.False(scene.menuPop!.GameObject.ActiveSelf, "the Esc that closed the card opens no menu");

        scene.menuPop.open(nameof(StageSelectScene));
        fx.Seconds(0.6f);
        // Sets the menu's QUIT bit directly instead of tapping the button. The frames that follow
        // let the flag be acted on.
        scene.menuPop.onButtonFlg |= MenuPop.QUIT;
        fx.Frames();
        Assert.True(fx.World.QuitRequested);
    }

    /// <summary>
    /// A page shows five stages. With 5 cleared, page 1 is all C and stage 6, the first on page 2,
    /// is the new one. With all 50 cleared no stage is left to be new, so even page 10 has no N.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "NLLLL")]
    [InlineData(5, 1, "CCCCC")]
    [InlineData(5, 2, "NLLLL")]
    [InlineData(50, 1, "CCCCC")]
    [InlineData(50, 10, "CCCCC")]
    public void Faces_follow_the_number_of_cleared_stages(int cleared, int page, string faces)
    {
        var scene = fx.BootStageSelect(cleared);
        // Boots on page 1 and taps next page - 1 times, so a row for page 1 taps nothing.
        for (var p = 1; p < page; p++) fx.Tap(scene.stageSelectSceneFooter!.nextPageButton!);
        Assert.Equal(page, scene.pageNo);
        AssertPage(scene, faces);
    }

    [Fact]
    public void Only_open_stages_react_and_a_tap_names_the_stage_of_its_page()
    {
        // With 17 cleared, stage 18 is new and 19 is locked. Three taps lead to page 4, which
        // holds stages 16 to 20, so button index 2 is stage 18 and index 3 is stage 19.
        var scene = fx.BootStageSelect(17);
        for (var i = 0; i < 3; i++) fx.Tap(scene.stageSelectSceneFooter!.nextPageButton!);
        Assert.Equal("4 / 10", scene.stageSelectSceneFooter!.pageNoText!.Text);

        fx.Tap(scene.stageButtons[3]);
        Assert.False(SceneController.instance.sceneChangingFlg, "stage 19 is locked");
        fx.Tap(scene.stageButtons[2]);
        Assert.Equal(18, GameManager.instance.stageNo);
        Assert.True(SceneController.instance.sceneChangingFlg);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.GAME, fx.ActiveScene());
    }

    [Fact]
    public void Page_buttons_keep_the_page_between_one_and_ten()
    {
        var scene = fx.BootStageSelect(50);
        var footer = scene.stageSelectSceneFooter!;
        Assert.False(footer.prevPageButton!.GameObject.ActiveSelf);
        fx.PressKey(Key.Left);
        Assert.Equal(1, scene.pageNo);
        // Nine presses lead from page 1 to page 10, whose first stage is 9 * 5 + 1 = 46. One more
        // press must leave the page unchanged.
        for (var i = 0; i < 9; i++) fx.PressKey(Key.Right);
        Assert.Equal(10, scene.pageNo);
        Assert.False(footer.nextPageButton!.GameObject.ActiveSelf);
        Assert.StartsWith("Stage 46\u3000", scene.stageTexts[0].Text);
        Assert.StartsWith("Stage 50\u3000", scene.stageTexts[4].Text);
        fx.PressKey(Key.Right);
        Assert.Equal(10, scene.pageNo);
        fx.Tap(footer.prevPageButton!);
        Assert.Equal(9, scene.pageNo);
        Assert.True(footer.nextPageButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One-digit numbers take two ideographic spaces and two-digit numbers take one, so the names
    /// start in the same column. 9 and 10 are the rows on either side of the change.
    /// </summary>
    [Theory]
    [InlineData(7, "\u3000\u3000")]
    [InlineData(9, "\u3000\u3000")]
    [InlineData(10, "\u3000")]
    [InlineData(12, "\u3000")]
    public void Labels_line_the_names_up_with_ideographic_spaces(int stage, string separator)
    {
        fx.BootStageSelect(50);
        var name = GameManager.instance.stageData[stage][1];
        Assert.Equal("Stage " + stage + separator + name, StageSelectScene.stageLabel(stage, true));
        Assert.Equal("Stage " + stage, StageSelectScene.stageLabel(stage, false));
    }

    /// <summary>
    /// Lets frames run first so that a notice raised by the last tap has reached the strip, then
    /// reads the strip found under the scene's object.
    /// </summary>
    private string Notice(StageSelectScene _Scene)
    {
        fx.Frames();
        return _Scene.GameObject.GetComponentInChildren<NoticeStrip>()!.text;
    }

    [Fact]
    public void A_locked_stage_answers_a_tap_and_the_speaker_shows_mute_at_volume_0()
    {
        // With 2 cleared, stage 3 is the new one, so index 4, stage 5, is locked.
        var scene = fx.BootStageSelect(2);
        var sounds = new SoundLog(fx);
        // Taken before the tap, because the locked button is moved by it and must come back to
        // exactly this position.
        var rest = scene.stageButtons[4].Transform.LocalPosition;
        fx.Tap(scene.stageButtons[4]);
        Assert.False(SceneController.instance.sceneChangingFlg);
        Assert.Contains("beep", sounds);
        Assert.NotEqual(rest, scene.stageButtons[4].Transform.LocalPosition);
        Assert.Contains("前のステージをクリア", scene.stageTexts[4].Text);
        fx.Seconds(0.5f);
        Assert.Equal(rest, scene.stageButtons[4].Transform.LocalPosition);
        // Together with the half second above, this outlasts the time the locked message stays.
        // The label then returns to the number without a name, as the stage is still locked.
        fx.Seconds(StageSelectScene.LOCKED_WORD_SECONDS);
        Assert.Equal("Stage 5", scene.stageTexts[4].Text);

        var speaker = SceneKit.faceOf(scene.stageSelectSceneHeader!.soundButton!)!;
        Assert.Equal(SpeakerIcon.FACE_SOUND, speaker.Sprite?.Name);
        // The mute face is expected once both volumes are 0. Raising the effects alone to 0.5 is
        // enough to bring the sound face back.
        scene.soundPop!.bgmVolumeControlUpdate(0f);
        scene.soundPop.seVolumeControlUpdate(0f);
        fx.Frames();
        Assert.Equal(SpeakerIcon.FACE_MUTE, speaker.Sprite?.Name);
        scene.soundPop.seVolumeControlUpdate(0.5f);
        fx.Frames();
        Assert.Equal(SpeakerIcon.FACE_SOUND, speaker.Sprite?.Name);
    }

    [Fact]
    public void The_menu_says_where_the_shared_picture_went_and_copies_an_address_no_browser_opened()
    {
        var scene = fx.BootStageSelect(1);
        fx.Tap(scene.stageSelectSceneHeader!.menuButton!);
        fx.Seconds(0.6f);
        fx.Tap(scene.menuPop!.buttons[3]);
        var picture = Path.Combine(fx.DataDir, "image.png");
        Assert.True(File.Exists(picture));
        Assert.Contains(picture, Notice(scene));
        Assert.Contains("コピーしました", Notice(scene));

        // Waits out the first notice, so that the next one read belongs to the address and not to
        // the picture.
        fx.Seconds(NoticeStrip.SHOW_TIME + 0.1f);
        // Makes the test device report that no browser opened, which is the case where the address
        // must land on the clipboard.
        fx.Device.Recorder.BrowserOpens = false;
        fx.Tap(scene.menuPop.buttons[2]);
        // Single throws unless exactly one address was requested, so a second attempt to open it
        // would fail here too.
        var address = fx.Device.Recorder.OpenedUrls.Single();
        Assert.Equal(address, fx.Device.Recorder.ClipboardText);
        Assert.Contains(address, Notice(scene));
    }

    [Fact]
    public void Esc_closes_the_open_pop_or_opens_the_menu_without_its_stage_select_button()
    {
        var scene = fx.BootStageSelect();
        fx.PressKey(Key.Escape);
        Assert.Equal(BasePop.State.OPENING, scene.menuPop!.state);
        Assert.False(scene.menuPop.buttons[1].GameObject.ActiveSelf);
        // the page keys do nothing behind a pop
        fx.PressKey(Key.Right);
        Assert.Equal(1, scene.pageNo);
        // Lets the opening finish, so that the next Esc meets an open menu and must close it.
        fx.Seconds(0.6f);
        fx.PressKey(Key.Escape);
        Assert.Equal(BasePop.State.CLOSING, scene.menuPop.state);
        fx.Seconds(0.6f);

        fx.Tap(scene.stageSelectSceneHeader!.soundButton!);
        fx.Seconds(0.6f);
        Assert.Equal(BasePop.State.OPENED, scene.soundPop!.state);
        fx.PressKey(Key.Escape);
        Assert.Equal(BasePop.State.CLOSING, scene.soundPop.state);
        // The Esc that closed the sound pop must not also open the menu.
        Assert.False(scene.menuPop.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_language_chosen_in_the_menu_relabels_the_screen_and_is_kept()
    {
        // Stage 1 has to be cleared here, because the check below expects its label to include the
        // name.
        var scene = fx.BootStageSelect(1);
        fx.Tap(scene.stageSelectSceneHeader!.menuButton!);
        fx.Seconds(0.6f);
        var english = scene.menuPop!.buttons[6];
        fx.Tap(english);
        fx.Frames();
        Assert.True(Language.englishFlg);
        Assert.Equal("Stage 1\u3000\u3000The First Room", scene.stageTexts[0].Text);
        Assert.Equal("Stage Select", scene.stageSelectSceneHeader.GameObject.Find("Title")!.GetComponent<UiText>()!.Text);
        Assert.Equal("en", MainEngine.instance.saveData.data[Language.SAVE_KEY]);

        fx.EndRun();
        // Set back to Japanese between the two runs, so that English after the next boot can come
        // only from the save.
        Language.set(Language.Kind.JAPANESE);
        fx.BootTitle();
        Assert.True(Language.englishFlg, "the setting comes back with the save");
    }

    [Fact]
    public void The_cursor_is_a_hand_only_over_what_reacts_to_a_click()
    {
        // With nothing cleared, stage 1 is new and stage 2 is locked, which gives both kinds of
        // button on one page.
        var scene = fx.BootStageSelect(0);
        // Moves the pointer to the element and lets frames run before reading, since the cursor
        // shape follows the pointer on a later update.
        CursorShape Over(GameObject element)
        {
            fx.Device.SetPointer(Steps.ScreenOf(element), false);
            fx.Frames();
            return fx.Device.Cursor;
        }
        Assert.Equal(CursorShape.Hand, Over(scene.stageSelectSceneHeader!.menuButton!.GameObject));
        Assert.Equal(CursorShape.Hand, Over(scene.stageButtons[0].GameObject));
        // a locked stage answers a click with why it is locked
        Assert.Equal(CursorShape.Hand, Over(scene.stageButtons[1].GameObject));
        Assert.Equal(CursorShape.Arrow, Over(scene.stageSelectSceneFooter!.pageNoText!.GameObject));
        Assert.Equal(CursorShape.Arrow, Over(scene.stageSelectSceneHeader.GameObject.Find("Title")!));
    }

    [Fact]
    public void Stage_one_opens_the_room_with_its_name_and_Esc_opens_the_menu()
    {
        var scene = fx.BootStageSelect();
        fx.Tap(scene.stageButtons[0]);
        fx.WaitForOverlay();
        var game = (GameScene)SceneController.instance.currentScene!;
        // Column 1 of a stage's data row is its name, the same cell the label test reads.
        Assert.Equal(GameManager.instance.stageData[1][1], game.gameSceneHeader.stageNameText.Text);
        fx.PressKey(Key.Escape);
        fx.Frames(20);
        Assert.True(game.menuPop.GameObject.ActiveSelf, "Esc with no pop open opens the menu");
    }
}
