using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The chapel below the tower. Each pew has a candle; lit as the stained glass shows, the candles open the
/// saint's plinth, which holds a crown missing its stone. Crowned again, the saint gives up the tower door's key.
/// </summary>
public sealed class Stage36 : StageBase
{
    private const string SETTEE = "settee";
    private const string SETTEE_2 = "settee_2";
    private const string SETTEE_3 = "settee_3";
    private const string SETTEE_4 = "settee_4";
    private const string SETTEE_5 = "settee_5";
    private const string SETTEE_6 = "settee_6";
    private const string STATUE = "statue";
    private const string STATUE_2 = "statue_2";
    private const string TABLE = "table";

    /// <summary>Puzzle setting: each pew's candle, 1 lit and 0 dark, pews 1 to 6 row by row from the altar.</summary>
    public const string PEWS_SETTING = "pews";

    /// <summary>The first pew's candle flame; pews 2 to 6 follow. The saint's open niche, her crown, the table's stone.</summary>
    public const int FIRST_FLAME = 21, NICHE = 27, CROWN = 28, STONE = 29;

    private List<int> pattern = new();
    public int selectSetteeNo;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        pattern = settings.numbers(PEWS_SETTING);
        objectVisible(0, true);
        foreach (var name in new[] { SETTEE, SETTEE_2, SETTEE_3, SETTEE_4, SETTEE_5, SETTEE_6, STATUE, STATUE_2, TABLE }) flgs[name] = 0;
        selectSetteeNo = 0;
        messageGroup(1);
    }

    public static string getSetteeFlgName(int _No) => _No switch
    {
        1 => SETTEE, 2 => SETTEE_2, 3 => SETTEE_3, 4 => SETTEE_4, 5 => SETTEE_5, 6 => SETTEE_6, _ => "",
    };

    public int setteeFlg(int _No) => flgs[getSetteeFlgName(_No)];

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        // the pieces that only show the state (flames 21 to 26, the niche 27, the crown 28, the stone 29) answer as
        // the piece they belong to
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
            case 2:
            case 4:
            case 5:
            case 6: messageGroup(3); break;
            case 3: messageGroup(4); break;
            case >= 7 and <= 12: settee(_ObjectNo - 6); break;
            case >= 21 and <= 26: settee(_ObjectNo - FIRST_FLAME + 1); break;
            case 13:
            case 14:
            case 15:
                // the dais has no line of its own in the room's plan; a tap on it must still answer
                stairsAndAltarVisible(_ObjectNo);
                messageGroup(24);
                break;
            case 16:
                stairsAndAltarVisible(_ObjectNo);
                if (flgs[STATUE] == 0)
                {
                    if (giveItem(69, 12)) flgs[STATUE] = 1;
                }
                else messageGroup(11);
                break;
            case 17:
            case 27:
            case 28:
                stairsAndAltarVisible(_ObjectNo);
                if (flgs[STATUE_2] == 0) messageGroup(13);
                else if (flgs[STATUE_2] == 1)
                {
                    if (giveItem(66, 14)) flgs[STATUE_2] = 2;
                }
                else if (flgs[STATUE_2] == 2)
                {
                    // the crown handed over frees the hand the key goes into
                    if (game.useItem(68, true) && giveItem(70, 16))
                    {
                        objectFade(CROWN, true, 1f);
                        flgs[STATUE_2] = 3;
                    }
                    else messageGroup(15);
                }
                else messageGroup(11);
                break;
            case 18:
            case 19:
            case 29:
                stairsAndAltarVisible(_ObjectNo);
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(67, 17)) flgs[TABLE] = 1;
                }
                else messageGroup(18);
                tableAndStainedGlassVisible(_ObjectNo);
                break;
            case 20:
                stairsAndAltarVisible(_ObjectNo);
                if (game.useItem(70, true))
                {
                    messageGroup(20);
                    game.clearFlg = true;
                }
                else messageGroup(19);
                break;
        }
    }

    /// <summary>A pew reached: once the saint has opened its candles stay; before, its candle's question.</summary>
    private void settee(int _No)
    {
        if (flgs[STATUE_2] > 0) messageGroup(23);
        else
        {
            selectSetteeNo = _No;
            if (setteeFlg(_No) == 1) messageGroup(5);
            else messageGroup(6);
        }
    }

    protected internal override void Update()
    {
        var choice = selectChoice();
        if (choice == 0) return;
        var k = selectSetteeNo;
        selectSetteeNo = 0;
        closeSelectPop();
        // the pop is opened only from a pew's lines; a choice with no pew stored switches nothing
        if (choice != 1 || getSetteeFlgName(k) == "") return;
        var lit = setteeFlg(k) <= 0;
        flgs[getSetteeFlgName(k)] = lit ? 1 : 0;
        if (lit) objectFade(FIRST_FLAME + k - 1, true, 0.5f);
        else objectRemove(FIRST_FLAME + k - 1);
        var solved = Enumerable.Range(1, 6).All(n => setteeFlg(n) == pattern[n - 1]);
        if (solved)
        {
            if (lit) messageGroup(21);
            else messageGroup(22);
            objectFade(NICHE, true, 1f);
            flgs[STATUE_2] += 1;
        }
        else if (lit) messageGroup(9);
        else messageGroup(10);
    }

    /// <summary>The dais: its steps, the altar and the candle stand, with the statues and the tower door on it.</summary>
    private void stairsAndAltarVisible(int _ObjectNo) => revealGroup(13, 15, _ObjectNo);

    /// <summary>The side table and the stained glass above it; the stone shows while it lies there and is gone once taken.</summary>
    private void tableAndStainedGlassVisible(int _ObjectNo)
    {
        revealGroup(18, 19, _ObjectNo);
        if (flgs[TABLE] == 0) objectFade(STONE, true, 1f);
        else if (objects[STONE].GameObject.ActiveSelf) objectRemove(STONE);
    }
}
