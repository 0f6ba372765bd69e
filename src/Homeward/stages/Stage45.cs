using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The bell tower's machine room. The screwdriver's tip from the shelf and its handle in the table's drawer make
/// a screwdriver; it takes the side cover off the bench's steel box, whose nine dials open to the bells' digits
/// from the biggest bell down. The box's switch stops the fan, behind which lies the fuse the lift's box needs.
/// </summary>
public sealed class Stage45 : StageBase
{
    private const string TABLE = "table";
    private const string SHELF_4 = "shelf_4";
    private const string SWITCHBOARD = "switchboard";
    private const string FAN = "fan";
    private const string WORKBENCH = "workbench";

    /// <summary>Puzzle setting: the box's nine dials, the bells' digits from the biggest bell to the smallest.</summary>
    public const string DIAL_SETTING = "dialPop2";

    /// <summary>The message row during which the screwdriver turns: it is heard three times, a second apart.</summary>
    public const int SCREWDRIVER_ROW = 58;

    private const int SCREWDRIVER_TIP = 117;
    private const int SCREWDRIVER = 118;
    private const int FUSE = 119;

    public int fanSEFlg;
    public int screwdriverSEFlg;
    public float screwdriverSEDeltaTimeTemp;
    private List<int> combination = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        combination = settings.numbers(DIAL_SETTING);
        objectVisible(0, true);
        flgs[TABLE] = 0;
        flgs[SHELF_4] = 0;
        flgs[SWITCHBOARD] = 0;
        flgs[FAN] = 0;
        flgs[WORKBENCH] = 0;
        fanSEFlg = 0;
        screwdriverSEFlg = 0;
        screwdriverSEDeltaTimeTemp = 0f;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                if (flgs[TABLE] == 0)
                {
                    // the tip goes onto the handle in the drawer: one hand's worth either way
                    if (game.useItem(SCREWDRIVER_TIP, true))
                    {
                        giveItem(SCREWDRIVER, 4);
                        flgs[TABLE] = 1;
                    }
                    else messageGroup(3);
                }
                else messageGroup(5);
                break;
            case 2: messageGroup(6); break;
            case 3: messageGroup(7); break;
            case 4: messageGroup(8); break;
            case 5:
                if (flgs[SHELF_4] == 0)
                {
                    if (giveItem(SCREWDRIVER_TIP, 9))
                    {
                        flgs[SHELF_4] = 1;
                        objectLook(5, "taken");
                    }
                }
                else messageGroup(10);
                break;
            case 6: messageGroup(11); break;
            case 7:
            case 8: messageGroup(12); break;
            case 9:
                if (flgs[SWITCHBOARD] == 0) messageGroup(13);
                else
                {
                    messageGroup(14);
                    game.clearFlg = true;
                }
                break;
            case 10:
                if (flgs[SWITCHBOARD] == 0)
                {
                    if (game.useItem(FUSE, true))
                    {
                        messageGroup(16);
                        flgs[SWITCHBOARD] = 1;
                        objectLook(10, "fuse");
                    }
                    else messageGroup(15);
                }
                else messageGroup(17);
                break;
            case 11:
                if (flgs[FAN] == 0)
                {
                    if (flgs[WORKBENCH] < 2) messageGroup(18);
                    else if (giveItem(FUSE, 19))
                    {
                        flgs[FAN] = 1;
                        objectLook(11, "empty");
                    }
                }
                else messageGroup(20);
                break;
            case 12:
                if (flgs[WORKBENCH] == 2) messageGroup(24);
                else if (flgs[WORKBENCH] == 1) messageGroup(25);
                else if (_PositionNo == 1)
                {
                    if (game.useItem(SCREWDRIVER, true))
                    {
                        messageGroup(23);
                        flgs[WORKBENCH] = 1;
                        objectLook(12, "off");
                    }
                    else messageGroup(22);
                }
                else messageGroup(21);
                break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        if (dialShows(gameScene.dialPop2, combination))
        {
            game.playSE("correct", false, 0f);
            gameScene.dialPop2.close();
            messageGroup(26);
            flgs[WORKBENCH] += 1;
            objectLook(12, "open");
            objectLook(11, "stopped");
        }
        fanSound(game);
        screwdriverSound(game);
    }

    /// <summary>The fan is heard while its line plays and dies away over a second when the line ends.</summary>
    private void fanSound(GameManager _Game)
    {
        var playing = _Game.messageGroup == 18 && _Game.messageNo != 0;
        if (playing && fanSEFlg == 0)
        {
            _Game.playSE("fan", true, 0f);
            fanSEFlg = 1;
        }
        // also when another group cuts its line short: a loop left running would never end
        else if (!playing && fanSEFlg == 1)
        {
            SoundManager.instance.stopSE("fan", 1f);
            fanSEFlg = 0;
        }
    }

    /// <summary>Three turns of the screwdriver at 0, 1 and 2 seconds into its row; any other row starts the count afresh.</summary>
    private void screwdriverSound(GameManager _Game)
    {
        if (_Game.messageNo != SCREWDRIVER_ROW)
        {
            screwdriverSEFlg = 0;
            screwdriverSEDeltaTimeTemp = 0f;
            return;
        }
        screwdriverSEDeltaTimeTemp += World.Time.DeltaTime;
        if (screwdriverSEFlg < 3 && screwdriverSEDeltaTimeTemp >= screwdriverSEFlg)
        {
            _Game.playSE("screwdriver", false, 0f);
            screwdriverSEFlg += 1;
        }
    }
}
