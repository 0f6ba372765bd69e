using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The great hall. Four low stone pillars carry a button each and one to four carved stars; pressed four
/// times in a row in the order of their stars (starting anywhere, four following one) they open the big
/// vase, which holds the key of the hall's door.
/// </summary>
public sealed class Stage11 : StageBase
{
    private const string PILLAR = "pillar";
    private const string PILLAR_BUTTON = "pillarButton";
    private const string VASE = "vase";
    private const int PILLAR_NUM = 4;

    /// <summary>Puzzle setting: the stars of the pillars, objects 3, 4, 11 and 12 in that order (1 to 4, all different).</summary>
    public const string PILLARS_SETTING = "pillars";

    /// <summary>The pillar objects, in the order of their setting.</summary>
    public static readonly int[] PILLAR_OBJECTS = { 3, 4, 11, 12 };

    /// <summary>The camera's height at the start: the landing the two come up to.</summary>
    public const float START_CAMERA_Y = 3.9f;

    /// <summary>The urn's lid, which the solved pillars knock to the floor.</summary>
    private const int URN_LID = 19;

    private List<int> pillarNumbers = new();
    private int selectPillar;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        pillarNumbers = settings.numbers(PILLARS_SETTING);
        gameScene.map.mapMultiDrag.setCameraPosition(World.MainCamera?.Transform.LocalPosition.X ?? 0f, START_CAMERA_Y);
        flgs[PILLAR] = 0;
        flgs[PILLAR_BUTTON] = 0;
        flgs[VASE] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0:
            case 1:
            case 2:
                stairsVisible(_ObjectNo);
                messageGroup(2);
                break;
            case 3: pillar(_ObjectNo, 3); break;
            case 4: pillar(_ObjectNo, 4); break;
            case 5:
            case 6:
            case 7:
            case 8:
            case 9:
            case 10: messageGroup(15); break;
            case 11: pillar(_ObjectNo, 16); break;
            case 12: pillar(_ObjectNo, 17); break;
            case 13:
                // the lid is drawn on its own, so that it can fall off; it shows with the urn
                objectFade(URN_LID, true, 1f);
                if (flgs[VASE] == 0) messageGroup(7);
                else if (flgs[VASE] == 1)
                {
                    if (giveItem(23, 8)) flgs[VASE] = 2;
                }
                else if (flgs[VASE] == 2) messageGroup(9);
                break;
            case 14: messageGroup(10); break;
            case 15: messageGroup(11); break;
            case 16:
                if (GameManager.instance.useItem(23, true))
                {
                    messageGroup(12);
                    GameManager.instance.clearFlg = true;
                }
                else messageGroup(10);
                break;
            case 17:
            case 18: messageGroup(13); break;
        }
    }

    /// <summary>A pillar reached: before the vase opens it asks whether to press its button.</summary>
    private void pillar(int _ObjectNo, int _MessageGroup)
    {
        if (flgs[VASE] == 0)
        {
            messageGroup(_MessageGroup);
            selectPillar = pillarNumbers[Array.IndexOf(PILLAR_OBJECTS, _ObjectNo)];
        }
        else if (flgs[VASE] is 1 or 2) messageGroup(14);
    }

    /// <summary>A button pressed: presses that follow each other round the four stars count, any other starts again.</summary>
    protected internal override void Update()
    {
        base.Update();
        if (takeSelectAnswer() != 1) return;
        var inOrder = selectPillar == flgs[PILLAR] + 1 || (flgs[PILLAR] == PILLAR_NUM && selectPillar == 1);
        if (!inOrder) flgs[PILLAR_BUTTON] = 0;
        flgs[PILLAR] = selectPillar;
        flgs[PILLAR_BUTTON] += 1;
        if (flgs[PILLAR_BUTTON] > 3)
        {
            messageGroup(6);
            flgs[VASE] += 1;
        }
        else messageGroup(5);
    }

    /// <summary>The three flights of the staircase down from the landing.</summary>
    private void stairsVisible(int _ObjectNo) => revealGroup(0, 2, _ObjectNo);
}
