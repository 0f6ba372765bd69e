using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The painter's hidden archive. The palette from the table takes paint from the pots and mixes by the chart's
/// rules; the easel's canvas painted like the framed picture gives the key of the sketchbook, and the open
/// sketchbook swings the bookcase door aside.
/// </summary>
public sealed class Stage42 : StageBase
{
    private const string PICTURE = "picture";
    private const string TABLE = "table";
    private const string SKETCHBOOK = "sketchbook";
    private const string CANVAS = "canvas";

    public enum CanvasColor { NONE = 0, PURPLE = 1, ORANGE = 2, RED = 3, BLUE = 4, YELLOW = 5, GREEN = 6, UNKNOWN = 7 }

    /// <summary>Puzzle setting: the colour of each canvas part as the framed picture shows it (CanvasColor numbers).</summary>
    public const string CANVAS_SETTING = "canvas";

    private const int SKETCHBOOK_KEY = 94;
    private const int EMPTY_PALETTE = 95;
    private const int FAILED_PALETTE = 102;
    /// <summary>The painted parts of the canvas: art objects laid over the easel, one per part.</summary>
    private const int FIRST_PART = 13;

    /// <summary>The palette item of each colour, purple (96) to the failed mixture (102).</summary>
    private static readonly CanvasColor[] PaletteColors =
        { CanvasColor.PURPLE, CanvasColor.ORANGE, CanvasColor.RED, CanvasColor.BLUE, CanvasColor.YELLOW, CanvasColor.GREEN, CanvasColor.UNKNOWN };

    private static readonly string[] ColorNames = { "塗ってない", "紫色", "橙色", "赤色", "青色", "黄色", "緑色", "変な色" };
    private static readonly string[] ColorNamesEn = { "not painted", "purple", "orange", "red", "blue", "yellow", "green", "a muddy color" };

