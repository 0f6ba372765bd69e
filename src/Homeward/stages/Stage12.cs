using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The nursery. The curtain, drawn or open, changes what everything shows: in the moonlight the room is
/// seen and the bears take their eyes; in the dark only what glows can be found. The picture book on the
/// little table says where the bears' lost eyes shine. This room reveals what is reached itself, and only
/// while the curtain is open.
/// </summary>
public sealed class Stage12 : StageBase
{
    private const string SHELF_2 = "shelf_2";
    private const string STUFFED_HEAD = "stuffedHead";
    private const string STUFFED_HEAD_2 = "stuffedHead_2";
    private const string CHAIR_7 = "chair_7";
    private const string TABLE_2 = "table_2";
    private const string CURTAIN = "curtain";

    /// <summary>The last object the arrival table knows; the pieces above it belong to the picture only.</summary>
    private const int LAST_OBJECT = 22;

    private const int DOOR = 5;
    private const int TEA_TABLE = 6;
    private const int CEILING_STARS = 22;

    /// <summary>What the drawn curtain changes in the picture: the dark over the room and the drawn curtain.</summary>
    private const int DARKNESS = 23;
    private const int CURTAIN_DRAWN = 26;

    /// <summary>Each bear's eye, sewn on when it is given a glowing button.</summary>
    private static readonly Dictionary<int, int> BEAR_EYES = new() { [3] = 27, [4] = 28 };

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        objects[DOOR].GameObject.SetActive(false);
        objects[CEILING_STARS].GameObject.SetActive(false);
        flgs[SHELF_2] = 0;
        flgs[STUFFED_HEAD] = 0;
        flgs[STUFFED_HEAD_2] = 0;
        flgs[CHAIR_7] = 0;
        flgs[TABLE_2] = 0;
        flgs[CURTAIN] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        gameScene.daughter.stop();
        if (_ObjectNo < 0 || _ObjectNo > LAST_OBJECT) return;
        var open = flgs[CURTAIN] == 0;
        switch (_ObjectNo)
        {
            case 0: if (lit(0)) messageGroup(2); break;
            case 1: if (lit(1)) messageGroup(3); break;
            case 2:
                if (open)
                {
                    objectFade(2, true, 1f);
                    messageGroup(3);
                }
                else if (flgs[TABLE_2] == 1 && flgs[SHELF_2] == 0)
                {
                    if (giveItem(24, 5)) flgs[SHELF_2] = 1;
                }
                else messageGroup(4);
                break;
            case 3: bear(3, STUFFED_HEAD, STUFFED_HEAD_2); break;
            case 4: bear(4, STUFFED_HEAD_2, STUFFED_HEAD); break;
            case 5:
                if (open)
                {
                    objectFade(DOOR, true, 1f);
                    messageGroup(10);
                    GameManager.instance.clearFlg = true;
                }
                else messageGroup(4);
                break;
            case 6: break;
            case 7:
            case 8:
            case 9:
            case 10:
            case 11:
            case 12:
            case 14:
            case 15:
            case 16:
                if (open) objectFade(TEA_TABLE, true, 1f);
                if (lit(_ObjectNo)) messageGroup(11);
                break;
            case 13:
                if (open)
                {
                    objectFade(TEA_TABLE, true, 1f);
                    objectFade(13, true, 1f);
                    messageGroup(12);
                }
                else if (flgs[TABLE_2] == 1 && flgs[CHAIR_7] == 0)
                {
                    if (giveItem(25, 13)) flgs[CHAIR_7] = 1;
                }
                else messageGroup(4);
                break;
            case 17:
                if (!lit(17)) break;
                if (flgs[TABLE_2] == 0)
                {
                    messageGroup(14);
                    flgs[TABLE_2] = 1;
                }
                else messageGroup(15);
                break;
            case 18:
                if (open)
                {
                    objectFade(18, true, 1f);
                    messageGroup(16);
                }
                else messageGroup(17);
                break;
            case 19:
            case 20:
            case 21:
                objectFade(_ObjectNo, true, 1f);
                messageGroup(18);
                break;
            case 22:
                objectFade(CEILING_STARS, true, 1f);
                messageGroup(4);
                break;
        }
    }

    /// <summary>In the moonlight the object is seen (true: it may say its line); in the dark nothing can be made out.</summary>
    private bool lit(int _ObjectNo)
    {
        if (flgs[CURTAIN] != 0)
        {
            messageGroup(4);
            return false;
        }
        objectFade(_ObjectNo, true, 1f);
        return true;
    }

    /// <summary>A bear without its eye takes either glowing button; the second bear mended shows the door.</summary>
    private void bear(int _ObjectNo, string _Own, string _Other)
    {
        if (flgs[CURTAIN] != 0)
        {
            messageGroup(4);
            return;
        }
        objectFade(_ObjectNo, true, 1f);
        var game = GameManager.instance;
        if (flgs[_Own] == 1) messageGroup(9);
        else if (game.useItem(24, true) || game.useItem(25, true))
        {
            if (flgs[_Other] == 1) messageGroup(8);
            else messageGroup(7);
            flgs[_Own] = 1;
            objectFade(BEAR_EYES[_ObjectNo], true, 1f);
        }
        else messageGroup(6);
    }

    /// <summary>The curtain's question answered: drawing it darkens the room, opening it lets the moon back in.</summary>
    protected internal override void Update()
    {
        base.Update();
        if (takeSelectAnswer() != 1) return;
        var drawing = flgs[CURTAIN] == 0;
        if (drawing) messageGroup(19);
        else messageGroup(20);
        flgs[CURTAIN] = drawing ? 1 : 0;
        foreach (var piece in new[] { DARKNESS, CEILING_STARS, CURTAIN_DRAWN }) objectFade(piece, drawing, 1f);
    }
}
