using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The pantry. The dumbwaiter's car waits upstairs; called down, it takes the soup warmed on the stove to
/// the floor that ordered it, then the tea made at the urn to the other, and comes back with the word for
/// the door. The car's machinery is heard on the rows where it travels.
/// </summary>
public sealed class Stage15 : StageBase
{
    private const string DUMBWAITER = "dumbwaiter";
    private const string REFRIGERATOR = "refrigerator";

    /// <summary>Puzzle settings, named after their panels: the floor for each trip, and the door's word.</summary>
    public const string FLOORS_SETTING = "dumbwaiterPop";
    public const string WORD_SETTING = "passwordPop_3";

    /// <summary>The rows of the message table on which the car travels and its machinery is heard.</summary>
    public static readonly int[] MACHINE_ROWS = { 18, 30, 35, 47, 52, 109 };

    /// <summary>The floor this room is on: sending the car here does nothing but deserves a word.</summary>
    public const int OWN_FLOOR = 1;

    private List<int> floors = new();
    private string word = "";
    private int dumbwaiterSEFlg;
    private float deltaTimeTemp;
    private bool beepFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        floors = settings.numbers(FLOORS_SETTING);
        word = settings.text(WORD_SETTING);
        objectVisible(0, true);
        flgs[DUMBWAITER] = 0;
        flgs[REFRIGERATOR] = 0;
        beepFlg = false;
        dumbwaiterSEFlg = 0;
        deltaTimeTemp = 0f;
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
                if (flgs[DUMBWAITER] is 0 or 2 or 4) messageGroup(4);
                else if (flgs[DUMBWAITER] == 1)
                {
                    if (game.useItem(28, true))
                    {
                        messageGroup(7);
                        flgs[DUMBWAITER] = 2;
                    }
                    else messageGroup(6);
                }
                else if (flgs[DUMBWAITER] == 3)
                {
                    if (game.useItem(30, true))
                    {
                        messageGroup(10);
                        flgs[DUMBWAITER] = 4;
                    }
                    else messageGroup(9);
                }
                else if (flgs[DUMBWAITER] == 5) messageGroup(12);
                break;
            case 3:
                if (flgs[REFRIGERATOR] == 0)
                {
                    if (giveItem(29, 13)) flgs[REFRIGERATOR] = 1;
                }
                else if (flgs[REFRIGERATOR] == 1)
                {
                    if (giveItem(27, 14)) flgs[REFRIGERATOR] = 2;
                }
                else if (flgs[REFRIGERATOR] == 2) messageGroup(15);
                break;
            case 4: messageGroup(16); break;
            case 5: messageGroup(17); break;
            case 6:
                // the frozen soup's slot takes the warmed soup, so the hands are never too full here
                if (game.useItem(27, true)) giveItem(28, 19);
                else messageGroup(18);
                break;
            case 7:
            case 8:
                // the urn and the counter it stands on are one piece
                revealGroup(7, 8, _ObjectNo);
                if (game.useItem(29, true)) giveItem(30, 21);
                else messageGroup(20);
                break;
            case 9: messageGroup(22); break;
            case 10: messageGroup(23); break;
            case 11: messageGroup(24); break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        floorPressed(gameScene.dumbwaiterPop);
        if (wordLockSolved(gameScene.passwordPop_3, word, ref beepFlg))
        {
            messageGroup(25);
            GameManager.instance.clearFlg = true;
        }
        machineSounds();
    }

    /// <summary>A floor key on the car's panel: the trip's floor sends the car on; another floor upstairs sends it nowhere useful.</summary>
    private void floorPressed(DumbwaiterPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf || _Pop.state != BasePop.State.OPENED || _Pop.inputNo <= 0) return;
        var key = _Pop.inputNo;
        _Pop.close();
        var step = flgs[DUMBWAITER];
        if (step is not (0 or 2 or 4)) return;
        if (key == floors[step / 2])
        {
            if (step == 0) messageGroup(5);
            else if (step == 2) messageGroup(8);
            else messageGroup(11);
            flgs[DUMBWAITER] += 1;
        }
        else if (key is 2 or 3 or 4) messageGroup(26);
        else if (key == OWN_FLOOR) messageGroup(27);
    }

    /// <summary>
    /// While a travelling row is shown the car is heard: a clank at one, two and three seconds, the bell at
    /// four. Any other row starts the count again, so each trip sounds in full.
    /// </summary>
    private void machineSounds()
    {
        var game = GameManager.instance;
        if (!MACHINE_ROWS.Contains(game.messageNo))
        {
            dumbwaiterSEFlg = 0;
            deltaTimeTemp = 0f;
            return;
        }
        deltaTimeTemp += World.Time.DeltaTime;
        if (dumbwaiterSEFlg < 3 && deltaTimeTemp >= dumbwaiterSEFlg + 1)
        {
            game.playSE("dumbwaiter1", false, 0f);
            dumbwaiterSEFlg += 1;
        }
        else if (dumbwaiterSEFlg == 3 && deltaTimeTemp >= 4f)
        {
            game.playSE("dumbwaiter2", false, 0f);
            dumbwaiterSEFlg = 4;
        }
    }
}
