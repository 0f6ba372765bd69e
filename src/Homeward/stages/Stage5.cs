using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The attic. The chimney has a number chalked on each side, and the note in the third post says in which
/// order they open the number lock of the attic door.
/// </summary>
public sealed class Stage5 : StageBase
{
    private const string PILLAR_3 = "pillar_3";

    /// <summary>Puzzle setting: the door's four-digit code.</summary>
    public const string CODE_SETTING = "numberKeyPop";

    private string code = "";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        flgs[PILLAR_3] = 0;
        messageGroup(1);
    }

    // each press of enter is judged once; a wrong code beeps and leaves the pad open
    protected internal override void Update()
    {
        var pad = gameScene?.numberKeyPop;
        if (pad == null || !pad.GameObject.ActiveSelf || pad.state != BasePop.State.OPENED || !pad.keyEnterFlg) return;
        var game = GameManager.instance;
        if (pad.displayText.Text == code)
        {
            game.playSE("correct", false, 0f);
            pad.close();
            messageGroup(16);
            game.clearFlg = true;
        }
        else pad.wrongEntry();
        pad.keyEnterFlg = false;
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
                // each side of the chimney has its own chalk marks
                if (_PositionNo == 0) messageGroup(4);
                else if (_PositionNo == 1) messageGroup(5);
                break;
            case 3: messageGroup(6); break;
            case 4: messageGroup(7); break;
            case 5: messageGroup(8); break;
            case 6:
                if (flgs[PILLAR_3] == 0)
                {
                    if (giveItem(9, 9)) flgs[PILLAR_3] = 1;
                }
                else if (flgs[PILLAR_3] == 1) messageGroup(17);
                break;
            case 7: messageGroup(10); break;
            case 8: messageGroup(11); break;
            case >= 9 and <= 12:
                stairsVisible(_ObjectNo);
                messageGroup(12);
                break;
            case 13: messageGroup(13); break;
            case 14: messageGroup(14); break;
            case 15: messageGroup(15); break;
        }
    }

    private void stairsVisible(int _ObjectNo) => revealGroup(9, 12, _ObjectNo);
}
