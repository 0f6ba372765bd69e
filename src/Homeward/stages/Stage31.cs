/*
 * Runs the bathroom on five integer flags that record how far each object has got.
 * daughterMoveComplete answers each object the daughter reaches: it hands out items, moves the
 * flags on and picks the message. Update polls every frame for the two things that arrive through
 * pops, the curtain's choice and the dial numbers. The basket's plug leads to the filled bath and
 * the box's key to the usable curtain; the mirror's message needs both chains finished. The right
 * dial numbers set clearFlg.
 */
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The bathroom. The cabinet's key frees the curtain's cord; the plug and the hot tap fill the bath; with the
/// curtain drawn the steam stays in and shows what a finger once wrote on the mirror: the door's four dials.
/// </summary>
public sealed class Stage31 : StageBase
{
    private const string SHELF = "shelf";
    private const string BOX = "box";
    private const string CURTAIN = "curtain";
    /// <summary>
    /// 0 untouched, 1 looked at, 2 plug in, 3 water run in. The drain (object 11) makes the first
    /// two moves and the tap (object 12) the last.
    /// </summary>
    private const string BATHTUB = "bathtub";
    private const string BASKET = "basket";

    /// <summary>Puzzle setting: the door's dial combination, one value per wheel.</summary>
    public const string DIAL_SETTING = "dialPop";

    public const int PLUG = 37;
    public const int CABINET_KEY = 38;

    private List<int> combination = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        combination = settings.numbers(DIAL_SETTING);
        objectVisible(0, true);
        objects[8].GameObject.SetActive(false);
        flgs[SHELF] = 0;
        flgs[BOX] = 0;
        flgs[CURTAIN] = 0;
        flgs[BATHTUB] = 0;
        flgs[BASKET] = 0;
        messageGroup(1);
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var game = GameManager.instance;
        var dial = gameScene.dialPop;
        // SequenceEqual wants the same length and order, so 1-2-3-4 does not open on 4-3-2-1. No
        // flag is consulted here.
        if (dial != null && dial.GameObject.ActiveSelf && dial.state == BasePop.State.OPENED && dial.dialNumbers.SequenceEqual(combination))
        {
            game.playSE("correct", false, 0f);
            dial.close();
            messageGroup(24);
            game.clearFlg = true;
        }
        // Zero or less means no answer yet. Answer 1 works the curtain; a higher one just closes
        // the pop.
        var choice = SelectChoice.taken(gameScene);
        if (choice <= 0) return;
        SelectChoice.close(gameScene);
        if (choice != 1) return;
        if (flgs[SHELF] != 1) messageGroup(4);
        else if (flgs[CURTAIN] == 0)
        {
            messageGroup(5);
            flgs[CURTAIN] = 1;
        }
        else
        {
            messageGroup(6);
            flgs[CURTAIN] = 0;
        }
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                // The flag is tested first, so useItem is not called again once the cabinet is
                // open.
                if (flgs[SHELF] == 0 && game.useItem(CABINET_KEY, true))
                {
                    messageGroup(26);
                    flgs[SHELF] = 1;
                }
                // once open, the cabinet no longer says it is locked
                else messageGroup(flgs[SHELF] == 1 ? 27 : 3);
                break;
            case 2: messageGroup(7); break;
            case 3: messageGroup(8); break;
            case 4:
            case 5:
                vanityTopAndMirrorVisible(_ObjectNo);
                // Both conditions are read afresh on each visit, so opening the curtain again
                // brings back message 9 even with the bath full.
                messageGroup(flgs[CURTAIN] > 0 && flgs[BATHTUB] >= 3 ? 10 : 9);
                break;
            case 6:
                if (flgs[BOX] == 0)
                {
                    // The flag moves only when giveItem succeeds; otherwise the next visit offers
                    // the key again.
                    if (giveItem(CABINET_KEY, 11)) flgs[BOX] = 1;
                }
                else messageGroup(12);
                break;
            case 7:
            case 8: messageGroup(13); break;
            case 9:
            case 10: messageGroup(14); break;
            case 11:
                // Looking at the drain counts as progress: the tap then answers 18 instead of 17,
                // even when no plug was used.
                if (flgs[BATHTUB] <= 0) flgs[BATHTUB] = 1;
                if (flgs[BATHTUB] == 3 || flgs[BATHTUB] == 2) messageGroup(flgs[BATHTUB] == 3 ? 16 : 15);
                else if (game.useItem(PLUG, true))
                {
                    messageGroup(25);
                    flgs[BATHTUB] = 2;
                }
                else messageGroup(15);
                break;
            case 12:
                if (flgs[BATHTUB] == 1) messageGroup(18);
                else if (flgs[BATHTUB] == 2)
                {
                    // Only a plugged bath fills. At 0 and at 3 the tap falls through to message
                    // 17.
                    messageGroup(19);
                    flgs[BATHTUB] = 3;
                }
                else messageGroup(17);
                break;
            case 13: messageGroup(20); break;
            case 14:
                if (flgs[BASKET] == 0)
                {
                    if (giveItem(PLUG, 21)) flgs[BASKET] = 1;
                }
                else messageGroup(22);
                break;
            case 15: messageGroup(22); break;
            case 16: messageGroup(23); break;
        }
    }

    /// <summary>The wash stand and the mirror over it are one piece.</summary>
    private void vanityTopAndMirrorVisible(int _ObjectNo) => revealGroup(4, 5, _ObjectNo);
}
