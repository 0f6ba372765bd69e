using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The larder. Looking into the hole in the floor brings out a hungry cat that sits beside it; a tin of
/// sardines from the shelf, opened with the tin opener raked out from under the cupboard, wins it over, and
/// once it has moved away the ladder down the hole shows.
/// </summary>
public sealed class Stage17 : StageBase
{
    private const string SHELF = "shelf";
    private const string SHELF_2 = "shelf_2";
    private const string SHELF_3 = "shelf_3";
    private const string SHELF_4 = "shelf_4";
    private const string PIT = "pit";
    private const string CAT = "cat";
    private const string CREVICE = "crevice";

    private const int CAT_OBJECT = 7;
    private const int LADDER_OBJECT = 9;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        // the cat and the ladder come out with their groups' scripts; each blocks the walk only from then on
        foreach (var n in new[] { CAT_OBJECT, LADDER_OBJECT })
        {
            objects[n].GameObject.SetActive(false);
            if (objects[n].navMeshObstacle != null) objects[n].navMeshObstacle!.Enabled = false;
        }
        flgs[SHELF] = 0;
        flgs[SHELF_2] = 0;
        flgs[SHELF_3] = 0;
        flgs[SHELF_4] = 0;
        flgs[PIT] = 0;
        flgs[CAT] = 0;
        flgs[CREVICE] = 0;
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
                if (flgs[SHELF] == 0)
                {
                    if (giveItem(141, 3)) flgs[SHELF] = 1;
                }
                else if (flgs[SHELF] == 1) messageGroup(4);
                break;
            case 2: messageGroup(5); break;
            case 3: messageGroup(6); break;
            case 4:
                if (flgs[SHELF_4] == 0)
                {
                    if (giveItem(142, 7))
                    {
                        objectLook(4, "taken");
                        flgs[SHELF_4] = 1;
                    }
                }
                else if (flgs[SHELF_4] == 1) messageGroup(8);
                break;
            case 5: messageGroup(12); break;
            case 6:
                if (flgs[PIT] == 0)
                {
                    messageGroup(9);
                    flgs[PIT] = 1;
                }
                else if (flgs[PIT] == 1) messageGroup(11);
                break;
            case 7:
                if (flgs[CAT] == 0 || flgs[CAT] == 1)
                {
                    if (game.useItem(144, true))
                    {
                        messageGroup(18);
                        flgs[CAT] = 2;
                    }
                    else if (flgs[CAT] == 0)
                    {
                        messageGroup(10);
                        flgs[CAT] = 1;
                    }
                    else messageGroup(21);
                }
                else if (flgs[CAT] == 2) messageGroup(19);
                break;
            case 8:
                if (flgs[CREVICE] == 0)
                {
                    messageGroup(13);
                    flgs[CREVICE] = 1;
                }
                else if (flgs[CREVICE] == 1)
                {
                    if (game.useItem(142, true))
                    {
                        // the ruler's slot is free again for what it rakes out
                        giveItem(143, 15);
                        objectLook(8, "taken");
                        flgs[CREVICE] = 2;
                    }
                    else messageGroup(14);
                }
                else if (flgs[CREVICE] == 2) messageGroup(16);
                break;
            case 9:
                if (flgs[CAT] > 0)
                {
                    messageGroup(20);
                    game.clearFlg = true;
                }
                break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (groupFinished(9)) blockWalk(CAT_OBJECT);
        if (groupFinished(18)) blockWalk(LADDER_OBJECT);
    }

    private void blockWalk(int _ObjectNo)
    {
        var obstacle = objects[_ObjectNo].navMeshObstacle;
        if (obstacle != null) obstacle.Enabled = true;
    }
}
