/*
 * Runs the room as a small state machine kept in flgs, one counter per thing that can change.
 * setStage zeroes the counters and starts three clock sounds; daughterMoveComplete then reads the
 * counter of the object reached, chooses a message group and moves the counter on. Update watches
 * for groups that have finished, quietening two of the sounds after the opening group and the last
 * one when everything has been examined. remove stops all three sounds when the room goes.
 */
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The clock room. Nine clocks tick on the walls; the tall clock by the door has run down, and the door opens
/// only while it runs. Its winding key lies on the shelf. Once every clock and the note on the table have been
/// looked at, the ticking stops all at once.
/// </summary>
public sealed class Stage16 : StageBase
{
    private const string CLOCK_1 = "clock_1";
    private const string CLOCK_2 = "clock_2";
    private const string CLOCK_3 = "clock_3";
    private const string CLOCK_4 = "clock_4";
    private const string CLOCK_5 = "clock_5";
    private const string CLOCK_6 = "clock_6";
    private const string CLOCK_7 = "clock_7";
    private const string CLOCK_8 = "clock_8";
    private const string CLOCK_9 = "clock_9";
    private const string CLOCK_10 = "clock_10";
    private const string TABLE = "table";
    private const string SHELF = "shelf";

    /// <summary>
    /// Order matters: object n uses entry n - 1 here and in both group tables, so the three arrays
    /// must stay aligned. Object 4, for example, gives clock_4, group 9 on the first look and group
    /// 10 afterwards.
    /// </summary>
    private static readonly string[] WALL_CLOCKS = { CLOCK_1, CLOCK_2, CLOCK_3, CLOCK_4, CLOCK_5, CLOCK_6, CLOCK_7, CLOCK_8, CLOCK_9 };

    /// <summary>Each wall clock's groups, in object order: its first look and every look after.</summary>
    private static readonly int[] CLOCK_FIRST_GROUPS = { 3, 5, 7, 9, 11, 13, 15, 17, 19 };
    private static readonly int[] CLOCK_AGAIN_GROUPS = { 4, 6, 8, 10, 12, 14, 16, 18, 20 };

    /// <summary>The group of the note read through, after which (as after a clock's first look) the ticking may stop.</summary>
    private const int NOTE_READ_GROUP = 24;

    /// <summary>
    /// Set once the two background sounds have been told to stop, so Update asks only once per
    /// setStage.
    /// </summary>
    private bool clockFadeOutFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        var game = GameManager.instance;
        game.playSE("clock", true, 0f);
        game.playSE("clock_2", true, 0f);
        game.playSE("clock_3", true, 0f);
        objectVisible(0, true);
        foreach (var clock in WALL_CLOCKS) flgs[clock] = 0;
        flgs[CLOCK_10] = 0;
        flgs[TABLE] = 0;
        flgs[SHELF] = 0;
        clockFadeOutFlg = false;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case >= 1 and <= 9:
                var clock = WALL_CLOCKS[_ObjectNo - 1];
                if (flgs[clock] == 0)
                {
                    messageGroup(CLOCK_FIRST_GROUPS[_ObjectNo - 1]);
                    // Counts as seen when its group starts, so the last clock's flag is already
                    // set when Update finds that group finished.
                    flgs[clock] = 1;
                }
                else if (flgs[clock] == 1) messageGroup(CLOCK_AGAIN_GROUPS[_ObjectNo - 1]);
                break;
            case 10:
                if (flgs[CLOCK_10] == 0)
                {
                    if (game.useItem(93, true))
                    {
                        messageGroup(22);
                        objectLook(10, "wound");
                        flgs[CLOCK_10] = 1;
                    }
                    else messageGroup(21);
                }
                else if (flgs[CLOCK_10] == 1) messageGroup(30);
                break;
            case 11:
                // The note takes two visits: the first shows group 23, the second group 24 and
                // raises the flag to 2, the value Update waits for.
                if (flgs[TABLE] == 0)
                {
                    messageGroup(23);
                    flgs[TABLE] = 1;
                }
                else if (flgs[TABLE] == 1)
                {
                    messageGroup(24);
                    flgs[TABLE] = 2;
                }
                else if (flgs[TABLE] == 2) messageGroup(25);
                break;
            case 12:
                if (flgs[SHELF] == 0)
                {
                    // The flag moves only if the key was really given; otherwise the shelf offers
                    // it again next time.
                    if (giveItem(93, 26)) flgs[SHELF] = 1;
                }
                else if (flgs[SHELF] == 1) messageGroup(27);
                break;
            case 13:
                // Only the tall clock's flag decides; the door does not wait for the ticking to
                // stop.
                if (flgs[CLOCK_10] == 1)
                {
                    messageGroup(29);
                    game.clearFlg = true;
                }
                else if (flgs[CLOCK_10] == 0) messageGroup(28);
                break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        if (groupFinished(1) && !clockFadeOutFlg)
        {
            SoundManager.instance.stopSE("clock_2", 3f);
            SoundManager.instance.stopSE("clock_3", 3f);
            clockFadeOutFlg = true;
        }
        // The finished group gives the moment, the flags the condition. With clocks 1 to 8 seen
        // and the note read, the end of group 19 for clock 9 triggers it; repeat looks and the
        // tall clock play no part.
        if ((CLOCK_FIRST_GROUPS.Any(groupFinished) || groupFinished(NOTE_READ_GROUP)) && WALL_CLOCKS.All(c => flgs[c] > 0) && flgs[TABLE] > 1)
        {
            game.playSE("button", false, 0f);
            SoundManager.instance.stopSE("clock", 0f);
            messageGroup(31);
        }
    }

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE("clock", 0f);
        SoundManager.instance.stopSE("clock_2", 0f);
        SoundManager.instance.stopSE("clock_3", 0f);
    }
}
