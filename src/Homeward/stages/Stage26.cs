using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The dining hall. The long table's runner is stitched with a plate and a candle, the round table's with a
/// teapot; once both are laid, the fireplace's iron door opens on the four numbers of the door's dial lock.
/// A table is reached first (group 5), then what lies on it is told and what is selected is laid on it.
/// </summary>
public sealed class Stage26 : StageBase
{
    private const string TABLE = "table";
    private const string TABLE_2 = "table_2";
    private const string TABLE_3 = "table_3";
    private const string FIREPLACE = "fireplace";
    private const string CUPBOARD = "cupboard";

    /// <summary>Puzzle setting, named after the panel: the door's four dial numbers.</summary>
    public const string DIAL_SETTING = "dialPop";

    /// <summary>Which table was reached last: 1 the long one, 2 the round one.</summary>
    private int selectTableNo;

    private List<int> combination = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        combination = settings.numbers(DIAL_SETTING);
        objectVisible(0, true);
        objectVisible(13, true);
        flgs[TABLE] = 0;
        flgs[TABLE_2] = 0;
        flgs[TABLE_3] = 0;
        flgs[FIREPLACE] = 0;
        flgs[CUPBOARD] = 0;
        selectTableNo = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(186, 3)) flgs[TABLE] = 1;
                }
                else if (flgs[TABLE] == 1) messageGroup(4);
                break;
            case 2:
                table_2AndChairsVisible(_ObjectNo);
                selectTableNo = 1;
                messageGroup(5);
                break;
            case 3:
                table_3AndChairsVisible(_ObjectNo);
                selectTableNo = 2;
                messageGroup(5);
                break;
            case 4:
                if (flgs[FIREPLACE] == 0) messageGroup(13);
                else if (flgs[FIREPLACE] == 1) messageGroup(24);
                break;
            case 5:
                if (flgs[CUPBOARD] == 0)
                {
                    messageGroup(26);
                    flgs[CUPBOARD] = 1;
                }
                else if (flgs[CUPBOARD] == 1)
                {
                    if (giveItem(188, 14)) flgs[CUPBOARD] = 2;
                }
                else if (flgs[CUPBOARD] == 2) messageGroup(15);
                break;
            case 6: messageGroup(16); break;
            case 7:
            case 8:
            case 9:
                table_2AndChairsVisible(_ObjectNo);
                messageGroup(17);
                break;
            case 10:
            case 11:
                table_3AndChairsVisible(_ObjectNo);
                messageGroup(17);
                break;
            case 12: messageGroup(18); break;
            case 13: messageGroup(19); break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (dialSolved())
        {
            GameManager.instance.playSE("correct", false, 0f);
            gameScene.dialPop.close();
            messageGroup(25);
            GameManager.instance.clearFlg = true;
        }
        var group = GameManager.instance.messageGroup;
        if (!finished(group)) return;
        // by group, not object: these numbers are message groups
        if (group == 5) tableReached();
        else if (group is 6 or 7 or 8) layOnLongTable();
        else if (group == 11) layOnRoundTable();
        else if (group is 20 or 21 or 22) openFireplaceWhenLaid();
    }

    private bool dialSolved() => opened(gameScene?.dialPop) && gameScene!.dialPop.dialNumbers.SequenceEqual(combination);

    /// <summary>What lies on the table just reached: the long one by what is laid, the round one by its plate and teapot.</summary>
    private void tableReached()
    {
        GameManager.instance.playSE("button", false, 0f);
        if (selectTableNo == 1)
        {
            if (flgs[TABLE_2] == 0) messageGroup(6);
            else if (flgs[TABLE_2] == 1) messageGroup(7);
            else if (flgs[TABLE_2] == 2) messageGroup(8);
            else if (flgs[TABLE_2] == 3) messageGroup(9);
        }
        else if (flgs[TABLE_3] == 0)
        {
            if (giveItem(187, 10)) flgs[TABLE_3] = 1;
        }
        else if (flgs[TABLE_3] == 1) messageGroup(11);
        else if (flgs[TABLE_3] == 2) messageGroup(12);
    }

    /// <summary>The long table's runner: 1 the plate lies on it, 2 the candlestick, 3 both.</summary>
    private void layOnLongTable()
    {
        var game = GameManager.instance;
        if (game.useItem(186, true))
        {
            game.playSE("button", false, 0f);
            messageGroup(21);
            flgs[TABLE_2] = flgs[TABLE_2] != 0 ? 3 : 2;
        }
        else if (game.useItem(187, true))
        {
            game.playSE("button", false, 0f);
            messageGroup(20);
            flgs[TABLE_2] = flgs[TABLE_2] != 0 ? 3 : 1;
        }
        else stopWatching();
    }

    private void layOnRoundTable()
    {
        var game = GameManager.instance;
        if (game.useItem(188, true))
        {
            game.playSE("button", false, 0f);
            messageGroup(22);
            flgs[TABLE_3] += 1;
        }
        else stopWatching();
    }

    private void openFireplaceWhenLaid()
    {
        if (flgs[TABLE_2] > 2 && flgs[TABLE_3] > 1)
        {
            GameManager.instance.playSE("button", false, 0f);
            messageGroup(23);
            flgs[FIREPLACE] += 1;
        }
        else stopWatching();
    }

    /// <summary>The long table and its three chairs.</summary>
    private void table_2AndChairsVisible(int _ObjectNo)
    {
        if (_ObjectNo != 2) objectFade(2, true, 1f);
        revealGroup(7, 9, _ObjectNo);
    }

    /// <summary>The round table and its two chairs.</summary>
    private void table_3AndChairsVisible(int _ObjectNo)
    {
        if (_ObjectNo != 3) objectFade(3, true, 1f);
        revealGroup(10, 11, _ObjectNo);
    }
}
