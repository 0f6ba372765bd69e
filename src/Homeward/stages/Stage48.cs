using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The nursery. One thing leads to the next: the window's winding key wakes the music box, its coin works the
/// capsule toy, the capsule's key opens the toy box, the bear from it gets its ribbon at the dresser, and with the
/// bear beside her the baby sleeps. Then the sheep mobile turns, and its sheep are the door's one-digit code.
/// </summary>
public sealed class Stage48 : StageBase
{
    private const string WINDOW = "window";
    private const string BABY_BED = "babyBed";

    /// <summary>Puzzle setting: the door's one-digit code.</summary>
    public const string CODE_SETTING = "numberKeyPop";

    /// <summary>Rows whose sounds are timed by the room: pages turned while the book is read, blocks stacked.</summary>
    public const int BOOK_ROW = 21, BLOCK_ROW = 27;

    /// <summary>The mobile over the baby bed, which turns once she sleeps.</summary>
    private const int MOBILE = 2;

    /// <summary>Each exchange: the line that ends with the item in hand, the item it takes, the line and item it gives.</summary>
    private static readonly (int Group, int Takes, int Then, int Gives)[] EXCHANGES =
    {
        (3, 173, 4, 174), (5, 174, 6, 175), (7, 171, 8, 172), (13, 172, 14, 173),
    };

    private string code = "";
    private int bookSEFlg;
    private int blockSEFlg;
    private float bookSEDeltaTimeTemp;
    private float blockSEDeltaTimeTemp;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        objectVisible(0, true);
        flgs[WINDOW] = 0;
        flgs[BABY_BED] = 0;
        bookSEFlg = 0;
        blockSEFlg = 0;
        bookSEDeltaTimeTemp = 0f;
        blockSEDeltaTimeTemp = 0f;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(20); break;
            case 3: messageGroup(3); break;
            case 4: messageGroup(5); break;
            case 5: messageGroup(7); break;
            case 6:
                if (flgs[WINDOW] == 0)
                {
                    if (giveItem(171, 9)) flgs[WINDOW] = 1;
                }
                else if (flgs[WINDOW] == 1) messageGroup(10);
                break;
            case 7: messageGroup(10); break;
            case 8: messageGroup(11); break;
            case 9:
                messageGroup(12);
                objectLook(9, "stacked");
                break;
            case 10: messageGroup(13); break;
            case 11:
                objectFade(MOBILE, true, 1f);
                messageGroup(15);
                break;
            case 12:
                objectFade(MOBILE, true, 1f);
                if (flgs[BABY_BED] == 0) messageGroup(16);
                else if (flgs[BABY_BED] == 1) messageGroup(18);
                break;
            case 13:
                objectFade(MOBILE, true, 1f);
                messageGroup(19);
                break;
        }
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var game = GameManager.instance;
        numberPad(game);
        exchanges(game);
        var dt = World.Time.DeltaTime;
        timedSounds(game, dt, BOOK_ROW, "turn_the_page", ref bookSEFlg, ref bookSEDeltaTimeTemp);
        timedSounds(game, dt, BLOCK_ROW, "block_2", ref blockSEFlg, ref blockSEDeltaTimeTemp);
    }

    // each press of enter is judged once; a wrong code beeps and leaves the pad open
    private void numberPad(GameManager _Game)
    {
        var pad = gameScene.numberKeyPop;
        if (pad == null || !pad.GameObject.ActiveSelf || pad.state != BasePop.State.OPENED || !pad.keyEnterFlg) return;
        if (pad.displayText.Text == code)
        {
            _Game.playSE("correct", false, 0f);
            pad.close();
            messageGroup(21);
            _Game.clearFlg = true;
        }
        else pad.wrongEntry();
        pad.keyEnterFlg = false;
    }

    /// <summary>A place's line has ended with the item it wants in hand: it takes it and gives the next.</summary>
    private void exchanges(GameManager _Game)
    {
        if (_Game.messageNo != 0) return;
        var ended = _Game.messageGroup;
        foreach (var (group, takes, then, gives) in EXCHANGES)
        {
            if (ended != group) continue;
            // the item taken frees the slot the new one goes into
            if (_Game.useItem(takes, true))
            {
                _Game.playSE("button", false, 0f);
                giveItem(gives, then);
                gameScene.gameSceneFooter.buttonUpdate();
            }
            // choosing the item later, away from the place, must not trade it
            else _Game.messageGroup = 0;
            return;
        }
        if (ended != 16) return;
        if (_Game.useItem(175, true))
        {
            _Game.playSE("button", false, 0f);
            messageGroup(17);
            flgs[BABY_BED] += 1;
            objectLook(12, "bear");
            objectLook(MOBILE, "turning");
            gameScene.gameSceneFooter.buttonUpdate();
        }
        else _Game.messageGroup = 0;
    }

    /// <summary>Three sounds 0.1, 1 and 2 seconds into the row; the time is kept, so they come once a visit.</summary>
    private static void timedSounds(GameManager _Game, float _DeltaTime, int _Row, string _Sound, ref int _Flg, ref float _Time)
    {
        if (_Game.messageNo != _Row) return;
        _Time += _DeltaTime;
        var due = _Flg switch { 0 => 0.1f, 1 => 1f, 2 => 2f, _ => float.MaxValue };
        if (_Time < due) return;
        _Game.playSE(_Sound, false, 0f);
        _Flg += 1;
    }
}
