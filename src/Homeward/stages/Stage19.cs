using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The mask hall. Three statues have no faces; three masks hang on pegs. The painting shows three dancers
/// wearing them, smiling on the left, the angel in the middle and the moon on the right: put on the statues
/// in that arrangement, the hidden door opens. Each mask is put on or taken off through a yes/no question.
/// </summary>
public sealed class Stage19 : StageBase
{
    public enum MaskType { NONE = 0, SMAIL = 1, MOON = 2, ANGEL = 3 }

    private const string FOREHEAD = "forehead";
    private const string FOREHEAD_2 = "forehead_2";
    private const string FOREHEAD_3 = "forehead_3";
    private const string MASK = "mask";
    private const string MASK_2 = "mask_2";
    private const string MASK_3 = "mask_3";
    private const string MASK_4 = "mask_4";
    private const string MASK_5 = "mask_5";
    private const string MASK_6 = "mask_6";
    private const string MASKEDDOLL = "maskeddoll";
    private const string PEDESTAL = "pedestal";
    private const string EXIT = "exit";

    private const int MASK_ON_FOREHEAD = 16;
    /// <summary>The looks of the masks on the statues, by mask type from SMAIL on.</summary>
    private static readonly string[] MASK_LOOKS = { "smile", "moon", "angel" };
    /// <summary>A peg already emptied: the room says so.</summary>
    private const int PEG_EMPTY_GROUP = 33;
    /// <summary>Taken off a statue again, by mask type from SMAIL on.</summary>
    private static readonly int[] TAKEN_OFF_GROUPS = { 34, 35, 36 };

    /// <summary>By statue, left to right: the bare face's group and the group once the door is open.</summary>
    private static readonly int[] FOREHEAD_GROUPS = { 3, 4, 5 };
    private static readonly int[] FOREHEAD_DONE_GROUPS = { 6, 23, 24 };

    /// <summary>By peg (objects 5 to 7): the mask it holds and the group that gives it.</summary>
    private static readonly int[] PEG_ITEMS = { 165, 166, 167 };
    private static readonly int[] PEG_GROUPS = { 8, 9, 10 };

    private static readonly MaskType[] SOLUTION = { MaskType.SMAIL, MaskType.ANGEL, MaskType.MOON };

