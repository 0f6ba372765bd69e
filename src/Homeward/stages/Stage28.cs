using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The little cinema. The film projector needs its reel, its cord and its lamp; the film it then shows sends
/// the player to the disc shelf, where every disc must go back into its case before the door unlocks.
/// Birds sing outside all the while.
/// </summary>
public sealed class Stage28 : StageBase
{
    private const string SPEAKER_3 = "speaker_3";
    private const string SHELF = "shelf";
    private const string SHELF_2 = "shelf_2";
    private const string REFRIGERATOR = "refrigerator";
    private const string EXIT = "exit";
    private const string PROJECTOR = "projector";

    /// <summary>The disc shelf, active only once the film has been shown.</summary>
    private const int DISC_SHELF = 17;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        GameManager.instance.playSE("bird", true, 0f);
        objectVisible(0, true);
        objectVisible(1, true);
        objectVisible(9, true);
        flgs[SPEAKER_3] = 0;
        flgs[SHELF] = 0;
        flgs[SHELF_2] = 0;
        flgs[REFRIGERATOR] = 0;
        flgs[EXIT] = 0;
        flgs[PROJECTOR] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0:
            case 1: messageGroup(2); break;
            case 2:
            case 3:
            case 5: messageGroup(3); break;
            case 4:
                if (flgs[SPEAKER_3] == 0)
                {
                    if (giveItem(195, 4)) flgs[SPEAKER_3] = 1;
                }
                else if (flgs[SPEAKER_3] == 1) messageGroup(3);
                break;
            case 6:
                if (flgs[SHELF] == 0)
                {
                    if (giveItem(194, 5)) flgs[SHELF] = 1;
                }
                else if (flgs[SHELF] == 1) messageGroup(6);
                break;
            case 7:
                // the key opens the case and the lamp comes out of it: one slot is freed, one is taken
                if (flgs[SHELF_2] == 0 && game.useItem(193, true))
                {
                    giveItem(196, 8);
                    flgs[SHELF_2] = 1;
                }
                else if (flgs[SHELF_2] == 0) messageGroup(7);
                else if (flgs[SHELF_2] == 1) messageGroup(23);
                break;
            case 8: messageGroup(9); break;
            case 9:
                if (flgs[PROJECTOR] <= 0) messageGroup(10);
                else messageGroup(25);
                break;
            case 10:
                if (flgs[REFRIGERATOR] == 0)
                {
                    if (giveItem(193, 11)) flgs[REFRIGERATOR] = 1;
                }
                else if (flgs[REFRIGERATOR] == 1) messageGroup(12);
                break;
            case 11:
                if (flgs[EXIT] == 0) messageGroup(13);
                else if (flgs[EXIT] == 1)
                {
                    messageGroup(14);
                    game.clearFlg = true;
                }
                break;
            case 12:
            case 13:
            case 14: messageGroup(15); break;
            case 15:
            case 16: feedProjector(_ObjectNo); break;
            case 17: // the disc shelf
                // once every disc is home the game is not dealt again, so the door's flag cannot pass its last row
                if (flgs[EXIT] == 0) messageGroup(21);
                else messageGroup(26);
                break;
        }
    }

    /// <summary>The projector on its table takes the reel, the cord and the lamp; once the film has run it only looks on.</summary>
    private void feedProjector(int _ObjectNo)
    {
        var game = GameManager.instance;
        tableAndProjectorVisible(_ObjectNo);
        if (objects[DISC_SHELF].GameObject.ActiveInHierarchy) messageGroup(24);
        else if (game.useItem(194, true))
        {
            messageGroup(17);
            flgs[PROJECTOR] += 1;
        }
        else if (game.useItem(195, true))
        {
            messageGroup(18);
            flgs[PROJECTOR] += 1;
        }
        else if (game.useItem(196, true))
        {
            messageGroup(19);
            flgs[PROJECTOR] += 1;
        }
        else messageGroup(16);
    }

    protected internal override void Update()
    {
        base.Update();
        var pop = gameScene?.dvdPop;
        if (opened(pop) && pop!.tryNo > pop.cases.Count)
        {
            GameManager.instance.playSE("correct", false, 0f);
            pop.close();
            messageGroup(22);
            flgs[EXIT] += 1;
        }
        var group = GameManager.instance.messageGroup;
        if ((group == 17 || group == 18 || group == 19) && finished(group))
        {
            if (flgs[PROJECTOR] > 2) messageGroup(20);
            else stopWatching();
        }
    }

    /// <summary>The projector and the little table it stands on.</summary>
    private void tableAndProjectorVisible(int _ObjectNo) => revealGroup(15, 16, _ObjectNo);

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE("bird", 0f);
    }
}
