/*
 * Maps the number of the object reached to a message group, with one flag deciding what the table
 * does. Arriving at object 4 tries to give item 1, and arriving at object 1 tries to use it and
 * ends the room through clearFlg. setStage has to run first, because it seeds the flag that the
 * arrival switch reads.
 */
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The first room: a small entrance hall. The key lies in the table's drawer; the door opens with it.
/// </summary>
public sealed class Stage1 : StageBase
{
    private const string TABLE = "table";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        flgs[TABLE] = 0;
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
                if (game.useItem(1, true))
                {
                    messageGroup(12);
                    game.clearFlg = true;
                }
                else messageGroup(3);
                break;
            case 2: messageGroup(4); break;
            case 3: messageGroup(5); break;
            case 4:
                if (flgs[TABLE] == 0)
                {
                    // The flag moves only when giveItem returns true, so after a refusal the next
                    // arrival tries again.
                    if (giveItem(1, 10)) flgs[TABLE] = 1;
                }
                else if (flgs[TABLE] == 1) messageGroup(11);
                break;
            case 5: messageGroup(7); break;
            case 6: messageGroup(8); break;
            case 7: messageGroup(9); break;
        }
    }
}
