/*
 * Builds and runs the title screen. build sets up the overlays and the engine first, because
 * setUp, called last, reads the loading overlay and the screen adjustment from them. setUp loads
 * the managers and pictures, builds the content, and starts three separate sequences: the
 * background pulse, the intro fade and the noise flashes. From then on the click listeners only
 * set bits in onButtonFlg, and Update carries out one of them per frame, with the start bit first.
 * A start during the intro skips it; after it, gameStart waits for the sound effects and moves on
 * to the stage list.
 */
using System.Collections;
using System.Numerics;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Input;
using Homeward.Pops;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Sound;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>
/// The first scene. It hands its overlay to the scene controller, starts the managers and loads progress
/// and the bundles; then the title fades in over a slowly pulsing sky with noise flashes. A click during
/// the intro shows everything at once; the next one starts the game.
/// </summary>
public sealed class TitleScene : BaseScene
{
    public const int START = 0x01, PRIVACY_POLICY = 0x02, LINE = 0x04, LANGUAGE = 0x08, QUIT = 0x10;

    public static readonly string[] NOISE_IMAGES = { "image_title_noise_a", "image_title_noise_b", "image_title_noise_c" };

    public UiImage? bg_b;
    public UiImage? titleImage;
    public UiImage? lineImage;
    /// <summary>
    /// The visible start prompt, which has no listener of its own: clicks go to startButton, a
    /// clear area over the whole screen. Its alpha also tells whether the intro is over.
    /// </summary>
    public UiImage? startButtonDummy;
    public MouseInput? startButton;
    public MouseInput? privacyPolicyButton;
    public MouseInput? lineButton;
    public MouseInput? languageButton;
    public MouseInput? quitButton;
    public HelpPop? helpPop;

    private Tween? bgSequence;
    private Tween? introSequence;
    private Tween? noiseSequence;
    /// <summary>
    /// Set by the first start after the intro and not reset, so more clicks while gameStart waits
    /// don't start it again.
    /// </summary>
    private Routine? gameStartRoutine;
    private UiText? noticeLabel;

    /// <summary>Which noise picture the next flash shows (0 = a, 1 = b, 2 = c).</summary>
    public int noiseImageNo { get; private set; }

    public static void build()
    {
        var root = new GameObject(SceneNames.TITLE);
        var camera = SceneKit.camera(root);
        root.AddComponent<HandCursor>();
        // the overlays outlive every scene: a title entered again (after the ending) keeps the first ones, and
        // a second loading overlay built here would cover the title with nothing to hide it
        SceneController.instance.loading ??= SceneKit.loadingOverlay();
        var ads = AdManager.instance;
        ads.bannerViewHolder ??= BannerViewHolder.build();
        ads.rewardedAdLoading ??= RewardedAdLoading.build();
        ads.staticInterstitial ??= StaticInterstitial.build();
        MainEngine.instance.init();
        var scene = root.AddComponent<TitleScene>();
        scene.uiCamera = camera;
        scene.setUp(root);
    }

    private void setUp(GameObject _Root)
    {
        var gm = GameManager.instance;
        gm.init();
        // The pictures have to be asked for before buildContent, which looks at Sprite as it
        // builds and puts up shapes or words where a picture is missing.
        gm.loadSpriteAtlas();
        gm.loadStagePrefabs();
        // the effects are synthesised in the background now, so the first click already sounds
        SoundManager.instance.loadSE(GameManager.SE_BUNDLE_NAME);
        SceneKit.fitLoadingPicture(SceneController.instance.loading);
        buildContent(_Root);

        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, startButton!, _ => onButtonFlg |= START);
        mouse.addEventListener(MouseEventType.CLICK, privacyPolicyButton!, _ => onButtonFlg |= PRIVACY_POLICY);
        mouse.addEventListener(MouseEventType.CLICK, lineButton!, _ => onButtonFlg |= LINE);
        mouse.addEventListener(MouseEventType.CLICK, languageButton!, _ => onButtonFlg |= LANGUAGE);
        mouse.addEventListener(MouseEventType.CLICK, quitButton!, _ => onButtonFlg |= QUIT);

        // Start, chat and quit move down, and privacy and language move up, by the same amount.
        // The shift is added to the positions from buildContent, so it is to be made once per
        // build.
        var adjust = MainEngine.instance.adjustLimitedY;
        moveY(startButtonDummy!.GameObject, -adjust);
        moveY(privacyPolicyButton!.GameObject, adjust);
        moveY(languageButton!.GameObject, adjust);
        moveY(lineButton!.GameObject, -adjust);
        moveY(quitButton!.GameObject, -adjust);

