using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The boiler room. The brass plate on the boiler shows which of the panel's fifteen switches to turn on;
/// the right pattern opens the panel's box, and its key opens the iron door. The boiler hums all the while.
/// </summary>
public sealed class Stage7 : StageBase
{
    private const string CONTROL_PANEL = "controlPanel";
    private const string BOILER = "boiler";

    /// <summary>Puzzle setting, named after the panel: the switches' states (1 on, 0 off), row by row.</summary>
    public const string SWITCHES_SETTING = "controlPanelPop";

    private List<bool> switchPattern = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        switchPattern = settings.numbers(SWITCHES_SETTING).Select(n => n == 1).ToList();
        GameManager.instance.playSE("boiler", true, 0f);
        objectVisible(0, true);
        flgs[CONTROL_PANEL] = 0;
        flgs[BOILER] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0:
                if (game.useItem(13, false))
                {
                    messageGroup(14);
                    game.clearFlg = true;
                }
                else messageGroup(2);
                break;
            case 1:
                controlPanelAndPipe12Visible(_ObjectNo);
                if (flgs[CONTROL_PANEL] == 0) messageGroup(3);
                else if (flgs[CONTROL_PANEL] == 1) messageGroup(13);
                break;
            case 2:
                boilerAndPipe34Visible(_ObjectNo);
                if (flgs[BOILER] == 0)
                {
                    messageGroup(4);
                    flgs[BOILER] = 1;
                }
                else if (flgs[BOILER] == 1) messageGroup(11);
                break;
            case 3:
                controlPanelAndPipe12Visible(_ObjectNo);
                messageGroup(5);
                break;
            case 4:
                controlPanelAndPipe12Visible(_ObjectNo);
                messageGroup(6);
                break;
            case 5:
            case 6:
            case 7:
                boilerAndPipe34Visible(_ObjectNo);
                messageGroup(7);
                break;
            case 8:
            case 9:
                boilerAndPipe34Visible(_ObjectNo);
                messageGroup(8);
                break;
            case 10:
            case 11:
            case 12:
                pipe5Visible(_ObjectNo);
                messageGroup(9);
                break;
            case 13: messageGroup(10); break;
        }
    }

    protected internal override void Update()
    {
        if (!switchesSolved()) return;
        GameManager.instance.playSE("correct", false, 0f);
        gameScene.controlPanelPop.close();
        if (giveItems(new[] { 13, 14 }, 12)) flgs[CONTROL_PANEL] += 1;
    }

    /// <summary>The switch panel is open and its switches stand exactly as the plate shows; watched every frame.</summary>
    private bool switchesSolved()
    {
        var pop = gameScene?.controlPanelPop;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != BasePop.State.OPENED) return false;
        return pop.keyOnFlgs.SequenceEqual(switchPattern);
    }

    /// <summary>The switch cabinet and the two pipes that leave it.</summary>
    private void controlPanelAndPipe12Visible(int _ObjectNo)
    {
        foreach (var i in new[] { 1, 3, 4 })
            if (i != _ObjectNo) objectFade(i, true, 1f);
    }

    /// <summary>The boiler and the pipes and valves on it.</summary>
    private void boilerAndPipe34Visible(int _ObjectNo)
    {
        if (_ObjectNo != 2) objectFade(2, true, 1f);
        revealGroup(5, 9, _ObjectNo);
    }

    /// <summary>The long pipe under the ceiling, in three lengths.</summary>
    private void pipe5Visible(int _ObjectNo) => revealGroup(10, 12, _ObjectNo);

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE("boiler", 0f);
    }
}
