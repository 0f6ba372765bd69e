using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The archery range at night. Target 1 holds the bow shed's key; the two arrows stuck in targets 2 and 5 are
/// taken out, put to the bow and shot from the lines at the targets the rule board names, which opens the gate.
/// Lines 1 to 5 (objects 5 to 9) face targets 1 to 5 (objects 10 to 14); line k and target k share index k − 1.
/// </summary>
public sealed class Stage22 : StageBase
{
    private const string WAREHOUSE = "warehouse";
    private const string EXIT = "exit";
    private const string RULE = "rule";
    private const string TARGET = "target";
    private const string TARGET_2 = "target_2";
    private const string TARGET_3 = "target_3";
    private const string TARGET_4 = "target_4";
    private const string TARGET_5 = "target_5";

    private static readonly string[] TARGET_FLAGS = { TARGET, TARGET_2, TARGET_3, TARGET_4, TARGET_5 };

    /// <summary>Per target: its look (target 1's after its first), the question to shoot at it, the line that it is taken.</summary>
    private static readonly int[] TARGET_GROUPS = { 15, 16, 17, 18, 19 };
    private static readonly int[] SHOOT_GROUPS = { 23, 24, 25, 26, 27 };
    private static readonly int[] TAKEN_GROUPS = { 28, 29, 30, 31, 32 };

    /// <summary>The question whether to pull the arrow out of the target.</summary>
    public const int TAKE_GROUP = 20;

    /// <summary>Puzzle setting: the targets (1 to 5) that must each hold an arrow for the gate to open.</summary>
    public const string TARGETS_SETTING = "targets";

    public const string LOOP = "akinomushi";
    public const int LINE_FIRST = 5, TARGET_FIRST = 10;
    public const int RED_ARROW_FIRST = 15, BLUE_ARROW_FIRST = 20;
    public const int BOW = 154, RED_ARROW = 155, BLUE_ARROW = 156, BOW_RED = 157, BOW_BLUE = 158;

    /// <summary>What sticks in each target: 0 nothing, 1 a red arrow, 2 a blue one.</summary>
    private List<int> targetFlgs = new();

    /// <summary>The target last chosen, 0 to 4; −1 before any.</summary>
    private int selectTargetIndex;