        AdManager.instance.requestIDFA();
        // When endingTitleFlg is set the title leaves the music alone; the flag is cleared at the
        // end of setUp, so this holds for one visit only.
        if (!gm.endingTitleFlg) gm.playBGM("mysterious_palace", true, 0f);

        var pulse = bg_b!.GetComponent<CanvasGroup>()!;
        pulse.Alpha = 0f;
        bgSequence?.Kill();
        bgSequence = Tweens.Sequence(GameObject)
            .Append(Tweens.Fade(pulse, 1f, 5f))
            .Append(Tweens.Fade(pulse, 0f, 5f))
            .SetLoops(-1);

        // Everything in introGroups starts unseen, and the sequence below has to fade in each of
        // them; one left out would stay hidden unless the intro is skipped.
        foreach (var group in introGroups()) group.Alpha = 0f;
        introSequence?.Kill();
        // Timed from the start: the title fades in from second 1 to 2, the prompt and the side
        // buttons together from 3 to 4, and then the side buttons begin to take taps. Join runs a
        // fade alongside the one before it, where Append would wait for it.
        introSequence = Tweens.Sequence(GameObject)
            .AppendInterval(1f)
            .Append(Tweens.Fade(groupOf(titleImage!), 1f, 1f))
            .AppendInterval(1f)
            .Append(Tweens.Fade(groupOf(startButtonDummy), 1f, 1f))
            .Join(Tweens.Fade(groupOf(privacyPolicyButton), 1f, 1f))
            .Join(Tweens.Fade(groupOf(lineButton), 1f, 1f))
            .Join(Tweens.Fade(groupOf(languageButton), 1f, 1f))
            .Join(Tweens.Fade(groupOf(quitButton), 1f, 1f))
            .AppendCallback(() => setSideButtonsTappable(true));

        noiseSequence?.Kill();
        noiseImageNo = 0;
        // One round lasts 1.2 seconds: a second without noise, then one picture for 0.2 seconds.
        noiseSequence = Tweens.Sequence(GameObject)
            .AppendInterval(1f)
            .AppendCallback(showNoise)
            .AppendInterval(0.2f)
            .AppendCallback(() => lineImage!.GameObject.SetActive(false))
            .SetLoops(-1);

