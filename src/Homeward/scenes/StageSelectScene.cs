/*
 * Runs the stage list: build makes the canvas, five reusable buttons, the bars and the pops, hands
 * them to the scene component and calls setUp, which hooks up the clicks and fills page 1. Turning
 * a page creates nothing; stageButtonUpdate dresses the same five buttons again from pageNo and
 * stageClearNum. Clicks and keys only set bits in onButtonFlg, here or on the header and footer,
 * and Update acts on those bits and clears them. The keyboard is read first in Update, so a key
 * takes effect in the same frame.
 */
using System.Numerics;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>
/// The fifty stages on ten pages of five. Stages up to one past the number cleared are open; the first
/// one not cleared blinks as new. A tap on an open stage makes it the current one and starts the game scene.
/// </summary>
public sealed class StageSelectScene : BaseScene
{
    public const int PAGE_BUTTON_NUM = 5;
    public const int STAGE_TAP = 0x01, LOCKED_TAP = 0x02;
    public const string FACE_LOCKED = "image_stage_select_cannot";
    public const string FACE_NEW = "image_stage_select_can_new_base";
    public const string FACE_CLEARED = "image_stage_select_can";

    /// <summary>Two ideographic spaces after a one-digit number and one after two digits line the names up.</summary>
    public const string SEPARATOR = "\u3000";

    public Canvas? uiCanvas;
    public List<MouseInput> stageButtons = new();

    /// <summary>Behind each stage button: takes the tap a locked button lets through, to answer it.</summary>
    public List<MouseInput> lockedTaps = new();
    public List<UiImage> currentStageImages = new();
    public List<UiImage> clearImages = new();
    public List<UiImage> stageFaces = new();
    public List<UiText> stageTexts = new();
    public StageSelectSceneHeader? stageSelectSceneHeader;
    public StageSelectSceneFooter? stageSelectSceneFooter;
    public MenuPop? menuPop;
    public HelpPop? helpPop;
    public SoundPop? soundPop;
    public int pageNo = 1;
    public int pageNoMax = 10;
    /// <summary>
    /// The number of cleared stages, taken once in setUp. It is compared with zero-based stage
    /// indexes, so the stage at index stageClearNum is the first one not yet cleared.
    /// </summary>
    public int stageClearNum;
    public List<Tween?> currentStageImageSequences = new();

    /// <summary>The face picture each button asks for (the picture may still be missing from the atlas).</summary>
    public List<string> stageFaceNames = new();

    private int shownLanguageVersion;

    public static void build()
    {
        var root = new GameObject(SceneNames.STAGE_SELECT);
        var camera = SceneKit.camera(root);
        root.AddComponent<HandCursor>();
        var canvas = SceneKit.canvas("UICanvas", root, 0);
        var content = canvas.GameObject;
        SceneKit.decor("Night", content, Vector2.Zero, new Vector2(640, 1600), null, SceneStyle.NIGHT);
        SceneKit.decor("Background", content, Vector2.Zero, new Vector2(640, 1120), "image_stage_select_bg", SceneStyle.NIGHT);

        var stages = new GameObject("StageButtons", content);
        var buttons = new List<(MouseInput, UiImage, UiImage, UiImage, UiText)>();
        var lockedTaps = new List<MouseInput>();
        for (var i = 0; i < PAGE_BUTTON_NUM; i++)
        {
            // The tap area is made before its button, at the same place and size, so that it lies
            // behind it.
            lockedTaps.Add(SceneKit.button("LockedTap" + (i + 1), stages, stageButtonPosition(i), STAGE_BUTTON_SIZE, null, Color4.Clear));
            buttons.Add(stageButton(stages, i));
        }
        var header = StageSelectSceneHeader.build(content);
        var footer = StageSelectSceneFooter.build(content);

        var popCanvas = SceneKit.canvas("PopCanvas", root, 10).GameObject;
        var menu = MenuPop.build(popCanvas);
        var sound = SoundPop.build(popCanvas);
        var help = HelpPop.build(popCanvas);

        NoticeStrip.build(root, 300);
        var scene = root.AddComponent<StageSelectScene>();
        scene.uiCamera = camera;
        scene.uiCanvas = canvas;
        foreach (var (button, face, highlight, clear, label) in buttons)
        {
            scene.stageButtons.Add(button);
            scene.stageFaces.Add(face);
            scene.currentStageImages.Add(highlight);
            scene.clearImages.Add(clear);
            scene.stageTexts.Add(label);
        }
        scene.lockedTaps = lockedTaps;
        scene.stageSelectSceneHeader = header;
        scene.stageSelectSceneFooter = footer;
        scene.menuPop = menu;
        scene.soundPop = sound;
        scene.helpPop = help;
        // setUp walks the lists and uses the header and footer, so it comes after all of them have
        // been filled in.
        scene.setUp();
    }

