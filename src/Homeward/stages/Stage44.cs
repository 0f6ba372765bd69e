using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The darkroom. With the enlarger switched on, the film from the shelf prints a sheet of paper; the paper
/// goes through the trays in the poster's order and is washed at the sink, and the photograph shows the
/// number of the door's four-dial lock.
/// </summary>
public sealed class Stage44 : StageBase
{
    private const string CURTAIN = "curtain";
    private const string BUTTON = "button";
    private const string BUTTON_2 = "button_2";
    private const string WORKBENCH = "workbench";
    private const string ENLARGER = "enlarger";
    private const string SHELF = "shelf";

    /// <summary>Puzzle setting: the door's dial combination, the number the photograph shows.</summary>
    public const string DIAL_SETTING = "dialPop";

    private const int FILM = 111;
    private const int PHOTOGRAPH = 116;
    /// <summary>The sheet of paper at each stage of its developing: printed, developed, stopped, fixed.</summary>
    private static readonly int[] Papers = { 112, 113, 114, 115 };

    /// <summary>Each tray's (need, give): 1 stop bath, 2 fixer, 3 developer.</summary>
    private static readonly (int Need, int Give)[] Trays = { (113, 114), (114, 115), (112, 113) };

    public int selectCookingTrayNo;
    private List<int> combination = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        combination = settings.numbers(DIAL_SETTING);
        objectVisible(0, true);
        objectVisible(1, true);
        flgs[CURTAIN] = 0;
        flgs[BUTTON] = 0;
        flgs[BUTTON_2] = 0;
        flgs[WORKBENCH] = 0;
        flgs[ENLARGER] = 0;
        flgs[SHELF] = 0;
        selectCookingTrayNo = 0;
        messageGroup(1);
    }

    private static bool paperSelected() => Papers.Any(p => GameManager.instance.useItem(p, false));

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(3); break;
            case 2: messageGroup(paperSelected() ? 22 : 4); break;
            case 3: messageGroup(5); break;
            case 4: messageGroup(6); break;
            case 5: messageGroup(29); break;
            case 6:
            case 7:
            case 8:
                workbenchVisible(_ObjectNo);
                if (flgs[WORKBENCH] == 0)
                {
                    messageGroup(11);
                    flgs[WORKBENCH] = 1;
                }
                else messageGroup(30);
                break;
            case 9:
                workbenchVisible(9);
                if (flgs[ENLARGER] == 0)
                {
                    messageGroup(12);
                    flgs[ENLARGER] = 1;
                }
                else if (flgs[BUTTON_2] <= 0) messageGroup(33);
                // once the photograph is made a new print is of no use, whatever is picked
                else if (game.useItem(PHOTOGRAPH, false) || game.existItem(PHOTOGRAPH)) messageGroup(31);
                else if (Papers.Any(game.existItem)) messageGroup(15);
                else if (game.useItem(FILM, false)) giveItem(Papers[0], 14);
                else messageGroup(13);
                break;
            case 10:
                workbenchVisible(10);
                selectCookingTrayNo = 1;
                messageGroup(16);
                break;
            case 11:
                workbenchVisible(11);
                selectCookingTrayNo = 2;
                messageGroup(20);
                break;
            case 12:
                workbenchVisible(12);
                selectCookingTrayNo = 3;
                messageGroup(21);
                break;
            case 13:
                if (flgs[SHELF] == 0)
                {
                    if (giveItem(FILM, 24))
                    {
                        flgs[SHELF] = 1;
                        objectLook(13, "taken");
                    }
                }
                else messageGroup(25);
                break;
            case 14: messageGroup(26); break;
        }
    }

    private void workbenchVisible(int _ObjectNo) => revealGroup(6, 12, _ObjectNo);

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        if (dialShows(gameScene.dialPop, combination))
        {
            game.playSE("correct", false, 0f);
            gameScene.dialPop.close();
            messageGroup(27);
            game.clearFlg = true;
        }
        var choice = selectAnswer();
        if (choice > 0)
        {
            if (choice == 1) answer(game.messageGroup);
            closeQuestion();
        }
        if (groupFinished(16) || groupFinished(20) || groupFinished(21))
        {
            stopWatching();
            if (paperSelected())
            {
                game.playSE("button", false, 0f);
                messageGroup(17);
            }
        }
    }

    private void answer(int _Group)
    {
        switch (_Group)
        {
            case 6:
                if (flgs[CURTAIN] <= 0)
                {
                    if (flgs[BUTTON] == 1) messageGroup(32);
                    else
                    {
                        messageGroup(7);
                        flgs[BUTTON] = 1;
                    }
                    flgs[CURTAIN] = 1;
                    objectLook(4, "drawn");
                }
                else
                {
                    messageGroup(8);
                    flgs[CURTAIN] = 0;
                    objectLook(4, null);
                }
                break;
            case 17:
                if (selectCookingTrayNo is >= 1 and <= 3)
                {
                    var (need, give) = Trays[selectCookingTrayNo - 1];
                    exchange(need, give, 18, 19);
                }
                break;
            case 22:
                exchange(Papers[3], PHOTOGRAPH, 23, 28);
                break;
            case 29:
                if (flgs[BUTTON_2] <= 0)
                {
                    messageGroup(9);
                    flgs[BUTTON_2] = 1;
                    objectLook(5, "on");
                    objectLook(9, "on");
                }
                else
                {
                    messageGroup(10);
                    flgs[BUTTON_2] = 0;
                    objectLook(5, null);
                    objectLook(9, null);
                }
                break;
        }
    }

    /// <summary>
    /// The sheet that belongs in this bath comes out as the next one; any other sheet is spoilt and gone
    /// (the enlarger prints a new one from the film, which stays in the hands).
    /// </summary>
    private void exchange(int _Need, int _Give, int _Done, int _Spoilt)
    {
        var game = GameManager.instance;
        if (game.useItem(_Need, true))
        {
            game.addItem(_Give);
            messageGroup(_Done);
        }
        else
        {
            // only a sheet goes into the bath: the film, were it picked meanwhile, is never lost to it
            var picked = game.selectItemIndex >= 0 ? game.itemNos[game.selectItemIndex] : 0;
            if (Papers.Contains(picked)) game.useItem(picked, true);
            messageGroup(_Spoilt);
        }
    }
}
