using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The night garden. Three tags, one under a chair's cushion, one floating on the pond and one at its bottom
/// (reached with the bug net from the tree), each give a letter and its place; the word opens the shed, where
/// the gate's key is tied into a flowerpot. Insects sing all the while.
/// </summary>
public sealed class Stage21 : StageBase
{
    private const string TREE_2 = "tree_2";
    private const string CHAIR = "chair";
    private const string POOL = "pool";
    private const string STORAGE_ROOM = "storageRoom";

    /// <summary>Puzzle setting, named after the panel: the shed's word.</summary>
    public const string WORD_SETTING = "passwordPop_4";

    /// <summary>The row of the shed's scene where the pot is moved and the string is cut.</summary>
    public const int SCISSORS_ROW = 61;

    public const string LOOP = "akinomushi";

    private int scissorsSEFlg;
    private float scissorsSEDeltaTimeTemp;
    private WordLock wordLock = null!;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        wordLock = new WordLock(settings.text(WORD_SETTING));
        GameManager.instance.playSE(LOOP, true, 0f);
        objectVisible(0, true);
        flgs[TREE_2] = 0;
        flgs[CHAIR] = 0;
        flgs[POOL] = 0;
        flgs[STORAGE_ROOM] = 0;
        scissorsSEFlg = 0;
        scissorsSEDeltaTimeTemp = 0f;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        var shedOpen = flgs[STORAGE_ROOM] >= 1;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(3); break;
            case 2: messageGroup(4); break;
            case 3:
                if (!shedOpen && flgs[TREE_2] == 0)
                {
                    if (giveItem(138, 5)) flgs[TREE_2] = 1;
                }
                else messageGroup(4);
                break;
            case 4:
                if (game.useItem(140, true))
                {
                    messageGroup(18);
                    game.clearFlg = true;
                }
                else messageGroup(6);
                break;
            case 5:
                if (shedOpen || flgs[CHAIR] == 2) messageGroup(9);
                else if (flgs[CHAIR] == 0)
                {
                    messageGroup(7);
                    flgs[CHAIR] = 1;
                }
                else if (giveItem(137, 8)) flgs[CHAIR] = 2;
                break;
            case 6: messageGroup(9); break;
            case 7:
                if (shedOpen) messageGroup(14);
                else if (flgs[POOL] == 0)
                {
                    if (giveItem(136, 10)) flgs[POOL] = 1;
                }
                else if (game.useItem(137, false)) messageGroup(12);
                // the net leaves a slot free as it goes, so the tag from the bottom always fits
                else if (game.useItem(138, true)) giveItem(139, 13);
                else messageGroup(11);
                break;
            case 8: messageGroup(shedOpen ? 17 : 15); break;
        }
    }

    protected internal override void Update()
    {
        if (wordLock.solved(gameScene?.passwordPop_4))
        {
            // what the garden gave is left in the shed; only the key goes on
            var game = GameManager.instance;
            game.clearItem();
            giveItem(140, 16);
            gameScene!.gameSceneFooter.buttonUpdate();
            flgs[STORAGE_ROOM] += 1;
        }
        scissorsSounds();
    }

    /// <summary>While the cutting row is shown: the pot at once, then a snip at one, two and three seconds.</summary>
    private void scissorsSounds()
    {
        if (GameManager.instance.messageNo != SCISSORS_ROW)
        {
            scissorsSEFlg = 0;
            scissorsSEDeltaTimeTemp = 0f;
            return;
        }
        scissorsSEDeltaTimeTemp += World.Time.DeltaTime;
        if (scissorsSEFlg == 0)
        {
            GameManager.instance.playSE("flowerpot", false, 0f);
            scissorsSEFlg = 1;
        }
        else if (scissorsSEFlg <= 3 && scissorsSEDeltaTimeTemp >= scissorsSEFlg)
        {
            GameManager.instance.playSE("scissors", false, 0f);
            scissorsSEFlg += 1;
        }
    }

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE(LOOP, 0f);
    }
}
