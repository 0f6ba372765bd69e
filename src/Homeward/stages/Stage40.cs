using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The old cafe. The key under the sugar pot opens the cash register, whose note says the front door opens to
/// the number of the song the jukebox plays; the coin under the sofa's cushion starts the jukebox, and its
/// display shows the number.
/// </summary>
public sealed class Stage40 : StageBase
{
    private const string TABLE = "table";
    private const string SOFA = "sofa";
    private const string JUKE_BOX = "jukeBox";
    private const string COUNTER = "counter";

    /// <summary>Puzzle setting: the front door's five-digit code, the song number on the jukebox's display.</summary>
    public const string CODE_SETTING = "numberKeyPop";

    /// <summary>The jukebox lit and playing, with the song's number on its display.</summary>
    public const int JUKEBOX_PLAYING = 13;

    private string code = "";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        objectVisible(0, true);
        flgs[TABLE] = 0;
        flgs[SOFA] = 0;
        flgs[JUKE_BOX] = 0;
        flgs[COUNTER] = 0;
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
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(91, 4)) flgs[TABLE] = 1;
                }
                else messageGroup(5);
                break;
            case 3:
                if (flgs[SOFA] == 0)
                {
                    messageGroup(6);
                    flgs[SOFA] = 1;
                }
                else if (flgs[SOFA] == 1)
                {
                    if (giveItem(92, 7)) flgs[SOFA] = 2;
                }
                else messageGroup(8);
                break;
            case 4: messageGroup(9); break;
            case 5:
            case 6: messageGroup(10); break;
            // the lit jukebox (13) is the jukebox
            case 7:
            case 13:
                if (flgs[JUKE_BOX] == 2) messageGroup(15);
                else if (game.useItem(92, true))
                {
                    if (flgs[JUKE_BOX] == 0) messageGroup(13);
                    else messageGroup(14);
                    objectFade(JUKEBOX_PLAYING, true, 1f);
                    flgs[JUKE_BOX] = 2;
                }
                else if (flgs[JUKE_BOX] == 0)
                {
                    messageGroup(11);
                    flgs[JUKE_BOX] = 1;
                }
                else messageGroup(12);
                break;
            case 8:
            case 9:
                counterVisible(_ObjectNo);
                if (flgs[COUNTER] == 1) messageGroup(18);
                else if (game.useItem(91, true))
                {
                    messageGroup(17);
                    flgs[COUNTER] = 1;
                }
                else messageGroup(16);
                break;
            case 10: messageGroup(19); break;
            case 11: messageGroup(20); break;
            case 12: messageGroup(21); break;
        }
    }

    protected internal override void Update()
    {
        if (!numberKeySolved(code)) return;
        messageGroup(22);
        GameManager.instance.clearFlg = true;
    }

    /// <summary>The counter and the cash register on it.</summary>
    private void counterVisible(int _ObjectNo) => revealGroup(8, 9, _ObjectNo);
}