    private static readonly Vector2 STAGE_BUTTON_SIZE = new(560, 140);

    /// <summary>
    /// The rows sit 150 apart for buttons 140 high, which leaves a gap of 10: indexes 0 to 4 give y
    /// 315, 165, 15, -135 and -285. lockedTapAnswer also uses this as the resting place of a shaken
    /// button.
    /// </summary>
    private static Vector2 stageButtonPosition(int _Index) => new(0, 315 - 150 * _Index);

    private static (MouseInput, UiImage, UiImage, UiImage, UiText) stageButton(GameObject _Parent, int _Index)
    {
        var button = SceneKit.button("StageButton" + (_Index + 1), _Parent, stageButtonPosition(_Index), STAGE_BUTTON_SIZE, null, SceneStyle.LOCKED);
        var obj = button.GameObject;
        var face = SceneKit.faceOf(button)!;
        var highlight = SceneKit.decor("CurrentStageImage", obj, Vector2.Zero, new Vector2(584, 164), "image_stage_select_highlight", SceneStyle.LAMP.WithAlpha(0.45f));
        // stageButtonUpdate fetches this CanvasGroup without a null check and blinks the highlight
        // through its alpha.
        highlight.GameObject.AddComponent<CanvasGroup>();
        var clear = SceneKit.decor("ClearImage", obj, new Vector2(222, 0), new Vector2(84, 84), "image_stage_select_clear", SceneStyle.LAMP);
        if (clear.Sprite == null) SceneKit.label("Mark", clear.GameObject, Vector2.Zero, new Vector2(84, 52), "CLEAR", 18, SceneStyle.DEEP).Bold = true;
        // the faces carry the girl's portrait on their left
        var label = SceneKit.label("StageText", obj, new Vector2(15, 0), new Vector2(330, 110), "", 24, Color4.White, TextAlignment.MiddleLeft);
        // "Stage N" and the name stay on one line: a long English name makes the line smaller instead
        label.SingleLine = true;
        label.MinFontSize = 15;
        return (button, face, highlight, clear, label);
    }

    private void setUp()
    {
        GameManager.instance.playBGM("mysterious_palace", true, 0f);
        var mouse = MouseInputManager.instance;
        for (var i = 0; i < stageButtons.Count; i++)
        {
            mouse.addEventListener(MouseEventType.CLICK, stageButtons[i], onStageButton);
            // The key is the button's index on the page, not a stage number, so it stays right
            // when pages turn; the listeners read it back with getKey.
            mouse.setKey(stageButtons[i], i);
            mouse.addEventListener(MouseEventType.CLICK, lockedTaps[i], onLockedTap);
            mouse.setKey(lockedTaps[i], i);
        }
        // Only the number of flags above 0 counts, not which ones they are: with 7 set, stages 1
        // to 7 show as cleared and stage 8 as new. This relies on stages being cleared in order.
        stageClearNum = GameManager.instance.stageClearFlgs.Count(f => f > 0);
        pageNo = 1;
        pageNoMax = 10;
        // Both lists are indexed by button in stageButtonUpdate, so they must have their full
        // length before the first call.
        currentStageImageSequences = Enumerable.Repeat<Tween?>(null, currentStageImages.Count).ToList();
        stageFaceNames = Enumerable.Repeat("", stageButtons.Count).ToList();

        stageButtonUpdate();
        stageSelectSceneFooter!.nextPageButton!.GameObject.SetActive(true);
        stageSelectSceneFooter.prevPageButton!.GameObject.SetActive(false);
        pageTextUpdate();
        // The bars move apart by the same amount, header up and footer down. move adds to the
        // present position, so calling it again would shift them further.
        var adjust = MainEngine.instance.adjustLimitedY;
        move(stageSelectSceneHeader!.GameObject, adjust);
        move(stageSelectSceneFooter.GameObject, -adjust);
        shownLanguageVersion = Language.version;
        AdManager.instance.playBannerView();
    }

