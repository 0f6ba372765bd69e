using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The dark kitchen. A candle from the cupboard lit with the table's matches shows what the dark hides;
/// the writing on the wall sends the daughter round the open pantry door, where a lever works the back
/// door's bolt.
/// </summary>
public sealed class Stage6 : StageBase
{
    private const string CLOSET = "closet";
    private const string TABLE = "table";
    private const string DOOR = "door";
    private const string WALL_3 = "wall_3";

    /// <summary>The pantry door's stand point behind its open leaf, where the lever is.</summary>
    public const int LEVER_SIDE = 1;

    /// <summary>The candle lit with the matches: the kitchen is dark but round it.</summary>
    private const int LIT_CANDLE = 12;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[CLOSET] = 0;
        flgs[TABLE] = 0;
        flgs[DOOR] = 0;
        flgs[WALL_3] = 0;
        carriedLight(LIT_CANDLE, "light_pool_candle");
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(3); break;
            case 2:
                if (flgs[CLOSET] == 0)
                {
                    if (giveItem(10, 4)) flgs[CLOSET] = 1;
                }
                else if (flgs[CLOSET] == 1) messageGroup(16);
                break;
            case 3: messageGroup(5); break;
            case 4:
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(11, 6)) flgs[TABLE] = 1;
                }
                else if (flgs[TABLE] == 1)
                {
                    messageGroup(17);
                    flgs[TABLE] = 2;
                }
                else if (flgs[TABLE] == 2) messageGroup(18);
                break;
            case 5:
                if (game.useItem(12, false)) messageGroup(19);
                else messageGroup(7);
                break;
            case 6:
                if (game.useItem(12, false)) messageGroup(20);
                else messageGroup(8);
                break;
            case 7:
                if (game.useItem(12, false)) messageGroup(21);
                else messageGroup(9);
                break;
            case 8:
                if (_PositionNo == LEVER_SIDE)
                {
                    messageGroup(25);
                    flgs[DOOR] += 1;
                }
                else messageGroup(10);
                break;
            case 9:
                if (flgs[WALL_3] == 0)
                {
                    if (game.useItem(12, false))
                    {
                        messageGroup(22);
                        flgs[WALL_3] = 1;
                    }
                    else messageGroup(11);
                }
                else if (flgs[WALL_3] == 1) messageGroup(23);
                break;
            case 10:
                if (game.useItem(12, false)) messageGroup(24);
                else messageGroup(12);
                break;
            case 11: messageGroup(13); break;
            case 12: messageGroup(14); break;
            case 13:
                // each pull of the lever throws the bolt the other way, so an odd count leaves it open;
                // a second pull must not lock the player in for good
                if (flgs[DOOR] % 2 == 1)
                {
                    messageGroup(26);
                    game.clearFlg = true;
                }
                // shut again after an even number of pulls: the line says the bolt went back, not that it is a mystery
                else messageGroup(flgs[DOOR] == 0 ? 15 : 27);
                break;
        }
    }
}
