/*
 * Runs a room where statues are moved between pedestals until their order matches a configured
 * row. daughterMoveComplete answers the arrival at an object, mostly by starting a message group;
 * Update later sees that group finish, or its question answered, and carries out the consequence.
 * The two halves share selectPedestalIndex, the pedestals list and the flgs entries, so a pedestal
 * has to be reached before a statue can be set or taken. A matching row releases the hourglass,
 * the hourglass opens the way to the box's key, and using that key sets clearFlg.
 */
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The statue hall under the well. Three monkeys and a serpent stand on six pedestals; set as the wall
/// painting shows them, they turn the hourglass, and the hourglass laid in the old box buys its key.
/// </summary>
public sealed class Stage41 : StageBase
{
    private const string TREASURE_CHEST = "treasureChest";
    private const string WOODEN_BOX = "woodenBox";
    private const string HOURGLASS = "hourglass";
    private const string BASILISK = "basilisk";

    /// <summary>
    /// The numbers are those written in the "statues" setting, which is cast straight to this enum,
    /// so renumbering a member changes which arrangement solves the room.
    /// </summary>
    public enum Pedestal { NONE = 0, MONKEY_1 = 1, MONKEY_2 = 2, MONKEY_3 = 3, BASILISK = 4 }

    /// <summary>Puzzle setting: what stands on each pedestal when the hourglass turns (0 none, 1–3 monkeys, 4 serpent).</summary>
    public const string ARRANGEMENT_SETTING = "statues";

    /// <summary>
    /// Pedestals are objects 8 to 13, standing for indexes 0 to 5 of the pedestals list.
    /// </summary>
    private const int FIRST_PEDESTAL = 8;
    private const int FIXED_PEDESTAL = 3;
    private const int HOURGLASS_ITEM = 107;
    private const int KEY_ITEM = 108;

    /// <summary>
    /// Pairs each statue's object in the room with the item carried in its place. NONE has no
    /// entry, so place and takeStatue must be given a real statue or the lookup throws.
    /// </summary>
    private static readonly Dictionary<Pedestal, (int Object, int Item)> Statues = new()
    {
        [Pedestal.MONKEY_1] = (4, 103),
        [Pedestal.MONKEY_2] = (5, 104),
        [Pedestal.MONKEY_3] = (6, 105),
        [Pedestal.BASILISK] = (20, 106),
    };