    private static void move(GameObject _Obj, float _Dy)
    {
        var p = _Obj.Transform.LocalPosition;
        _Obj.Transform.LocalPosition = new Vector3(p.X, p.Y + _Dy, p.Z);
    }

    private void onStageButton(MouseEvent _Event)
    {
        onButtonFlg |= STAGE_TAP;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    private void onLockedTap(MouseEvent _Event)
    {
        onButtonFlg |= LOCKED_TAP;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    /// <summary>How long a locked stage's button says why it is locked.</summary>
    public const float LOCKED_WORD_SECONDS = 1.8f;

    /// <summary>A locked stage answers a tap: a beep, a shake, and on its own button a word on why.</summary>
    private void lockedTapAnswer(int _Index)
    {
        GameManager.instance.playSE("beep", false, 0f);
        stageTexts[_Index].Text = Language.text("stageSelect.locked");
        // A new tap ends the earlier timer, so that it can't put the label back before the new 1.8
        // seconds are up.
        lockedWord?.Kill();
        lockedWord = Tweens.DelayedCall(LOCKED_WORD_SECONDS, () =>
        {
            // The number is worked out when the timer fires, so after a page turn the button gets
            // the label of the stage it stands for now.
            var n = stageNoOf(_Index);
            if (n <= GameManager.STAGE_NUM) stageTexts[_Index].Text = stageLabel(n, n - 1 <= stageClearNum);
        }, GameObject);
        var obj = stageButtons[_Index].GameObject;
        // The swing is measured from the layout position and not from where the button is now, so
        // a tap in the middle of a shake can't make it drift.
        var rest = stageButtonPosition(_Index);
        lockedShake?.Kill();
        // The sine makes three full swings in 0.4 seconds while (1 - t) shrinks them from 12 units
        // to none: at t = 1/12 the button is 11 units to the right, and at t = 1 it is back at
        // rest.
        lockedShake = Tweens.Value(0f, 1f, 0.4f, t =>
            obj.Transform.LocalPosition = new Vector3(rest.X + MathF.Sin(t * MathF.PI * 6f) * (1f - t) * 12f, rest.Y, 0f), obj);
    }

    private Tween? lockedShake, lockedWord;

    /// <summary>The stage number a button of the current page stands for.</summary>
    public int stageNoOf(int _ButtonIndex) => _ButtonIndex + pageNo * PAGE_BUTTON_NUM - 4;

    /// <summary>A stage's label: its number, the separator that lines the names up, and its name.</summary>
    public static string stageLabel(int _StageNo, bool _OpenFlg)
    {
        var head = "Stage " + _StageNo;
        if (!_OpenFlg) return head;
        var separator = _StageNo > 9 ? SEPARATOR : SEPARATOR + SEPARATOR;
        // The row is the stage number itself, not the number less one; column 6 is
        // StageTexts.NAME_EN, the English name.
        return head + separator + Language.pick(GameManager.instance.stageData, _StageNo, 1, 6);
    }

    /// <summary>
    /// Dresses the buttons for the current page; needed after a change of pageNo or stageClearNum.
    /// s is the zero-based stage index and n the number shown. With 7 stages cleared, page 2 covers
    /// s 5 to 9: stages 6 and 7 are cleared, stage 8 is new and blinks, and 9 and 10 are locked.
    /// With all fifty cleared no button reaches s = 50, so nothing blinks.
    /// </summary>
    public void stageButtonUpdate()
    {
        for (var i = 0; i < stageButtons.Count; i++)
        {
            var s = i + pageNo * PAGE_BUTTON_NUM - PAGE_BUTTON_NUM;
            var n = s + 1;
            var button = stageButtons[i];
            button.GameObject.SetActive(s < GameManager.STAGE_NUM);
            // The blink loops without end, so the old one has to be stopped before the button
            // takes on another stage.
            currentStageImageSequences[i]?.Kill();
            currentStageImageSequences[i] = null;
            currentStageImages[i].GameObject.SetActive(false);
            clearImages[i].GameObject.SetActive(false);
            if (s > stageClearNum)
            {
                setFace(i, FACE_LOCKED, SceneStyle.LOCKED);
            }
            else if (s == stageClearNum)
            {
                setFace(i, FACE_NEW, SceneStyle.OPEN);
                var highlight = currentStageImages[i];
                highlight.GameObject.SetActive(true);
                var group = highlight.GetComponent<CanvasGroup>()!;
                group.Alpha = 0f;
                var blink = Tweens.Sequence(highlight.GameObject)
                    .Append(Tweens.Fade(group, 1f, 0.5f))
                    .Append(Tweens.Fade(group, 0f, 0.5f));
                blink.SetLoops(-1);
                currentStageImageSequences[i] = blink;
            }
            else
            {
                setFace(i, FACE_CLEARED, SceneStyle.CLEARED);
                clearImages[i].GameObject.SetActive(true);
            }
            var lockedFlg = s > stageClearNum;
            stageTexts[i].Text = s < GameManager.STAGE_NUM ? stageLabel(n, !lockedFlg) : "";
            stageTexts[i].Color = lockedFlg ? SceneStyle.GREY : Color4.White;
            // Three settings belong together for a locked stage: the button stops reacting, it
            // lets the tap through, and the area behind it is switched on to catch it. On an open
            // stage that area is off.
            button.button.Interactable = !lockedFlg;
            // the locked button itself takes nothing; the tap goes on to the area behind it
            button.mouseEventBubbleFlg = lockedFlg;
            lockedTaps[i].GameObject.SetActive(lockedFlg && s < GameManager.STAGE_NUM);
        }
    }

    private void setFace(int _Index, string _SpriteName, Color4 _Fallback)
    {
        stageFaceNames[_Index] = _SpriteName;
        SceneKit.setFace(stageFaces[_Index], _SpriteName, _Fallback);
    }

    private void pageTextUpdate() => stageSelectSceneFooter!.pageNoText!.Text = pageNo + " / " + pageNoMax;

    public void nextPage()
    {
        // The page number isn't clamped, so callers must not turn past the last page. The hidden
        // button and the ActiveSelf test in keyboard see to that: going from 9 to 10 hides the
        // next button.
        pageNo += 1;
        if (pageNo >= pageNoMax) stageSelectSceneFooter!.nextPageButton!.GameObject.SetActive(false);
        stageSelectSceneFooter!.prevPageButton!.GameObject.SetActive(true);
        pageTextUpdate();
        stageButtonUpdate();
    }

    public void prevPage()
    {
        pageNo -= 1;
        if (pageNo <= 1) stageSelectSceneFooter!.prevPageButton!.GameObject.SetActive(false);
        stageSelectSceneFooter!.nextPageButton!.GameObject.SetActive(true);
        pageTextUpdate();
        stageButtonUpdate();
    }

    protected internal override void Update()
    {
        keyboard();
        if (shownLanguageVersion != Language.version)
        {
            shownLanguageVersion = Language.version;
            for (var i = 0; i < stageButtons.Count; i++)
            {
                var s = i + pageNo * PAGE_BUTTON_NUM - PAGE_BUTTON_NUM;
                if (s < GameManager.STAGE_NUM) stageTexts[i].Text = stageLabel(s + 1, s <= stageClearNum);
            }
        }

        if ((onButtonFlg & STAGE_TAP) != 0)
        {
            // The same sum as stageNoOf: button index 2 on page 3 is 2 + 15 - 4 = stage 13. It is
            // done before the footer is looked at below, so a page turn in the same frame can't
            // change the choice.
            GameManager.instance.stageNo = onButtonNo + pageNo * PAGE_BUTTON_NUM - 4;
            GameManager.instance.playStageStartSE();
            SceneController.instance.sceneChange(SceneNames.GAME);
        }
        else if ((onButtonFlg & LOCKED_TAP) != 0) lockedTapAnswer(onButtonNo);
        onButtonFlg = 0;

        var header = stageSelectSceneHeader!;
        if (header.GameObject.ActiveSelf)
        {
            if ((header.onButtonFlg & StageSelectSceneHeader.MENU) != 0)
            {
                GameManager.instance.playSE("button", false, 0f);
                menuPop!.open(nameof(StageSelectScene));
            }
            else if ((header.onButtonFlg & StageSelectSceneHeader.SOUND) != 0)
            {
                GameManager.instance.playSE("button", false, 0f);
                soundPop!.open();
            }
            header.onButtonFlg = 0;
            header.onButtonNo = 0;
        }

        var footer = stageSelectSceneFooter!;
        if (footer.GameObject.ActiveSelf)
        {
            if ((footer.onButtonFlg & StageSelectSceneFooter.NEXT) != 0)
            {
                GameManager.instance.playSE("button", false, 0f);
                nextPage();
            }
            else if ((footer.onButtonFlg & StageSelectSceneFooter.PREV) != 0)
            {
                GameManager.instance.playSE("button", false, 0f);
                prevPage();
            }
            footer.onButtonFlg = 0;
            footer.onButtonNo = 0;
        }

        // The pops come last, so one opened above gets its first update in this same frame.
        PopOwner.menuPopUpdate(menuPop!);
        PopOwner.soundPopUpdate(soundPop!);
        PopOwner.cardPopUpdate(helpPop!);
    }

    /// <summary>
    /// Esc closes the open pop or opens the menu; the arrow keys turn pages as the page buttons would; F1 or ?
    /// shows the key card.
    /// </summary>
    private void keyboard()
    {
        var pops = new BasePop?[] { menuPop, soundPop, helpPop };
        if (HelpPop.asked())
        {
            if (!helpPop!.GameObject.ActiveSelf) helpPop.open();
            return;
        }
        if (SceneKit.keyPressed(Key.Escape))
        {
            // With no pop to close, Escape sets the menu bit, and Update opens the menu as it does
            // for a click, sound included.
            if (!PopOwner.escape(pops)) stageSelectSceneHeader!.onButtonFlg |= StageSelectSceneHeader.MENU;
            return;
        }
        // An open pop keeps the arrow keys from turning the pages beneath it.
        if (PopOwner.topmost(pops) != null) return;
        var footer = stageSelectSceneFooter!;
        // A hidden page button means there is no such page, so its key is ignored too; this keeps
        // pageNo between 1 and pageNoMax.
        if (SceneKit.keyPressed(Key.Right) && footer.nextPageButton!.GameObject.ActiveSelf) footer.onButtonFlg |= StageSelectSceneFooter.NEXT;
        if (SceneKit.keyPressed(Key.Left) && footer.prevPageButton!.GameObject.ActiveSelf) footer.onButtonFlg |= StageSelectSceneFooter.PREV;
    }

    public override void remove()
    {
        base.remove();
        // The blinks loop endlessly and have to be stopped along with the scene.
        for (var i = 0; i < currentStageImageSequences.Count; i++)
        {
            currentStageImageSequences[i]?.Kill();
            currentStageImageSequences[i] = null;
        }
    }
}
