using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The lookout at the top of the tower. The wall telephone needs the power on and the number the parrot
/// knows once it has been fed; the voice on the line asks for three coins, and for the third it tells where
/// the door's key lies.
/// </summary>
public sealed class Stage38 : StageBase
{
    private const string PILLAR_2 = "pillar_2";
    private const string PILLAR_3 = "pillar_3";
    private const string BOX = "box";
    private const string TABLE = "table";
    private const string CHAIR = "chair";
    private const string CLOSET = "closet";
    private const string TELEPHONE = "telephone";
    private const string BIRDCAGE = "birdcage";
    private const string WOODEN_BOX = "woodenBox";
    private const string BED = "bed";

    /// <summary>Pieces that follow the state: the dish on the table, the seeds in the cage, the open box, the lit power lamp.</summary>
    public const int DISH = 16, SEEDS = 17, BOX_OPEN = 18, POWER_ON = 19;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        objectVisible(1, true);
        foreach (var name in new[] { PILLAR_2, PILLAR_3, BOX, TABLE, CHAIR, CLOSET, TELEPHONE, BIRDCAGE, WOODEN_BOX, BED }) flgs[name] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        // the pieces that only show the state (the dish 16, the seeds 17, the open box 18, the power lamp 19)
        // answer as the piece they belong to
        switch (_ObjectNo)
        {
            // the stairs they came up by have no line in the room's plan; every tap must answer
            case 0: messageGroup(40); break;
            case 1: messageGroup(2); break;
            case 2:
            case 12:
                pillarAndTelephoneVisible(_ObjectNo);
                telephone();
                break;
            case 3:
                if (flgs[PILLAR_2] == 0)
                {
                    if (giveItem(87, 9)) flgs[PILLAR_2] = 1;
                }
                else messageGroup(10);
                break;
            case 4:
                if (flgs[PILLAR_3] == 1) messageGroup(10);
                else if (flgs[TELEPHONE] <= 2) messageGroup(11);
                else if (giveItem(83, 12)) flgs[PILLAR_3] = 1;
                break;
            case 5:
            case 6: messageGroup(10); break;
            case 7:
            case 19:
                if (flgs[BOX] <= 0)
                {
                    flgs[BOX] = 1;
                    objectFade(POWER_ON, true, 0.5f);
                }
                messageGroup(13);
                break;
            case 8:
            case 16:
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(86, 14))
                    {
                        objectRemove(DISH);
                        flgs[TABLE] = 1;
                    }
                }
                else messageGroup(15);
                break;
            case 9:
                if (flgs[CHAIR] == 0)
                {
                    messageGroup(16);
                    flgs[CHAIR] = 1;
                }
                else messageGroup(17);
                break;
            case 10:
                if (flgs[CLOSET] == 1) messageGroup(20);
                else if (flgs[TELEPHONE] <= 2) messageGroup(18);
                else if (giveItem(84, 19)) flgs[CLOSET] = 1;
                break;
            case 11:
                if (game.useItem(89, true))
                {
                    messageGroup(22);
                    game.clearFlg = true;
                }
                else messageGroup(21);
                break;
            case 13:
            case 17:
                if (flgs[BIRDCAGE] == 1) messageGroup(39);
                else if (game.useItem(86, false)) messageGroup(24);
                else if (game.useItem(88, true))
                {
                    messageGroup(25);
                    objectFade(SEEDS, true, 0.5f);
                    flgs[BIRDCAGE] = 1;
                }
                else messageGroup(23);
                break;
            case 14:
            case 18:
                // the key and the photograph come out together, so both need a free hand
                if (flgs[WOODEN_BOX] == 0 && flgs[TELEPHONE] > 5)
                {
                    if (giveItems(new[] { 89, 90 }, 27))
                    {
                        objectFade(BOX_OPEN, true, 0.5f);
                        flgs[WOODEN_BOX] = 1;
                    }
                }
                // once opened the box no longer says its lid is stuck
                else if (flgs[WOODEN_BOX] == 1) messageGroup(41);
                else messageGroup(26);
                break;
            case 15:
                if (flgs[BED] == 0)
                {
                    messageGroup(28);
                    flgs[BED] = 1;
                }
                else if (flgs[BED] == 1)
                {
                    if (flgs[TELEPHONE] < 3) messageGroup(29);
                    else if (giveItem(85, 30)) flgs[BED] = 2;
                }
                else messageGroup(31);
                break;
        }
    }

    /// <summary>The telephone's steps: power, the number, then the three coins the voice asks for.</summary>
    private void telephone()
    {
        var game = GameManager.instance;
        switch (flgs[TELEPHONE])
        {
            case 0:
                if (flgs[BOX] <= 0)
                {
                    messageGroup(3);
                    flgs[TELEPHONE] = 1;
                }
                else
                {
                    messageGroup(4);
                    flgs[TELEPHONE] = 2;
                }
                break;
            case 1:
                if (flgs[BOX] > 0)
                {
                    messageGroup(4);
                    flgs[TELEPHONE] = 2;
                }
                else messageGroup(34);
                break;
            case 2:
                if (flgs[BIRDCAGE] > 0)
                {
                    messageGroup(5);
                    flgs[TELEPHONE] = 3;
                }
                else messageGroup(35);
                break;
            case 3:
            case 4:
            case 5:
                if (game.useItem(83, true) || game.useItem(84, true) || game.useItem(85, true))
                {
                    if (flgs[TELEPHONE] == 5) messageGroup(7);
                    else messageGroup(6);
                    flgs[TELEPHONE] += 1;
                }
                else if (flgs[TELEPHONE] == 3) messageGroup(36);
                else if (flgs[TELEPHONE] == 4) messageGroup(32);
                else messageGroup(33);
                break;
            default: messageGroup(8); break;
        }
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var game = GameManager.instance;
        if (game.messageNo != 0 || game.messageGroup is not (12 or 19 or 30)) return;
        // each coin's finding line has ended: a word on what to do with it
        game.playSE("button", false, 0f);
        if (game.getItemNum() < 2) messageGroup(37);
        else messageGroup(38);
    }

    /// <summary>The telephone and its coin box.</summary>
    private void pillarAndTelephoneVisible(int _ObjectNo)
    {
        if (_ObjectNo != 2) objectFade(2, true, 1f);
        if (_ObjectNo != 12) objectFade(12, true, 1f);
    }
}
