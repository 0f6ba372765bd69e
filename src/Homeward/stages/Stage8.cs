using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The lift hall. The monitors say to type the destination's code at the desk before turning the lift key;
/// the guide board gives each floor's code. Turning the key without ever looking at the monitors trips the
/// lift's safety lock and fails the room.
/// </summary>
public sealed class Stage8 : StageBase
{
    private const string MONITOR = "monitor";
    private const string MONITOR_2 = "monitor_2";
    private const string CHAIR = "chair";

    /// <summary>Puzzle setting, named after the panel: the code typed on the desk's keypad.</summary>
    public const string CODE_SETTING = "passwordPop";

    private bool beepFlg;
    private string code = "";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        objectVisible(0, true);
        flgs[MONITOR] = 0;
        flgs[MONITOR_2] = 0;
        flgs[CHAIR] = 0;
        beepFlg = false;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0:
                if (!game.useItem(15, false)) messageGroup(2);
                else if (flgs[MONITOR_2] == 1)
                {
                    messageGroup(18);
                    game.clearFlg = true;
                }
                else if (flgs[MONITOR_2] == 0 && flgs[MONITOR] > 0) messageGroup(17);
                else if (flgs[MONITOR_2] == 0)
                {
                    messageGroup(16);
                    game.failureFlg = true;
                }
                break;
            case 1: messageGroup(3); break;
            case 2: messageGroup(4); break;
            case 3: messageGroup(5); break;
            case 4:
                if (flgs[MONITOR_2] == 0)
                {
                    messageGroup(6);
                    monitorSeen();
                }
                else if (flgs[MONITOR_2] == 1) messageGroup(19);
                break;
            case 5:
            case 7:
            case 8:
                monitorDeskVisible(_ObjectNo);
                if (flgs[MONITOR_2] == 0 && flgs[MONITOR] <= 0) messageGroup(7);
                else if (flgs[MONITOR_2] == 0) messageGroup(12);
                else if (flgs[MONITOR_2] == 1) messageGroup(14);
                break;
            case 6:
                if (flgs[MONITOR_2] == 0)
                {
                    messageGroup(8);
                    monitorSeen();
                }
                else if (flgs[MONITOR_2] == 1) messageGroup(19);
                break;
            case 9:
                if (flgs[CHAIR] == 0)
                {
                    if (giveItem(15, 9)) flgs[CHAIR] = 1;
                }
                else if (flgs[CHAIR] == 1) messageGroup(15);
                break;
            case 10: messageGroup(10); break;
            case 11: messageGroup(11); break;
        }
    }

    /// <summary>
    /// While the keypad is open: the right code is taken at once; a wrong one beeps once as soon as the display
    /// holds as many characters as the code, and the beep is armed again when the display is cleared. (The pad
    /// holds six characters; waiting for all six would leave a wrong three-letter try without any answer.)
    /// </summary>
    protected internal override void Update()
    {
        var pop = gameScene?.passwordPop;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != BasePop.State.OPENED) return;
        var typed = pop.displayText.Text;
        var game = GameManager.instance;
        if (typed == code)
        {
            game.playSE("correct", false, 0f);
            pop.close();
            messageGroup(13);
            flgs[MONITOR_2] += 1;
        }
        else if (PanelData.characters(typed).Count < PanelData.characters(code).Count) beepFlg = false;
        else if (!beepFlg)
        {
            pop.wrongEntry();
            beepFlg = true;
        }
    }

    /// <summary>A monitor was read: the warning about the order of code and key has been seen.</summary>
    private void monitorSeen()
    {
        if (flgs[MONITOR] <= 0) flgs[MONITOR] += 1;
    }

    /// <summary>The desk: its top, both pedestals and the keyboard.</summary>
    private void monitorDeskVisible(int _ObjectNo)
    {
        foreach (var i in new[] { 5, 7, 8, 12 })
            if (i != _ObjectNo) objectFade(i, true, 1f);
    }
}