    public UiText? messageTextLabel;
    public List<CanvasColor> canvasColors = new();
    private List<CanvasColor> target = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        SoundManager.instance.setDefaultVolume("brooming", 0.2f);
        target = settings.numbers(CANVAS_SETTING).Select(n => (CanvasColor)n).ToList();
        objectVisible(0, true);
        flgs[PICTURE] = 0;
        flgs[TABLE] = 0;
        flgs[SKETCHBOOK] = 0;
        flgs[CANVAS] = 0;
        messageTextLabel = gameScene.gameSceneFooter.gameSceneMessageFrame.typewriter.GetComponent<UiText>();
        canvasColors = new List<CanvasColor> { CanvasColor.NONE, CanvasColor.NONE, CanvasColor.NONE };
        messageGroup(1);
    }

    /// <summary>The colour of the selected palette; NONE when no coloured palette is selected (the empty one too).</summary>
    public CanvasColor getPalletColor()
    {
        var game = GameManager.instance;
        for (var i = 0; i < PaletteColors.Length; i++)
            if (game.useItem(EMPTY_PALETTE + 1 + i, false)) return PaletteColors[i];
        return CanvasColor.NONE;
    }

    public static string getCanvasColorString(CanvasColor _Color)
    {
        var names = Language.englishFlg ? ColorNamesEn : ColorNames;
        var i = (int)_Color;
        return i >= 0 && i < names.Length ? names[i] : "";
    }

    private bool paletteSelected() => Enumerable.Range(EMPTY_PALETTE, FAILED_PALETTE - EMPTY_PALETTE + 1).Any(n => GameManager.instance.useItem(n, false));

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(flgs[SKETCHBOOK] == 0 ? 3 : 4); break;
            case 2:
                if (flgs[SKETCHBOOK] == 0) messageGroup(3);
                else
                {
                    messageGroup(5);
                    game.clearFlg = true;
                }
                break;
            case 3:
                // the picture is told in full once; later visits recall it briefly
                messageGroup(flgs[PICTURE] == 0 ? 6 : 7);
                flgs[PICTURE] = 1;
                break;
            case 4: messageGroup(8); break;
            case 5: messageGroup(9); break;
            case 6:
                if (flgs[CANVAS] > 1) messageGroup(30);
                else messageGroup(paletteSelected() ? 11 : 10);
                break;
            case 7:
                if (flgs[CANVAS] > 1) messageGroup(30);
                else messageGroup(paletteSelected() ? 12 : 10);
                break;
            case 8:
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(EMPTY_PALETTE, 15))
                    {
                        flgs[TABLE] = 1;
                        objectLook(8, "taken");
                    }
                }
                else messageGroup(28);
                break;
            case 9:
                if (flgs[SKETCHBOOK] == 0)
                {
                    if (game.useItem(SKETCHBOOK_KEY, true))
                    {
                        messageGroup(17);
                        flgs[SKETCHBOOK] = 1;
                        objectLook(9, "open");
                        objectLook(2, "open");
                    }
                    else messageGroup(16);
                }
                else messageGroup(18);
                break;
            case 10: messageGroup(19); break;
            case 11:
                messageGroup(getPalletColor() != CanvasColor.NONE ? 21 : 20);
                break;
            case 12:
                if (flgs[CANVAS] == 0)
                {
                    messageGroup(23);
                    flgs[CANVAS] = 1;
                }
                else messageGroup(flgs[CANVAS] == 1 ? 24 : 29);
                break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        var choice = selectAnswer();
        if (choice > 0)
        {
            var before = getPalletColor();
            // the answer acts on the palette in the hand: were another item picked meanwhile, nothing is spent
            var group = paletteSelected() ? game.messageGroup : 0;
            switch (group)
            {
                case 11 when choice is 1 or 2:
                    mix(before, choice == 1 ? (before is CanvasColor.NONE or CanvasColor.PURPLE ? 96 : FAILED_PALETTE)
                                            : (before is CanvasColor.NONE or CanvasColor.ORANGE ? 97 : FAILED_PALETTE));
                    break;
                case 12 when choice is >= 1 and <= 3:
                    mix(before, primaryMixture(before, choice));
                    break;
                case 21 when choice == 1:
                    consumeSelected();
                    game.addItem(EMPTY_PALETTE);
                    selectPalette();
                    messageGroup(22);
                    break;
                case 25 when choice is >= 1 and <= 3 && before != CanvasColor.NONE:
                    paint(choice - 1, before);
                    break;
            }
            closeQuestion();
        }
        if ((groupFinished(23) || groupFinished(24)) && getPalletColor() != CanvasColor.NONE)
        {
            game.playSE("button", false, 0f);
            messageGroup(25);
        }
        if (game.messageGroup is 23 or 24) showCanvasColors();
    }

    /// <summary>What a primary paint (1 red, 2 blue, 3 yellow) makes with the palette's colour.</summary>
    private static int primaryMixture(CanvasColor _Before, int _Option) => (_Before, _Option) switch
    {
        (CanvasColor.NONE, 1) or (CanvasColor.RED, 1) => 98,
        (CanvasColor.NONE, 2) or (CanvasColor.BLUE, 2) => 99,
        (CanvasColor.NONE, 3) or (CanvasColor.YELLOW, 3) => 100,
        (CanvasColor.RED, 2) or (CanvasColor.BLUE, 1) => 96,
        (CanvasColor.RED, 3) or (CanvasColor.YELLOW, 1) => 97,
        (CanvasColor.BLUE, 3) or (CanvasColor.YELLOW, 2) => 101,
        _ => FAILED_PALETTE,
    };

    /// <summary>The palette takes the new mixture in the same hand; a changed colour has its own line.</summary>
    private void mix(CanvasColor _Before, int _Mixture)
    {
        consumeSelected();
        GameManager.instance.addItem(_Mixture);
        selectPalette();
        messageGroup(_Before != CanvasColor.NONE && getPalletColor() != _Before ? 14 : 13);
    }

    private void paint(int _Part, CanvasColor _Color)
    {
        var game = GameManager.instance;
        canvasColors[_Part] = _Color;
        objectLook(FIRST_PART + _Part, _Color.ToString().ToLowerInvariant());
        objectVisible(FIRST_PART + _Part, _Color != CanvasColor.NONE);
        consumeSelected();
        game.addItem(EMPTY_PALETTE);
        selectPalette();
        if (canvasColors.SequenceEqual(target))
        {
            // the palette is worn out by the last stroke; the frame lets go of the key it held
            consumeSelected();
            giveItem(SKETCHBOOK_KEY, 27);
            flgs[CANVAS] += 1;
        }
        else messageGroup(26);
    }

    /// <summary>Uses up the palette in the hand (only a palette: no other item is spent by the paint).</summary>
    private static void consumeSelected()
    {
        var game = GameManager.instance;
        var picked = game.selectItemIndex >= 0 ? game.itemNos[game.selectItemIndex] : 0;
        if (picked >= EMPTY_PALETTE && picked <= FAILED_PALETTE) game.useItem(picked, true);
    }

    /// <summary>Selects the slot that holds the palette (the last one, should there be more).</summary>
    private static void selectPalette()
    {
        var game = GameManager.instance;
        var slot = game.itemNos.FindLastIndex(n => n >= EMPTY_PALETTE && n <= FAILED_PALETTE);
        if (slot >= 0) game.selectItemIndex = slot;
    }

    /// <summary>The canvas lines name the colours each part has now.</summary>
    private void showCanvasColors()
    {
        if (messageTextLabel == null) return;
        var text = messageTextLabel.Text;
        for (var i = 0; i < canvasColors.Count; i++) text = text.Replace("@" + i, getCanvasColorString(canvasColors[i]));
        if (text != messageTextLabel.Text) messageTextLabel.Text = text;
    }
}
