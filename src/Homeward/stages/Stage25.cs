using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The music room under the tower. The gilt mirror's frame carries ten note marks, and each visit to the mirror
/// lights one more; with all ten lit it opens like a door. The piano's song card in the music box and the drum's
/// sticks from under the table's cloth each give a note that says so.
/// </summary>
public sealed class Stage25 : StageBase
{
    private const string SOFA_2 = "sofa_2";
    private const string TABLE = "table";
    private const string MIRROR = "mirror";
    private const string DRUM = "drum";
    private const string PIANO = "piano";

    /// <summary>Visits to the mirror that open it.</summary>
    public const int MIRROR_VISITS = 10;

    /// <summary>The mirror frame's ten note lights, one per visit.</summary>
    public const int FIRST_NOTE = 16;

    /// <summary>
    /// What the mirror says on its second to ninth visits, each a step further (the sound alone would leave
    /// the player unsure whether going back does anything).
    /// </summary>
    private static readonly int[] MIRROR_GROUPS = { 20, 21, 22, 23, 24, 25, 26, 27 };

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[SOFA_2] = 0;
        flgs[TABLE] = 0;
        flgs[MIRROR] = 0;
        flgs[DRUM] = 0;
        flgs[PIANO] = 0;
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
                if (flgs[SOFA_2] >= 1) messageGroup(3);
                else if (game.useItem(176, true))
                {
                    // the card leaves its slot to what the music box gives
                    giveItem(177, 5);
                    flgs[SOFA_2] = 1;
                }
                else messageGroup(4);
                break;
            case 3:
                if (flgs[TABLE] == 1)
                {
                    if (giveItem(179, 7)) flgs[TABLE] = 2;
                }
                else
                {
                    messageGroup(6);
                    if (flgs[TABLE] == 0) flgs[TABLE] = 1;
                }
                break;
            case 4: messageGroup(19); break;
            case 5: messageGroup(8); break;
            case 6: messageGroup(9); break;
            case 7: mirror(); break;
            case 12:
                stagesVisible(_ObjectNo);
                if (flgs[DRUM] >= 1) messageGroup(14);
                else if (game.useItem(179, true))
                {
                    giveItem(178, 13);
                    flgs[DRUM] = 1;
                }
                else messageGroup(12);
                break;
            case 13:
                stagesVisible(_ObjectNo);
                messageGroup(15);
                break;
            case 14:
                stagesVisible(_ObjectNo);
                messageGroup(16);
                break;
            case 15:
                stagesVisible(_ObjectNo);
                if (flgs[PIANO] >= 1) messageGroup(18);
                else if (giveItem(176, 17)) flgs[PIANO] = 1;
                break;
        }
    }

    /// <summary>Each visit lights the next note; the tenth opens the mirror.</summary>
    private void mirror()
    {
        var visits = flgs[MIRROR];
        if (visits >= MIRROR_VISITS - 1)
        {
            objectFade(FIRST_NOTE + MIRROR_VISITS - 1, true, 0.5f);
            messageGroup(11);
            GameManager.instance.clearFlg = true;
            return;
        }
        objectFade(FIRST_NOTE + visits, true, 0.5f);
        if (visits == 0) messageGroup(10);
        else
        {
            GameManager.instance.playSE("putting_a_cup", false, 0f);
            messageGroup(MIRROR_GROUPS[visits - 1]);
        }
        flgs[MIRROR] += 1;
    }

    /// <summary>The stage's four boards light up together with whatever stands on them.</summary>
    private void stagesVisible(int _ObjectNo) => revealGroup(8, 11, _ObjectNo);
}
