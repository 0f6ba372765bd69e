/*
 * Builds and runs the screen shown when a room ends. build creates two layouts under one root, the
 * result panel and the ending, and fills the button list that create wires to flag bits.
 * open(bool) picks the layout through uiUpdate, then decides on the review question and the
 * advert. Each layout hides its elements and schedules their return on resultSequence, the one
 * timeline both share, and remove stops it. Clicks only set bits in onButtonFlg; nothing here acts
 * on them.
 */
using System.Numerics;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// Ends every room: the heading, the room's name and a comment revealed one after another, then retry, next
/// and stage select; after the last room the ending instead. Asks once in the game for a review.
/// </summary>
public sealed class ResultPop : BasePop
{
    /// <summary>
    /// One bit per button, so clicks can be combined in onButtonFlg with OR. The order matches the
    /// button list: RETRY belongs to index 0, TITLE to index 6.
    /// </summary>
    public const int RETRY = 0x01, NEXT_STAGE = 0x02, STAGE_SELECT = 0x04, REVIEW = 0x08, SHARE = 0x10, LINE = 0x20, TITLE = 0x40;
    public const float REVEAL_TIME = 0.5f;

    private GameScene gameScene = null!;
    public UiImage bg = null!, endingBg = null!, endingCharacterImage1 = null!, endingCharacterImage2 = null!, shareImage = null!;
    public UiText stageClearText = null!, stageNameText = null!, stageCommentText = null!;
    public UiText allClearText = null!, thankYouForPlayingText = null!, seeYouNextTimeText = null!;
    private Tween? resultSequence;
    /// <summary>
    /// Whether this result leads to the review question. The timeline reads it 3.5 seconds in, long
    /// after open has set it.
    /// </summary>
    private bool reviewFlg;

    /// <summary>
    /// The order of the buttons.Add calls is a contract: create pairs them with bits by index, and
    /// the layouts reveal 0 to 2 or 3 to 6. A button inserted in between shifts them all.
    /// </summary>
    public static ResultPop build(GameObject _Parent, GameScene _Scene)
    {
        var pop = PopKit.root<ResultPop>("ResultPop", _Parent);
        pop.gameScene = _Scene;
        var root = pop.GameObject;
        PopKit.shade(root);
        pop.bg = SceneKit.decor("Bg", root, Vector2.Zero, new Vector2(640, 1120), "image_result_bg_clear", PopKit.PANEL);
        var bg = pop.bg.GameObject;
        pop.stageClearText = SceneKit.label("StageClear", bg, new Vector2(0, 396), new Vector2(340, 60), "", 38, Color4.White);
        pop.stageNameText = SceneKit.label("StageName", bg, new Vector2(0, 300), new Vector2(500, 70), "", 40, PopKit.INK);
        pop.stageNameText.SingleLine = true;
        pop.stageNameText.MinFontSize = 24;
        pop.stageCommentText = SceneKit.label("StageComment", bg, new Vector2(0, 190), new Vector2(520, 130), "", 26, PopKit.INK);
        pop.stageCommentText.MinFontSize = 16;
        pop.stageCommentText.PreferWholeLines = true;
        // the middle of the panel stays free for the medium rectangle
        var size = new Vector2(440, 92);
        // The list order is not the order on screen: next stands highest at -150, stage select at
        // -255 and retry lowest at -360.
        pop.buttons.Add(SceneKit.button("RetryButton", bg, new Vector2(0, -360), size, "image_button_teal_wide", PopKit.BUTTON, "result.retry", 30));
        pop.buttons.Add(SceneKit.button("NextStageButton", bg, new Vector2(0, -150), size, "image_button_teal_wide", PopKit.BUTTON, "result.next", 30));
        pop.buttons.Add(SceneKit.button("StageSelectButton", bg, new Vector2(0, -255), size, "image_button_teal_wide", PopKit.BUTTON, "result.stageSelect", 30));

        pop.endingBg = SceneKit.decor("EndingBg", root, Vector2.Zero, new Vector2(640, 1120), "image_result_bg_ending", SceneStyle.NIGHT);
        var ending = pop.endingBg.GameObject;
        pop.allClearText = SceneKit.localLabel("AllClear", ending, new Vector2(0, 430), new Vector2(600, 80), "ending.allClear", 52, SceneStyle.TEXT);
        pop.endingCharacterImage1 = SceneKit.decor("EndingCharacter1", ending, new Vector2(0, 230), new Vector2(480, 360), "image_result_ending_1", SceneStyle.DUSK);
        pop.endingCharacterImage2 = SceneKit.decor("EndingCharacter2", ending, new Vector2(0, -110), new Vector2(480, 360), "image_result_ending_2", SceneStyle.DUSK);
        pop.thankYouForPlayingText = SceneKit.localLabel("ThankYou", ending, new Vector2(0, -310), new Vector2(600, 60), "ending.thankYou", 34, SceneStyle.TEXT);
        pop.seeYouNextTimeText = SceneKit.localLabel("SeeYou", ending, new Vector2(0, -360), new Vector2(600, 50), "ending.seeYou", 28, SceneStyle.TEXT_SOFT);
        var small = new Vector2(240, 88);
        pop.buttons.Add(SceneKit.button("ReviewButton", ending, new Vector2(-130, -430), small, "image_button_teal", PopKit.BUTTON, "result.review", 26));
        pop.buttons.Add(SceneKit.button("ShareButton", ending, new Vector2(130, -430), small, "image_button_amber", PopKit.ACCENT, "result.share", 26));
        pop.buttons.Add(SceneKit.button("LineButton", ending, new Vector2(-130, -525), small, "image_button_teal", PopKit.BUTTON, "result.chat", 26));
        pop.buttons.Add(SceneKit.button("TitleButton", ending, new Vector2(130, -525), small, "image_button_amber", PopKit.ACCENT, "result.title", 26));
        pop.shareImage = SceneKit.decor("ShareImage", ending, Vector2.Zero, new Vector2(64, 64), "image_share", Color4.Clear);
        pop.shareImage.GameObject.SetActive(false);
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        // Parallel to the button list. An eighth button without a bit here would index past the
        // end of this array.
        int[] bits = { RETRY, NEXT_STAGE, STAGE_SELECT, REVIEW, SHARE, LINE, TITLE };
        for (var i = 0; i < buttons.Count; i++)
        {
            // The copy gives each handler its own bit. A handler using bits[i] would read i at
            // click time, when the loop has left it at 7, outside the array.
            var bit = bits[i];
            mouse.addEventListener(MouseEventType.CLICK, buttons[i], _ => onButtonFlg |= bit);
        }
    }