        setSideButtonsTappable(false);
        gm.endingTitleFlg = false;
    }

    /// <summary>
    /// The elements that the intro reveals. setUp and the skip in Update both go through this list,
    /// and each element needs a CanvasGroup from buildContent or the button helpers, since groupOf
    /// doesn't check for null.
    /// </summary>
    private IEnumerable<CanvasGroup> introGroups() =>
        new Component[] { titleImage!, startButtonDummy!, privacyPolicyButton!, lineButton!, languageButton!, quitButton! }.Select(groupOf);

    private static CanvasGroup groupOf(Component _Element) => _Element.GetComponent<CanvasGroup>()!;

    private void showNoise()
    {
        SceneKit.setFace(lineImage!, NOISE_IMAGES[noiseImageNo], new Color4(1f, 1f, 1f, 0.05f));
        lineImage!.GameObject.SetActive(true);
        noiseImageNo = (noiseImageNo + 1) % NOISE_IMAGES.Length;
    }

    /// <summary>The side buttons take taps only once the intro is over.</summary>
    private void setSideButtonsTappable(bool _Flg)
    {
        // Only the raycast is switched, not the look: while it is off, a tap on one of these
        // buttons reaches the start area behind them and skips the intro.
        foreach (var button in new[] { privacyPolicyButton!, lineButton!, languageButton!, quitButton! })
            if (button.button.TargetGraphic != null) button.button.TargetGraphic.RaycastTarget = _Flg;
    }

    private static void moveY(GameObject _Obj, float _Dy)
    {
        var p = _Obj.Transform.LocalPosition;
        _Obj.Transform.LocalPosition = new Vector3(p.X, p.Y + _Dy, p.Z);
    }

    /// <summary>True once the start prompt is fully shown.</summary>
    public bool introCompleteFlg => groupOf(startButtonDummy!).Alpha >= 1f;

    protected internal override void Update()
    {
        if (World.Time.FrameCount >= 2) Boot.titleShown();
        // A notice is taken only while the label is empty, so once one is shown it stays up, in
        // the language of that moment, and this scene takes no more.
        if (noticeLabel != null && noticeLabel.Text.Length == 0 && PlayerNotice.take() is { } notice) noticeLabel.Text = PlayerNotice.inCurrentLanguage(notice);
        if (helpUpdate()) return;
        if (SceneKit.keyPressed(Key.Enter) || SceneKit.keyPressed(Key.Space)) onButtonFlg |= START;

        if ((onButtonFlg & START) != 0)
        {
            if (introCompleteFlg)
            {
                gameStartRoutine ??= StartRoutine(gameStart());
            }
            else
            {
                // The sequence must be stopped before the alphas are set, or its fades would go on
                // writing to them. Its last callback is lost with it, so the side buttons are made
                // tappable here. Alpha 1 also makes introCompleteFlg true, so the next start
                // begins the game.
                introSequence?.Kill();
                foreach (var group in introGroups()) group.Alpha = 1f;
                setSideButtonsTappable(true);
            }
        }
        else if ((onButtonFlg & PRIVACY_POLICY) != 0)
        {
            GameManager.instance.playSE("button", false, 0f);
            Utility.privacyPolicy();
        }
        else if ((onButtonFlg & LINE) != 0)
        {
            GameManager.instance.playSE("button", false, 0f);
            Utility.line();
        }
        else if ((onButtonFlg & LANGUAGE) != 0)
        {
            GameManager.instance.playSE("button", false, 0f);
            Language.set(Language.englishFlg ? Language.Kind.JAPANESE : Language.Kind.ENGLISH);
        }
        else if ((onButtonFlg & QUIT) != 0) World.Current.RequestQuit();
        // Bits not acted on are dropped too: with START and LINE in one frame, only START has an
        // effect.
        onButtonFlg = 0;
    }

    /// <summary>F1 or ? shows the key card; while it is up the title takes no keys or clicks of its own.</summary>
    private bool helpUpdate()
    {
        var help = helpPop!;
        if (!help.GameObject.ActiveSelf && HelpPop.asked()) help.open();
        if (!help.GameObject.ActiveSelf) return false;
        // The frame in which Escape closes the card still returns true, so that key press does
        // nothing else on the title.
        if (SceneKit.keyPressed(Key.Escape)) PopOwner.escape(new BasePop?[] { help });
        PopOwner.cardPopUpdate(help);
        // Clicks noted while the card is up are thrown away and don't fire once it closes.
        onButtonFlg = 0;
        return true;
    }

    private IEnumerator gameStart()
    {
        GameManager.instance.playSE("button", false, 0f);
        // The effects began loading in setUp; the scene change waits for them, however long that
        // takes.
        yield return new WaitUntil(() => GameManager.instance.isLoadCompleteAssetBundleSE());
        SceneController.instance.sceneChange(SceneNames.STAGE_SELECT);
    }

    // ---- content ----

    private void buildContent(GameObject _Root)
    {
        var content = SceneKit.canvas("TitleCanvas", _Root, 0).GameObject;
        SceneKit.decor("Night", content, Vector2.Zero, new Vector2(640, 1600), null, SceneStyle.NIGHT);
        // the pictures show the house, the girl and her mother; the pulsing layer is the same night, brighter
        var bg = SceneKit.decor("Background", content, Vector2.Zero, new Vector2(640, 1120), "image_title_bg", SceneStyle.NIGHT);
        bg_b = SceneKit.decor("BackgroundB", content, Vector2.Zero, new Vector2(640, 1120), "image_title_bg_b", SceneStyle.DUSK);
        bg_b.GameObject.AddComponent<CanvasGroup>();
        // The shapes are added before the title and the buttons, so these lie over them.
        if (bg.Sprite == null) roomStandIn(content);

        // The logo's fallback is fully clear, as the two texts below are its children: they carry
        // the title and fade with its CanvasGroup.
        titleImage = SceneKit.decor("TitleImage", content, new Vector2(0, 360), new Vector2(500, 250), "image_title_logo", Color4.Clear);
        titleImage.GameObject.AddComponent<CanvasGroup>();
        SceneKit.label("TitleJa", titleImage.GameObject, new Vector2(0, 5), new Vector2(480, 100), "おうちへかえろう", 52, SceneStyle.TEXT).Bold = true;
        SceneKit.label("TitleEn", titleImage.GameObject, new Vector2(0, -62), new Vector2(460, 50), "Homeward", 30, SceneStyle.TEXT_SOFT);

        lineImage = SceneKit.decor("LineImage", content, Vector2.Zero, new Vector2(640, 1120), NOISE_IMAGES[0], new Color4(1f, 1f, 1f, 0.05f));
        lineImage.GameObject.SetActive(false);

        // Made before the side buttons so that these lie on top and get their own taps.
        startButton = SceneKit.button("StartButton", content, Vector2.Zero, new Vector2(640, 1600), null, Color4.Clear);

        startButtonDummy = SceneKit.decor("StartButtonDummy", content, new Vector2(0, -488), new Vector2(400, 80), "image_title_start", new Color4(0.06f, 0.07f, 0.12f, 0.45f));
        startButtonDummy.GameObject.AddComponent<CanvasGroup>();
        SceneKit.localLabel("Label", startButtonDummy.GameObject, new Vector2(0, 2), new Vector2(370, 60), "title.start", 24,
            startButtonDummy.Sprite != null ? Color4.FromHex("#2e2b3a") : SceneStyle.TEXT);
        SceneKit.label("Copyright", startButtonDummy.GameObject, new Vector2(0, -58), new Vector2(400, 26), "© " + AppPaths.CompanyName, 15, SceneStyle.TEXT_SOFT);

        privacyPolicyButton = iconButton(content, "PrivacyPolicyButton", new Vector2(-262, 500), "image_button_privacy", "title.privacy");
        languageButton = sideButton(content, "LanguageButton", new Vector2(222, 500), new Vector2(170, 62), "title.languageToggle", 24);
        lineButton = iconButton(content, "LineButton", new Vector2(262, -488), "image_button_chat", "title.chat");
        quitButton = sideButton(content, "QuitButton", new Vector2(-256, -488), new Vector2(96, 62), "title.quit", 22);
        noticeLabel = SceneKit.label("Notice", content, new Vector2(0, 40), new Vector2(560, 120), "", 22, Color4.FromHex("#ffd7c2"));
        helpPop = HelpPop.build(SceneKit.canvas("PopCanvas", _Root, 10).GameObject);
    }

    private static MouseInput iconButton(GameObject _Parent, string _Name, Vector2 _Position, string _SpriteName, string _TextKey)
    {
        var button = SceneKit.button(_Name, _Parent, _Position, new Vector2(72, 72), _SpriteName, new Color4(0.06f, 0.07f, 0.12f, 0.55f));
        if (SceneKit.faceOf(button)!.Sprite == null) SceneKit.localLabel("Label", button.GameObject, Vector2.Zero, new Vector2(70, 64), _TextKey, 12, SceneStyle.TEXT_SOFT);
        button.GameObject.AddComponent<CanvasGroup>();
        return button;
    }

    private static MouseInput sideButton(GameObject _Parent, string _Name, Vector2 _Position, Vector2 _Size, string _TextKey, float _FontSize)
    {
        var button = SceneKit.button(_Name, _Parent, _Position, _Size, "image_button_teal", new Color4(0.06f, 0.07f, 0.12f, 0.55f), _TextKey, _FontSize, Color4.White);
        button.GameObject.AddComponent<CanvasGroup>();
        return button;
    }

    /// <summary>A plain house, lamp and the two figures, drawn with shapes until the title picture is in the atlas.</summary>
    private static void roomStandIn(GameObject _Content)
    {
        var deep = SceneStyle.DEEP;
        // A square turned by 45 degrees stands in for a round or pointed shape here: moon, roof
        // and heads.
        SceneKit.decor("Moon", _Content, new Vector2(190, 390), new Vector2(70, 70), null, Color4.FromHex("#f6e7b8")).Transform.LocalRotation = 45;
        SceneKit.decor("Hill", _Content, new Vector2(0, -520), new Vector2(900, 560), null, Color4.FromHex("#141a2e"));
        SceneKit.decor("Chimney", _Content, new Vector2(30, 40), new Vector2(36, 90), null, deep);
        // Turned, the 240 square is about 339 across, from y -170 to 170. Its lower half sinks
        // into the house, which is 320 wide, has its top at y -20 and is the same colour, so the
        // upper half reads as a gable.
        var roof = SceneKit.decor("Roof", _Content, new Vector2(-60, 0), new Vector2(240, 240), null, deep);
        roof.Transform.LocalRotation = 45;
        SceneKit.decor("House", _Content, new Vector2(-60, -130), new Vector2(320, 220), null, deep);
        SceneKit.decor("Window", _Content, new Vector2(-125, -105), new Vector2(60, 70), null, SceneStyle.LAMP);
        SceneKit.decor("Door", _Content, new Vector2(15, -170), new Vector2(60, 100), null, SceneStyle.LAMP.WithAlpha(0.8f));
        // mother and daughter walking home, hand in hand
        SceneKit.decor("MotherBody", _Content, new Vector2(170, -185), new Vector2(44, 110), null, deep);
        SceneKit.decor("MotherHead", _Content, new Vector2(170, -112), new Vector2(32, 32), null, deep).Transform.LocalRotation = 45;
        SceneKit.decor("Hands", _Content, new Vector2(202, -190), new Vector2(34, 8), null, deep);
        SceneKit.decor("DaughterBody", _Content, new Vector2(230, -210), new Vector2(30, 60), null, deep);
        SceneKit.decor("DaughterHead", _Content, new Vector2(230, -165), new Vector2(24, 24), null, deep).Transform.LocalRotation = 45;
    }

    public override void remove()
    {
        base.remove();
        // Two of the three loop without end, so they have to be stopped with the scene.
        bgSequence?.Kill();
        introSequence?.Kill();
        noiseSequence?.Kill();
    }
}