    private List<int> goal = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        goal = settings.numbers(TARGETS_SETTING).Select(n => n - 1).ToList();
        GameManager.instance.playSE(LOOP, true, 0f);
        objectVisible(0, true);
        flgs[WAREHOUSE] = 0;
        flgs[EXIT] = 0;
        flgs[RULE] = 0;
        foreach (var flag in TARGET_FLAGS) flgs[flag] = 0;
        selectTargetIndex = -1;
        targetFlgs = new List<int> { 0, 1, 0, 0, 2 };
        arrowsVisible();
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
                if (flgs[WAREHOUSE] == 1) messageGroup(6);
                else if (game.useItem(153, true))
                {
                    // the key leaves its slot to the bow
                    giveItem(BOW, 5);
                    flgs[WAREHOUSE] = 1;
                }
                else messageGroup(4);
                break;
            case 3:
                if (flgs[EXIT] >= 1)
                {
                    messageGroup(8);
                    game.clearFlg = true;
                }
                else messageGroup(7);
                break;
            case 4:
                if (flgs[RULE] == 0)
                {
                    messageGroup(9);
                    flgs[RULE] = 1;
                }
                else messageGroup(10);
                break;
            case >= 5 and <= 9: selectLine(_ObjectNo); break;
            case 10:
                selectTargetIndex = 0;
                if (flgs[TARGET] == 0)
                {
                    if (giveItem(153, 14)) flgs[TARGET] = 1;
                }
                else messageGroup(15);
                break;
            case >= 11 and <= 14:
                selectTargetIndex = _ObjectNo - TARGET_FIRST;
                var flag = TARGET_FLAGS[selectTargetIndex];
                if (flgs[flag] <= 0) flgs[flag] += 1;
                messageGroup(TARGET_GROUPS[selectTargetIndex]);
                break;
        }
    }

    /// <summary>A shooting line: all five light up as one; what is said depends on the rules, the bow in hand and the gate.</summary>
    private void selectLine(int _ObjectNo)
    {
        linesVisible(_ObjectNo);
        selectTargetIndex = _ObjectNo - LINE_FIRST;
        var game = GameManager.instance;
        if (flgs[EXIT] > 0) messageGroup(36);
        else if (flgs[RULE] <= 0) messageGroup(11);
        else if (game.useItem(BOW_RED, false) || game.useItem(BOW_BLUE, false)) messageGroup(13);
        else messageGroup(12);
    }

    protected internal override void Update()
    {
        answerQuestion();
        afterLineQuestion();
        afterTarget();
    }

    /// <summary>The select pop was answered: take the arrow out of the target, or shoot at it.</summary>
    private void answerQuestion()
    {
        var pop = gameScene?.selectPop;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != BasePop.State.OPENED || pop.selectFlg <= 0) return;
        var group = GameManager.instance.messageGroup;
        var yes = pop.selectFlg == 1;
        pop.close();
        var footer = gameScene!.gameSceneFooter;
        footer.gameSceneMessageFrame.clear();
        if (yes && group == TAKE_GROUP) takeArrow();
        else if (yes && SHOOT_GROUPS.Contains(group)) shoot();
        // after the answer's own line has started, so the frame keeps it and the bar shows what is held now
        footer.buttonUpdate();
    }

    /// <summary>The arrow comes out of the target into a free hand; with full hands it stays where it is.</summary>
    private void takeArrow()
    {
        if (!handsFree(1)) return;
        var entry = targetFlgs[selectTargetIndex];
        GameManager.instance.addItem(entry == 1 ? RED_ARROW : BLUE_ARROW);
        targetFlgs[selectTargetIndex] = 0;
        arrowsVisible();
        messageGroup(35);
    }

    /// <summary>
    /// Shoots the arrow that is on the bow in hand. The item bar can be used while the question is open, so a
    /// bow without an arrow (or anything else) is answered by the line's own reminder instead of shooting it.
    /// </summary>
    private void shoot()
    {
        var game = GameManager.instance;
        var loaded = game.selectItemIndex >= 0 ? game.itemNos[game.selectItemIndex] : 0;
        if (loaded != BOW_RED && loaded != BOW_BLUE)
        {
            messageGroup(12);
            return;
        }
        game.useItem(loaded, true);
        game.addItem(BOW);
        targetFlgs[selectTargetIndex] = loaded == BOW_RED ? 1 : 2;
        arrowsVisible();
        if (!goal.All(i => targetFlgs[i] != 0))
        {
            messageGroup(33);
            return;
        }
        flgs[EXIT] += 1;
        messageGroup(34);
    }

    /// <summary>The line's question has been read: ask to shoot at the target in front, or say why not.</summary>
    private void afterLineQuestion()
    {
        var game = GameManager.instance;
        if (game.messageGroup != 13 || game.messageNo != 0) return;
        game.playSE("button", false, 0f);
        var i = selectTargetIndex;
        if (i is < 0 or > 4)
        {
            game.messageGroup = 0;
            return;
        }
        if (flgs[TARGET_FLAGS[i]] <= 0) messageGroup(37);
        else messageGroup(targetFlgs[i] > 0 ? TAKEN_GROUPS[i] : SHOOT_GROUPS[i]);
    }

    /// <summary>A target's look has ended: offer its arrow, or say where the arrow was; otherwise nothing more.</summary>
    private void afterTarget()
    {
        var game = GameManager.instance;
        var i = Array.IndexOf(TARGET_GROUPS, game.messageGroup);
        if (i < 0 || game.messageNo != 0 || flgs[EXIT] > 0) return;
        if (targetFlgs[i] > 0)
        {
            game.playSE("button", false, 0f);
            messageGroup(TAKE_GROUP);
        }
        // targets 2 and 5 held the arrows at the start: where one was, the hole it left is seen
        else if (i is 1 or 4)
        {
            game.playSE("button", false, 0f);
            messageGroup(21);
        }
        else game.messageGroup = 0;
    }

    /// <summary>The five shooting lines: painted on one strip of ground, they light up together.</summary>
    private void linesVisible(int _ObjectNo) => revealGroup(LINE_FIRST, LINE_FIRST + 4, _ObjectNo);

    /// <summary>Each target shows the arrow that sticks in it.</summary>
    private void arrowsVisible()
    {
        for (var i = 0; i < 5; i++)
        {
            objectVisible(RED_ARROW_FIRST + i, targetFlgs[i] == 1);
            objectVisible(BLUE_ARROW_FIRST + i, targetFlgs[i] == 2);
        }
    }

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE(LOOP, 0f);
    }
}