    /// <summary>
    /// Callers need this overload: the inherited open without an argument would not choose a layout
    /// or start the timeline.
    /// </summary>
    public void open(bool _ClearFlg)
    {
        base.open();
        uiUpdate(_ClearFlg);
        var game = GameManager.instance;
        // Due once at least five rooms are cleared and the saved flag is still 0. The count uses
        // the flags as they stand now, so this room counts only if its clear is already recorded.
        // Setting the field after uiUpdate is early enough, as the callback reads it later.
        reviewFlg = game.reviewFlg <= 0 && game.stageClearFlgs.Count(f => f > 0) >= 5;
        var ads = AdManager.instance;
        // Rooms 1 to 49 get the rectangle, cleared or failed; room 50 does not, nor does a result
        // with the review question due.
        if (game.stageNo < GameManager.STAGE_NUM && !reviewFlg) ads.playMediumRectangleView(AdManager.BannerViewPosition.CENTER);
        ads.stopBannerView();
    }

    /// <summary>Where the comment's space ends at the top: just under the stage name.</summary>
    public const float COMMENT_TOP = 262f;
    private const float COMMENT_GAP = 10f;

    /// <summary>
    /// The comment takes the space between the stage name and the medium rectangle centred on the screen,
    /// whose size is fixed in device points: on a small or dense screen it reaches higher.
    /// </summary>
    public void fitCommentAboveMediumRectangle()
    {
        var canvas = Canvas.Of(bg.GameObject);
        // Device points become pixels at dpi / 160, then canvas units by dividing by the canvas
        // scale. Only half the height counts, because the rectangle is centred on y = 0.
        var halfHeight = canvas == null ? 0f : Homeward.Ads.HouseAds.HouseAdSize.MediumRectangle.Height * World.Device.Dpi / 160f / canvas.Scale * 0.5f;
        // The upper limit of 202 keeps the comment at least 60 units high. A half height of 125
        // gives a bottom of 135, so the comment is 127 high and centred at 198.5.
        var bottom = Math.Clamp(halfHeight + COMMENT_GAP, 0f, COMMENT_TOP - 60f);
        var comment = stageCommentText.Transform;
        comment.LocalPosition = new Vector3(0, (COMMENT_TOP + bottom) * 0.5f, 0);
        comment.Size = comment.Size with { Y = COMMENT_TOP - bottom };
    }

