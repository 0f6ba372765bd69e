using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using SkiaSharp;

namespace Homeward.Scenes;

/// <summary>
/// What a scene does with the bits its pops report. Each routine acts on the first set bit of its chain
/// and clears the pop's bits; scenes call them every frame for their pops.
/// </summary>
public static class PopOwner
{
    private static void playButtonSE() => GameManager.instance.playSE("button", false, 0f);

    /// <summary>The menu's bits; Quit asks <paramref name="_QuitQuestion"/> first where there is one (in a room).</summary>
    public static void menuPopUpdate(MenuPop _Pop, ReviewPop? _QuitQuestion = null)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        var flg = _Pop.onButtonFlg;
        if ((flg & MenuPop.CLOSE) != 0)
        {
            playButtonSE();
            _Pop.close();
        }
        else if ((flg & MenuPop.STAGE_SELECT) != 0)
        {
            playButtonSE();
            SceneController.instance.sceneChange(SceneNames.STAGE_SELECT);
        }
        else if ((flg & MenuPop.REVIEW) != 0)
        {
            playButtonSE();
            Utility.review();
        }
        else if ((flg & MenuPop.SHARE) != 0)
        {
            playButtonSE();
            using var picture = sharePicture(_Pop.shareImage);
            Utility.share(picture, "", "image.png");
        }
        else if ((flg & MenuPop.LINE) != 0)
        {
            playButtonSE();
            Utility.line();
        }
        else if ((flg & MenuPop.LANGUAGE) != 0)
        {
            playButtonSE();
            Language.set(_Pop.onButtonNo == 1 ? Language.Kind.ENGLISH : Language.Kind.JAPANESE);
        }
        else if ((flg & MenuPop.TEXT_SPEED) != 0)
        {
            playButtonSE();
            GameManager.instance.settings.textSpeed = (TextSpeed)Math.Clamp(_Pop.onButtonNo, 0, (int)TextSpeed.INSTANT);
        }
        else if ((flg & MenuPop.QUIT) != 0)
        {
            playButtonSE();
            if (_QuitQuestion != null) _QuitQuestion.open();
            else World.Current.RequestQuit();
        }
        _Pop.onButtonFlg = 0;
    }

    /// <summary>The question before quitting from a room: the first answer stays, the second quits (progress is saved as always).</summary>
    public static void quitQuestionUpdate(ReviewPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        var flg = _Pop.onButtonFlg;
        if ((flg & ReviewPop.ANSWER_1) != 0)
        {
            playButtonSE();
            _Pop.close();
        }
        else if ((flg & ReviewPop.ANSWER_2) != 0) World.Current.RequestQuit();
        _Pop.onButtonFlg = 0;
    }

    /// <summary>A card's one bit closes it (the key card, the log).</summary>
    public static void cardPopUpdate(CardPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        if ((_Pop.onButtonFlg & CardPop.CLOSE) != 0)
        {
            playButtonSE();
            _Pop.close();
        }
        _Pop.onButtonFlg = 0;
    }

    public static void soundPopUpdate(SoundPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        var flg = _Pop.onButtonFlg;
        if ((flg & SoundPop.CLOSE) != 0)
        {
            playButtonSE();
            _Pop.close();
        }
        else if ((flg & SoundPop.QUIET) != 0)
        {
            playButtonSE();
            var settings = GameManager.instance.settings;
            settings.quietUnfocusedFlg = !settings.quietUnfocusedFlg;
        }
        else if ((flg & SoundPop.BGM_DOWN) != 0) _Pop.bgmVolumeSelectFlg = true;
        else if ((flg & SoundPop.SE_DOWN) != 0) _Pop.seVolumeSelectFlg = true;
        else if ((flg & SoundPop.MOVE_DOWN) == 0 && (flg & (SoundPop.MOVE_UP | SoundPop.MOVE_OUT)) != 0)
        {
            _Pop.bgmVolumeSelectFlg = false;
            _Pop.seVolumeSelectFlg = false;
        }
        if ((flg & SoundPop.MOVE) != 0)
        {
            if (_Pop.bgmVolumeSelectFlg) _Pop.bgmVolumeControlUpdate(_Pop.onButtonPosition);
            else if (_Pop.seVolumeSelectFlg) _Pop.seVolumeControlUpdate(_Pop.onButtonPosition);
        }
        _Pop.onButtonFlg = 0;
    }

    /// <summary>The three review steps of the game scene: the first asks, the second asks for a review, the third thanks.</summary>
    public static void reviewPopsUpdate(ReviewPop _ReviewPop1, ReviewPop _ReviewPop2, ReviewPop _ReviewPop3)
    {
        if (_ReviewPop1.GameObject.ActiveSelf)
        {
            var flg = _ReviewPop1.onButtonFlg;
            if ((flg & ReviewPop.ANSWER_1) != 0) next(_ReviewPop1, _ReviewPop2);
            else if ((flg & ReviewPop.ANSWER_2) != 0) next(_ReviewPop1, _ReviewPop3);
            _ReviewPop1.onButtonFlg = 0;
        }
        if (_ReviewPop2.GameObject.ActiveSelf)
        {
            var flg = _ReviewPop2.onButtonFlg;
            if ((flg & ReviewPop.ANSWER_1) != 0)
            {
                playButtonSE();
                Utility.review();
                _ReviewPop3.open();
                _ReviewPop2.close();
            }
            else if ((flg & ReviewPop.ANSWER_2) != 0) next(_ReviewPop2, _ReviewPop3);
            _ReviewPop2.onButtonFlg = 0;
        }
        if (_ReviewPop3.GameObject.ActiveSelf)
        {
            if ((_ReviewPop3.onButtonFlg & ReviewPop.ANSWER_1) != 0)
            {
                playButtonSE();
                _ReviewPop3.close();
            }
            _ReviewPop3.onButtonFlg = 0;
        }
    }

    private static void next(ReviewPop _From, ReviewPop _To)
    {
        playButtonSE();
        _To.open();
        _From.close();
    }

    /// <summary>A choice taken: the stage that asked reads it and closes the pop itself.</summary>
    public static void selectPopUpdate(SelectPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        if ((_Pop.onButtonFlg & SelectPop.SELECT) != 0)
        {
            playButtonSE();
            _Pop.selectFlg = _Pop.onButtonNo + 1;
        }
        _Pop.onButtonFlg = 0;
    }

    /// <summary>
    /// Esc on the topmost open pop: a pop with a close control (the menu, the sound pop, every puzzle panel)
    /// is closed as its close bit would; a pop that asks a question, or one still fading, keeps the key.
    /// Returns false when no pop is open.
    /// </summary>
    public static bool escape(IEnumerable<BasePop?> _Pops)
    {
        var top = topmost(_Pops);
        if (top == null) return false;
        if (top.state == BasePop.State.OPENED && top.closesOnEscape) top.onButtonFlg |= 0x01;
        return true;
    }

    /// <summary>The open pop drawn in front of the others, or null.</summary>
    public static BasePop? topmost(IEnumerable<BasePop?> _Pops)
    {
        BasePop? top = null;
        foreach (var pop in _Pops)
        {
            if (pop == null || !pop.GameObject.ActiveInHierarchy) continue;
            if (top == null || compareDrawOrder(pop.GameObject, top.GameObject) > 0) top = pop;
        }
        return top;
    }

    /// <summary>Compares two objects by their place in the tree: later siblings (and their children) draw in front.</summary>
    private static int compareDrawOrder(GameObject _A, GameObject _B)
    {
        var a = path(_A);
        var b = path(_B);
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }

    private static List<int> path(GameObject _Obj)
    {
        var list = new List<int>();
        for (var node = _Obj; node != null; node = node.Parent) list.Insert(0, node.SiblingIndex);
        return list;
    }

    public static SKBitmap sharePicture(UiImage? _Image)
    {
        var sprite = _Image?.Sprite;
        if (sprite != null) return sprite.Art.Rasterize((int)Math.Max(1, sprite.Width), (int)Math.Max(1, sprite.Height));
        // no picture yet: share a plain card in the title's colour rather than nothing
        var bitmap = new SKBitmap(512, 512);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x1b, 0x23, 0x40));
        return bitmap;
    }
}