    /// <summary>
    /// Index of the last pedestal reached, -1 before the first. It outlives the arrival because the
    /// answer or the end of the message, handled in Update, still needs it.
    /// </summary>
    public int selectPedestalIndex;
    public int kerberosChildObjectPositionIndex;
    public List<Pedestal> pedestals = new();
    private List<Pedestal> arrangement = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        // One number per pedestal, in object order. The row must hold six entries to ever match,
        // and the fourth must be 1, since MONKEY_1 starts there and no path here lifts it.
        arrangement = settings.numbers(ARRANGEMENT_SETTING).Select(n => (Pedestal)n).ToList();
        objectVisible(0, true);
        flgs[TREASURE_CHEST] = 0;
        flgs[WOODEN_BOX] = 0;
        // Counts the hourglass's progress: 0 not turned yet, 1 turned and waiting to be taken, 2
        // taken.
        flgs[HOURGLASS] = 0;
        flgs[BASILISK] = 0;
        selectPedestalIndex = -1;
        pedestals = new List<Pedestal> { Pedestal.NONE, Pedestal.NONE, Pedestal.MONKEY_2, Pedestal.MONKEY_1, Pedestal.MONKEY_3, Pedestal.BASILISK };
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
            case 2: messageGroup(4); break;
            case 3:
                if (flgs[TREASURE_CHEST] == 0)
                {
                    messageGroup(5);
                    flgs[TREASURE_CHEST] = 1;
                }
                else messageGroup(6);
                break;
            case 7:
                // Carrying the hourglass is enough here, it need not be selected: group 12 asks
                // whether to use it, 11 is the line without it.
                if (flgs[WOODEN_BOX] == 0) messageGroup(game.existItem(HOURGLASS_ITEM) ? 12 : 11);
                else messageGroup(14);
                break;
            case >= 8 and <= 13:
                // the middle pedestal's monkey is fixed to it: it shows itself and says so (group 7)
                selectPedestalIndex = _ObjectNo - FIRST_PEDESTAL;
                selectPedestal();
                break;
            case 15:
                kerberosChildObjectPositionIndex = _PositionNo;
                messageGroup(18);
                break;
            case 16:
                if (game.useItem(KEY_ITEM, true))
                {
                    messageGroup(25);
                    game.clearFlg = true;
                }
                else messageGroup(24);
                break;
            case 17: messageGroup(26); break;
            case 18: messageGroup(27); break;
            case 19: messageGroup(28); break;
            case 21: messageGroup(31); break;
            case 22:
                if (flgs[HOURGLASS] == 0)
                {
                    objectFade(14, true, 1f);
                    messageGroup(16);
                }
                else if (flgs[HOURGLASS] == 1)
                {
                    objectFade(14, true, 1f);
                    // The flag advances only when giveItem succeeds; otherwise it stays 1 and the
                    // hourglass can be asked for again on the next visit.
                    if (giveItem(HOURGLASS_ITEM, 17))
                    {
                        flgs[HOURGLASS] = 2;
                        objectFade(14, false, 1f);
                    }
                }
                else messageGroup(35);
                break;
        }
    }

    private void selectPedestal()
    {
        var game = GameManager.instance;
        var statue = pedestals[selectPedestalIndex];
        switch (statue)
        {
            case Pedestal.NONE:
                // Passing false only tests the selected item without spending it. Group 32 offers
                // to set the statue down, and the item is used up only after a yes, in setStatue.
                messageGroup(Statues.Values.Any(s => game.useItem(s.Item, false)) ? 32 : 15);
                break;
            case Pedestal.MONKEY_1:
            case Pedestal.MONKEY_2:
            case Pedestal.MONKEY_3:
                place(statue, selectPedestalIndex);
                messageGroup(statue switch { Pedestal.MONKEY_1 => 7, Pedestal.MONKEY_2 => 9, _ => 10 });
                break;
            case Pedestal.BASILISK:
                place(statue, selectPedestalIndex);
                // The serpent's first viewing has its own line, but both groups end in takeStatue,
                // so it can be lifted after either.
                if (flgs[BASILISK] == 0)
                {
                    messageGroup(29);
                    flgs[BASILISK] = 1;
                }
                else messageGroup(30);
                break;
        }
    }

    /// <summary>
    /// Moves the statue's single object to the pedestal's position before fading it in, so the same
    /// object serves wherever the statue is set.
    /// </summary>
    private void place(Pedestal _Statue, int _PedestalIndex)
    {
        var obj = Statues[_Statue].Object;
        var at = objects[FIRST_PEDESTAL + _PedestalIndex].Transform.LocalPosition;
        objects[obj].Transform.LocalPosition = at;
        objectFade(obj, true, 1f);
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        var choice = selectAnswer();
        if (choice > 0)
        {
            // The group still showing tells which question was answered. Any other answer changes
            // nothing and merely closes the question.
            if (game.messageGroup == 32 && choice == 1) setStatue();
            else if (game.messageGroup == 12 && choice == 1)
            {
                messageGroup(13);
                flgs[WOODEN_BOX] += 1;
            }
            closeQuestion();
        }
        if (groupFinished(9)) takeStatue(Pedestal.MONKEY_2);
        else if (groupFinished(10)) takeStatue(Pedestal.MONKEY_3);
        else if (groupFinished(29) || groupFinished(30)) takeStatue(Pedestal.BASILISK);
        // The check for the key keeps the emptying and the gift from happening again once the key
        // is held.
        if (groupFinished(13) && !game.existItem(KEY_ITEM))
        {
            // the box keeps all that was carried in and gives back only its key
            game.clearItem();
            stopWatching();
            giveItem(KEY_ITEM, 36);
            gameScene.gameSceneFooter.buttonUpdate();
        }
        if (groupFinished(18) || groupFinished(19))
        {
            game.playSE("button", false, 0f);
            // Position 2 leads to group 22; the clamp keeps positions outside 0 to 3 within groups
            // 20 to 23.
            messageGroup(20 + Math.Clamp(kerberosChildObjectPositionIndex, 0, 3));
        }
    }

    /// <summary>The statue item selected goes onto the pedestal reached; then the arrangement is judged.</summary>
    private void setStatue()
    {
        var game = GameManager.instance;
        foreach (var (statue, (_, item)) in Statues)
        {
            // Passing true spends the item, and the loop stops at the first statue that was
            // accepted, so one answer sets down at most one.
            if (!game.useItem(item, true)) continue;
            pedestals[selectPedestalIndex] = statue;
            place(statue, selectPedestalIndex);
            break;
        }
        // Compares the whole row in order, empty pedestals included, so a right statue on a wrong
        // pedestal fails.
        if (pedestals.SequenceEqual(arrangement))
        {
            messageGroup(34);
            // the hourglass turns once: a second turn would leave it past the row that gives it
            if (flgs[HOURGLASS] == 0) flgs[HOURGLASS] = 1;
            objectLook(14, "turned");
        }
        else messageGroup(33);
    }

    /// <summary>A statue looked at is lifted into the hands when there is room for it, and leaves its pedestal.</summary>
    private void takeStatue(Pedestal _Statue)
    {
        var game = GameManager.instance;
        var (obj, item) = Statues[_Statue];
        // Tested before anything changes, so with full hands the statue stays on its pedestal and
        // can be tried again later.
        if (game.getItemNum() >= GameManager.ITEM_SLOT_NUM)
        {
            game.playSE("button", false, 0f);
            messageGroup(8);
            return;
        }
        stopWatching();
        // A statue already in the hands is not added twice.
        if (game.existItem(item)) return;
        game.addItem(item);
        // Must agree with the faded object: an emptied entry makes the next visit offer this
        // pedestal for another statue.
        pedestals[selectPedestalIndex] = Pedestal.NONE;
        gameScene.gameSceneFooter.buttonUpdate();
        objectFade(obj, false, 1f);
    }
}
