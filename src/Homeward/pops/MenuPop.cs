/*
 * Builds the game's menu as a stack of rows and turns taps into bits of onButtonFlg, with
 * onButtonNo carrying the number of a language or speed button. build() adds twelve buttons whose
 * positions in the list are relied on by create(), showChoices() and layout(), then stacks them.
 * open(string) hides the stage select row where it has no use and stacks the rest again. Update()
 * repaints the choice buttons from the current settings, so a tap changes their look only once the
 * owner has applied the choice.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// The menu behind the header's menu button: close, stage select, review, share, chat account, the
/// language choice (two keyed buttons, 0 = Japanese, 1 = English, both reporting bit 0x20), the text speed
/// (four keyed buttons, slow to instant, bit 0x40) and Quit (bit 0x80).
/// </summary>
public sealed class MenuPop : BasePop
{
    /// <summary>
    /// Each value is a separate bit, so several taps can be held in onButtonFlg at once. This class
    /// only sets them.
    /// </summary>
    public const int CLOSE = 0x01, STAGE_SELECT = 0x02, REVIEW = 0x04, SHARE = 0x08, LINE = 0x10, LANGUAGE = 0x20, TEXT_SPEED = 0x40, QUIT = 0x80;

    public override bool closesOnEscape => true;

    private const float ROW = 90f;
    /// <summary>
    /// Positions in the button list, fixed by the order of adding in build(): 0 to 4 the single
    /// buttons, 5 and 6 the languages, 7 to 10 the speeds, 11 Quit. A button added in between means
    /// moving these too.
    /// </summary>
    private const int LANGUAGE_FIRST = 5, SPEED_FIRST = 7, QUIT_BUTTON = 11;
    private const string LANGUAGE_ON = "image_button_amber", LANGUAGE_OFF = "image_button_teal";

    /// <summary>Its sprite's picture is what the share button shares.</summary>
    public UiImage? shareImage;

    private GameObject? panelTemp;
    private GameObject? languageRow;
    private GameObject? speedRow;
    private UiText? version;

    public static MenuPop build(GameObject _Parent)
    {
        var pop = PopKit.root<MenuPop>("MenuPop", _Parent);
        var root = pop.GameObject;
        PopKit.shade(root);
        var panel = PopKit.panel(root, new Vector2(520, 760), null, "image_pop_menu_bg");
        pop.panelTemp = panel;
        PopKit.title(panel, 0, "menu.title");
        var size = new Vector2(420, 84);
        // The buttons start at zero because layout() places them. Close is added first, as
        // position 0, though layout() stacks it last.
        pop.buttons.Add(SceneKit.button("CloseButton", panel, Vector2.Zero, size, "image_button_rose", PopKit.BUTTON_QUIET, "menu.close", 30));
        pop.buttons.Add(SceneKit.button("StageSelectButton", panel, Vector2.Zero, size, "image_button_teal_wide", PopKit.BUTTON, "menu.stageSelect", 30));
        pop.buttons.Add(SceneKit.button("ReviewButton", panel, Vector2.Zero, size, "image_button_teal_wide", PopKit.BUTTON, "menu.review", 30));
        pop.buttons.Add(SceneKit.button("ShareButton", panel, Vector2.Zero, size, "image_button_teal_wide", PopKit.BUTTON, "menu.share", 30));
        pop.buttons.Add(SceneKit.button("LineButton", panel, Vector2.Zero, size, "image_button_teal_wide", PopKit.BUTTON, "menu.chat", 30));

        var language = new GameObject("LanguageRow", panel);
        pop.languageRow = language;
        SceneKit.localLabel("LanguageLabel", language, new Vector2(0, 30), new Vector2(420, 40), "menu.language", 24, PopKit.INK);
        // Captions are literal text rather than keys, so each language is named in its own script
        // whichever one is in use.
        pop.buttons.Add(languageButton(language, "Japanese", -105, "日本語"));
        pop.buttons.Add(languageButton(language, "English", 105, "English"));

        var speed = new GameObject("TextSpeedRow", panel);
        pop.speedRow = speed;
        SceneKit.localLabel("TextSpeedLabel", speed, new Vector2(0, 30), new Vector2(420, 40), "menu.textSpeed", 24, PopKit.INK);
        for (var i = 0; i < 4; i++)
        {
            // Four buttons 100 wide at a step of 106 stand at -159, -53, 53 and 159: gaps of 6,
            // centred on the row.
            var button = SceneKit.button("Speed" + i, speed, new Vector2(-159 + 106 * i, -20), new Vector2(100, 64), LANGUAGE_OFF, PopKit.BUTTON_QUIET);
            SceneKit.localLabel("Label", button.GameObject, Vector2.Zero, new Vector2(96, 56), "menu.speed" + i, 22, Color4.White);
            pop.buttons.Add(button);
        }
        pop.buttons.Add(SceneKit.button("QuitButton", panel, Vector2.Zero, size, "image_button_teal_wide", PopKit.BUTTON, "menu.quit", 30));

        pop.version = SceneKit.label("Version", panel, Vector2.Zero, new Vector2(420, 30), "Ver. " + AppPaths.Version, 20, PopKit.INK);
        pop.shareImage = SceneKit.decor("ShareImage", panel, Vector2.Zero, new Vector2(64, 64), "image_share", Color4.Clear);
        // Falls back to the title logo when the share picture gave no sprite. The object is then
        // hidden, as it serves only to hold the picture.
        if (pop.shareImage.Sprite == null) SceneKit.setFace(pop.shareImage, "image_title_logo", Color4.Clear);
        pop.shareImage.GameObject.SetActive(false);
        pop.layout();
        return pop;
    }

    private static MouseInput languageButton(GameObject _Row, string _Name, float _X, string _Caption)
    {
        var button = SceneKit.button(_Name, _Row, new Vector2(_X, -20), new Vector2(200, 70), LANGUAGE_OFF, PopKit.BUTTON_QUIET);
        SceneKit.label("Label", button.GameObject, Vector2.Zero, new Vector2(190, 60), _Caption, 28, Color4.White);
        return button;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], onCloseButton);
        mouse.addEventListener(MouseEventType.CLICK, buttons[1], onStageSelectButton);
        mouse.addEventListener(MouseEventType.CLICK, buttons[2], onReviewButton);
        mouse.addEventListener(MouseEventType.CLICK, buttons[3], onShareButton);
        mouse.addEventListener(MouseEventType.CLICK, buttons[4], onLineButton);
        for (var i = LANGUAGE_FIRST; i < SPEED_FIRST; i++)
        {
            mouse.addEventListener(MouseEventType.CLICK, buttons[i], onLanguageButton);
            // The key is the button's place within its own group, so English, at position 6,
            // reports 1.
            mouse.setKey(buttons[i], i - LANGUAGE_FIRST);
        }
        for (var i = SPEED_FIRST; i < QUIT_BUTTON; i++)
        {
            mouse.addEventListener(MouseEventType.CLICK, buttons[i], onSpeedButton);
            mouse.setKey(buttons[i], i - SPEED_FIRST);
        }
        mouse.addEventListener(MouseEventType.CLICK, buttons[QUIT_BUTTON], _ => onButtonFlg |= QUIT);
        showChoices();
    }

    /// <summary>
    /// An overload, not an override: the open() without a name skips uiInit() and so leaves the
    /// stage select row as it was.
    /// </summary>
    public void open(string _SceneName)
    {
        base.open();
        uiInit(_SceneName);
    }

    /// <summary>The stage select button is hidden in the stage select scene.</summary>
    public void uiInit(string _SceneName)
    {
        if (_SceneName != SceneNames.STAGE_SELECT) return;
        // Has to come before layout(), which leaves out inactive buttons and closes the gap.
        // Nothing in this class shows the button again.
        buttons[1].GameObject.SetActive(false);
        layout();
    }

    private void onCloseButton(MouseEvent _Event) => onButtonFlg |= CLOSE;
    private void onStageSelectButton(MouseEvent _Event) => onButtonFlg |= STAGE_SELECT;
    private void onReviewButton(MouseEvent _Event) => onButtonFlg |= REVIEW;
    private void onShareButton(MouseEvent _Event) => onButtonFlg |= SHARE;
    private void onLineButton(MouseEvent _Event) => onButtonFlg |= LINE;

    /// <summary>
    /// Language and speed share onButtonNo, so the bit set beside it tells which group the number
    /// belongs to.
    /// </summary>
    private void onLanguageButton(MouseEvent _Event)
    {
        onButtonFlg |= LANGUAGE;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    private void onSpeedButton(MouseEvent _Event)
    {
        onButtonFlg |= TEXT_SPEED;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    protected internal override void Update() => showChoices();

    /// <summary>Marks the language and the text speed in use.</summary>
    private void showChoices()
    {
        // Without a GameManager the normal speed is marked, and asking exists first keeps this
        // from touching the instance.
        var speed = GameManager.exists ? (int)GameManager.instance.settings.textSpeed : (int)TextSpeed.NORMAL;
        for (var i = LANGUAGE_FIRST; i < QUIT_BUTTON; i++)
        {
            var face = SceneKit.faceOf(buttons[i]);
            // Compares enum values with places in the group, so both enums must number their
            // members in button order: a speed value of 2 marks position 9.
            var onFlg = i < SPEED_FIRST ? (int)Language.current == i - LANGUAGE_FIRST : speed == i - SPEED_FIRST;
            if (face != null) SceneKit.setFace(face, onFlg ? LANGUAGE_ON : LANGUAGE_OFF, onFlg ? PopKit.ACCENT : PopKit.BUTTON_QUIET);
        }
    }

    /// <summary>Stacks the visible rows and fits the panel around them.</summary>
    private void layout()
    {
        // Does nothing until build() has made the panel and both rows of choices.
        if (panelTemp == null || languageRow == null || speedRow == null) return;
        var rows = new List<GameObject> { panelTemp.Find("Title")! };
        rows.AddRange(new[] { 1, 2, 3, 4 }.Select(i => buttons[i].GameObject).Where(o => o.ActiveSelf));
        rows.Add(languageRow);
        rows.Add(speedRow);
        rows.Add(buttons[QUIT_BUTTON].GameObject);
        rows.Add(buttons[0].GameObject);
        // the rows of choices need a little more height than a button
        var heights = rows.Select(r => r == languageRow || r == speedRow ? ROW * 1.4f : ROW).ToList();
        // With all rows shown this is 7 * 90 + 2 * 126 = 882, giving a panel 1032 high; without
        // stage select it is 792 and 942.
        var total = heights.Sum();
        // the panel picture carries a medallion on its top edge: the rows sit a little low
        var y = total * 0.5f - 30f;
        for (var i = 0; i < rows.Count; i++)
        {
            // y is the top edge of the row, and objects are placed by their centre: with 882 it
            // starts at 411, so the title lands at 366.
            rows[i].Transform.LocalPosition = new Vector3(0, y - heights[i] * 0.5f, 0);
            y -= heights[i];
        }
        var size = new Vector2(520, total + 150);
        panelTemp.Transform.Size = size;
        if (version != null) version.GameObject.Transform.LocalPosition = new Vector3(0, -size.Y * 0.5f + 40f, 0);
        // The edge is looked up beside the panel and may be absent; it is kept 12 units larger
        // both ways so that it shows as a rim.
        var edge = panelTemp.Parent!.Find("PanelEdge");
        if (edge != null) edge.Transform.Size = size + new Vector2(12, 12);
    }
}
