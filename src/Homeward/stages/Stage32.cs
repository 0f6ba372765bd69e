using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The music room. A key's shaft on the piano and its bow under the carpet make the key of the piano's lid;
/// the tune on the music stand, played on the open piano, swings the fireplace aside.
/// </summary>
public sealed class Stage32 : StageBase
{
    private const string PIANO = "piano";
    private const string CARPET_2 = "carpet_2";
    private const string FIREPLACE = "fireplace";

    /// <summary>Puzzle setting: the tune, five distinct piano keys (0 do … 11 si).</summary>
    public const string MELODY_SETTING = "pianoPop";

    public const int KEY_SHAFT = 39;
    public const int KEY_BOW = 40;
    public const int LID_KEY = 41;

    /// <summary>How many keys of the tune have been played in order so far.</summary>
    public int keyFlg;

    private List<int> melody = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        melody = settings.numbers(MELODY_SETTING);
        objectVisible(0, true);
        flgs[PIANO] = 0;
        flgs[CARPET_2] = 0;
        flgs[FIREPLACE] = 0;
        keyFlg = 0;
        messageGroup(1);
    }

    protected internal override void Update()
    {
        var piano = gameScene?.pianoPop;
        if (piano == null || !piano.GameObject.ActiveSelf || piano.state != BasePop.State.OPENED) return;
        if (piano.keyNo >= 0) judgeKey(piano, piano.keyNo);
        piano.keyNo = -1;
    }

    /// <summary>Follows the tune: the first key always starts it again, a later one in turn moves on, out of turn starts over.</summary>
    private void judgeKey(PianoPop _Piano, int _Key)
    {
        var place = melody.IndexOf(_Key);
        if (place < 0) return;
        if (place == 0) keyFlg = 1;
        else if (place < melody.Count - 1) keyFlg = keyFlg == place ? place + 1 : 0;
        else if (keyFlg == place)
        {
            GameManager.instance.playSE("correct", false, 0f);
            _Piano.close();
            messageGroup(16);
            flgs[FIREPLACE] += 1;
            keyFlg = 0;
        }
        else keyFlg = 0;
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case >= 1 and <= 5: messageGroup(3); break;
            case 6: messageGroup(4); break;
            case 7: messageGroup(flgs[PIANO] > 0 ? 5 : 4); break;
            case 8:
                carpetVisible(8);
                messageGroup(10);
                break;
            case 9:
                carpetVisible(9);
                if (flgs[CARPET_2] == 0)
                {
                    if (giveItem(KEY_BOW, 11)) flgs[CARPET_2] = 1;
                }
                else messageGroup(10);
                break;
            case 10:
                if (flgs[PIANO] <= 0) flgs[PIANO] = 1;
                if (flgs[PIANO] == 1)
                {
                    if (giveItem(KEY_SHAFT, 6)) flgs[PIANO] = 2;
                }
                else if (flgs[PIANO] == 2)
                {
                    if (game.useItem(LID_KEY, true))
                    {
                        messageGroup(8);
                        flgs[PIANO] = 3;
                    }
                    else messageGroup(7);
                }
                // once the tune has been played the lid stays open but there is nothing more to play
                else messageGroup(flgs[FIREPLACE] == 0 ? 9 : 17);
                break;
            case 11:
                if (flgs[FIREPLACE] == 0) messageGroup(12);
                else
                {
                    messageGroup(13);
                    game.clearFlg = true;
                }
                break;
            case 12: messageGroup(14); break;
            case 13: messageGroup(15); break;
        }
    }

    /// <summary>The long carpet's two halves.</summary>
    private void carpetVisible(int _ObjectNo) => revealGroup(8, 9, _ObjectNo);
}