    private MaskType selectMaskType;
    private int selectForeheadPlaceObjectNo;
    private int selectForeheadPlaceIndex;
    private List<MaskType> foreheadPlaceMaskTypes = new();
    /// <summary>Objects the daughter has reached: only those are shown by her, so only those row 1 may fade.</summary>
    private readonly HashSet<int> reached = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        foreach (var n in new[] { 13, 14, 15 }) objects[n].GameObject.SetActive(false);
        foreheadPlaceMaskTypes = new List<MaskType> { MaskType.NONE, MaskType.NONE, MaskType.NONE };
        foreach (var flag in new[] { FOREHEAD, FOREHEAD_2, FOREHEAD_3, MASK, MASK_2, MASK_3, MASK_4, MASK_5, MASK_6, MASKEDDOLL, PEDESTAL, EXIT })
            flgs[flag] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        reached.Add(_ObjectNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
            case 2:
            case 3: forehead(_ObjectNo, _ObjectNo - 1); break;
            case 4: messageGroup(7); break;
            case 5:
            case 6:
            case 7: takeFromPeg(_ObjectNo, PEG_ITEMS[_ObjectNo - 5], PEG_GROUPS[_ObjectNo - 5]); break;
            case 8:
                if (flgs[MASK_5] == 0)
                {
                    messageGroup(11);
                    flgs[MASK_5] = 1;
                }
                else if (flgs[MASK_5] == 1) messageGroup(12);
                break;
            case 9: messageGroup(13); break;
            case 10:
                messageGroup(14);
                objects[10].boxCollider2D.Enabled = false;
                break;
            case 11:
            case 12:
                maskeddollAndPedestalVisible(_ObjectNo);
                if (flgs[MASKEDDOLL] == 0)
                {
                    messageGroup(16);
                    flgs[MASKEDDOLL] = 1;
                }
                else if (flgs[MASKEDDOLL] == 1) messageGroup(17);
                break;
            case 13:
            case 14:
            case 15:
                exitVisible(_ObjectNo);
                messageGroup(22);
                GameManager.instance.clearFlg = true;
                break;
        }
    }

    private void forehead(int _ObjectNo, int _Place)
    {
        selectForeheadPlaceObjectNo = _ObjectNo;
        selectForeheadPlaceIndex = _Place;
        if (flgs[EXIT] == 1) messageGroup(FOREHEAD_DONE_GROUPS[_Place]);
        else if (flgs[EXIT] == 0)
        {
            if (foreheadPlaceMaskTypes[_Place] != MaskType.NONE) getMask();
            else
            {
                messageGroup(FOREHEAD_GROUPS[_Place]);
                putMask();
            }
        }
    }

    /// <summary>
    /// A peg gives its mask once: every mask is on its peg, in the hands or on a statue, so there is never a
    /// second one to muddle the arrangement. With full hands the mask stays on its peg.
    /// </summary>
    private void takeFromPeg(int _ObjectNo, int _ItemNo, int _Group)
    {
        var type = maskOf(_ItemNo);
        if (GameManager.instance.existItem(_ItemNo) || foreheadPlaceMaskTypes.Contains(type)) messageGroup(PEG_EMPTY_GROUP);
        else if (giveItem(_ItemNo, _Group)) objectLook(_ObjectNo, "taken");
    }

    /// <summary>Asks whether to take the mask off the statue; with full hands the room says they are full.</summary>
    private void getMask()
    {
        if (!handsFree(1)) return;
        var type = foreheadPlaceMaskTypes[selectForeheadPlaceIndex];
        if (type == MaskType.SMAIL) messageGroup(25);
        else if (type == MaskType.MOON) messageGroup(26);
        else if (type == MaskType.ANGEL) messageGroup(27);
    }

    /// <summary>Asks whether to put the chosen mask on; without one the bare face is described.</summary>
    private void putMask()
    {
        var game = GameManager.instance;
        if (game.useItem(166, false))
        {
            selectMaskType = MaskType.SMAIL;
            messageGroup(29);
        }
        else if (game.useItem(165, false))
        {
            selectMaskType = MaskType.MOON;
            messageGroup(30);
        }
        else if (game.useItem(167, false))
        {
            selectMaskType = MaskType.ANGEL;
            messageGroup(31);
        }
        else
        {
            selectMaskType = MaskType.NONE;
            messageGroup(32);
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        var answer = selectAnswer();
        if (answer > 0)
        {
            var group = game.messageGroup;
            var placed = selectForeheadPlaceIndex is >= 0 and <= 2;
            // hands were free when the question was asked
            if (answer == 1 && group is 25 or 26 or 27 && giveItem(group == 25 ? 166 : group == 26 ? 165 : 167, TAKEN_OFF_GROUPS[group - 25]))
            {
                if (placed)
                {
                    objectFade(MASK_ON_FOREHEAD + selectForeheadPlaceIndex, false, 1f);
                    foreheadPlaceMaskTypes[selectForeheadPlaceIndex] = MaskType.NONE;
                }
            }
            else if (answer == 1 && group is 29 or 30 or 31 && placed) useMask();
            closeQuestion();
        }
        if (game.messageNo == 1)
        {
            var o = selectForeheadPlaceIndex is >= 0 and <= 2 ? selectForeheadPlaceIndex + 1 : 0;
            if (reached.Contains(o) && objects[o].spriteRenderer.Color.A >= 1f) objectFade(o, false, 1f);
        }
    }

    private void useMask()
    {
        var game = GameManager.instance;
        game.playSE("putting", false, 0f);
        var place = selectForeheadPlaceIndex;
        foreheadPlaceMaskTypes[place] = selectMaskType;
        objectLook(MASK_ON_FOREHEAD + place, MASK_LOOKS[(int)selectMaskType - 1]);
        objectFade(MASK_ON_FOREHEAD + place, true, 1f);
        if (selectMaskType == MaskType.ANGEL) game.useItem(167, true);
        else if (selectMaskType == MaskType.MOON) game.useItem(165, true);
        else if (selectMaskType == MaskType.SMAIL) game.useItem(166, true);
        gameScene.gameSceneFooter.buttonUpdate();
        if (flgs[EXIT] > 0) return;
        if (foreheadPlaceMaskTypes.SequenceEqual(SOLUTION))
        {
            messageGroup(20);
            foreach (var n in new[] { 13, 14, 15 }) objects[n].GameObject.SetActive(true);
            flgs[EXIT] += 1;
        }
        else if (!foreheadPlaceMaskTypes.Contains(MaskType.NONE)) messageGroup(28);
    }

    private static MaskType maskOf(int _ItemNo) => _ItemNo switch
    {
        166 => MaskType.SMAIL,
        165 => MaskType.MOON,
        167 => MaskType.ANGEL,
        _ => MaskType.NONE,
    };

    private void maskeddollAndPedestalVisible(int _ObjectNo) => revealGroup(11, 12, _ObjectNo);

    private void exitVisible(int _ObjectNo) => revealGroup(13, 15, _ObjectNo);
}