    /// <summary>
    /// Only a cleared last room goes to the ending; failing room 50 shows the ordinary failure
    /// panel.
    /// </summary>
    public void uiUpdate(bool _ClearFlg)
    {
        var game = GameManager.instance;
        if (_ClearFlg && game.stageNo >= GameManager.STAGE_NUM)
        {
            endingLayout();
            return;
        }
        SceneKit.setFace(bg, _ClearFlg ? "image_result_bg_clear" : "image_result_bg_failure", PopKit.PANEL);
        bg.GameObject.SetActive(true);
        endingBg.GameObject.SetActive(false);
        stageClearText.Text = _ClearFlg ? "Stage Clear" : "Think Again";
        stageNameText.Text = Language.pick(game.stageData, game.stageNo, 1, StageTexts.NAME_EN);
        // Clear and failure comments sit in separate row ranges of one table, starting at 1 and
        // 11.
        var row = _ClearFlg ? Utility.getRandomInt(1, 5) : Utility.getRandomInt(11, 13);
        stageCommentText.Text = Language.pick(game.stageCommentData, row, 1, StageTexts.COMMENT_EN);
        fitCommentAboveMediumRectangle();
        // Everything but the heading starts hidden, so the heading stands alone for the first 1.5
        // seconds.
        foreach (var hidden in new[] { stageNameText.GameObject, stageCommentText.GameObject, buttons[0].GameObject, buttons[1].GameObject, buttons[2].GameObject })
            hidden.SetActive(false);
        // A timeline left from an earlier call would go on revealing elements in the new layout.
        resultSequence?.Kill();
        var sequence = Tweens.Sequence(GameObject)
            .InsertCallback(1.5f, () => reveal(stageNameText.GameObject))
            .InsertCallback(2.5f, () => reveal(stageCommentText.GameObject));
        if (_ClearFlg)
            sequence.InsertCallback(3.5f, () =>
            {
                if (reviewFlg)
                {
                    gameScene.reviewPop1.open();
                    // LateUpdate in GameManager saves this with the progress, so the question does
                    // not come back in a later session.
                    GameManager.instance.reviewFlg = 1;
                }
                reveal(buttons[0].GameObject);
                reveal(buttons[1].GameObject);
                reveal(buttons[2].GameObject);
            });
        else
            sequence.InsertCallback(3.5f, () =>
            {
                reveal(buttons[0].GameObject);
                reveal(buttons[2].GameObject);
                // The next button stays hidden after a failure, so stage select moves up from -255
                // into its place at -150.
                buttons[2].Transform.LocalPosition = buttons[1].Transform.LocalPosition;
            });
        resultSequence = sequence;
    }

    /// <summary>
    /// Hiding bg also hides the result texts and buttons 0 to 2, which are its children. The ending
    /// then unfolds over 11 seconds, with its buttons last, so the player cannot leave by them
    /// earlier.
    /// </summary>
    private void endingLayout()
    {
        SceneKit.setFace(bg, "image_result_bg_clear", PopKit.PANEL);
        bg.GameObject.SetActive(false);
        endingBg.GameObject.SetActive(true);
        foreach (var hidden in new[] { allClearText.GameObject, thankYouForPlayingText.GameObject, seeYouNextTimeText.GameObject,
                     endingCharacterImage1.GameObject, endingCharacterImage2.GameObject,
                     buttons[3].GameObject, buttons[4].GameObject, buttons[5].GameObject, buttons[6].GameObject })
            hidden.SetActive(false);
        resultSequence?.Kill();
        resultSequence = Tweens.Sequence(GameObject)
            .InsertCallback(3f, () => reveal(allClearText.GameObject))
            .InsertCallback(5f, () => reveal(endingCharacterImage1.GameObject))
            .InsertCallback(7f, () => reveal(endingCharacterImage2.GameObject))
            .InsertCallback(9f, () => reveal(thankYouForPlayingText.GameObject))
            .InsertCallback(11f, () =>
            {
                for (var i = 3; i <= 6; i++) reveal(buttons[i].GameObject);
                reveal(seeYouNextTimeText.GameObject);
            });
    }

    /// <summary>Shows an element and fades it in over half a second, on its own timeline.</summary>
    private static void reveal(GameObject _Element)
    {
        // Alpha drops to 0 in the same call that activates the element, so it does not flash at
        // full strength. The fade is not part of resultSequence, and killing that leaves a running
        // fade alone.
        _Element.SetActive(true);
        var group = _Element.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Tweens.Fade(group, 1f, REVEAL_TIME);
    }

    public override void remove()
    {
        base.remove();
        // Pending callbacks must not touch elements of a removed pop. Clearing the field makes a
        // second call harmless.
        resultSequence?.Kill();
        resultSequence = null;
    }
}
