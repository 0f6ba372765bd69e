using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The top of the tower in the wind. The lantern from the little table shows what is carved into the three
/// railings between the roof's pillars; read from east to west, as a pillar says, they make the word that opens
/// the stone hut's lock.
/// </summary>
public sealed class Stage24 : StageBase
{
    private const string HANDRAIL_2 = "handrail_2";
    private const string HANDRAIL_5 = "handrail_5";
    private const string HANDRAIL_8 = "handrail_8";
    private const string HANDRAIL_11 = "handrail_11";
    private const string PILLAR = "pillar";
    private const string PILLAR_3 = "pillar_3";
    private const string TABLE = "table";

    /// <summary>Puzzle setting, named after the panel: the hut's word of six hiragana.</summary>
    public const string WORD_SETTING = "passwordPop_5";

    public const string LOOP = "wind";
    public const int LANTERN = 170;

    private WordLock wordLock = null!;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        wordLock = new WordLock(settings.text(WORD_SETTING));
        GameManager.instance.playSE(LOOP, true, 0f);
        objectVisible(0, true);
        foreach (var flag in new[] { HANDRAIL_2, HANDRAIL_5, HANDRAIL_8, HANDRAIL_11, PILLAR, PILLAR_3, TABLE }) flgs[flag] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(3); break;
            case >= 2 and <= 4: handrail(2, 4, _ObjectNo, HANDRAIL_2, 4, 5); break;
            case >= 5 and <= 7: handrail(5, 7, _ObjectNo, HANDRAIL_5, 6, 7); break;
            case >= 8 and <= 10: handrail(8, 10, _ObjectNo, HANDRAIL_8, 8, 9); break;
            case 11: onceThen(HANDRAIL_11, 15, 16); break;
            case 12: onceThen(PILLAR, 10, 11); break;
            case 13 or 15: messageGroup(12); break;
            case 14: onceThen(PILLAR_3, 13, 14); break;
            case >= 16 and <= 20: messageGroup(17); break;
            case 21: messageGroup(18); break;
            case 22:
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(LANTERN, 20)) flgs[TABLE] = 1;
                }
                else messageGroup(21);
                break;
        }
    }

    /// <summary>
    /// A section of railing: its three lengths light up as one; by the lantern its carving is read once, and
    /// after that it is remembered; without the lantern it is only a railing.
    /// </summary>
    private void handrail(int _First, int _Last, int _ObjectNo, string _Flag, int _ReadGroup, int _KnownGroup)
    {
        revealGroup(_First, _Last, _ObjectNo);
        if (flgs[_Flag] >= 1) messageGroup(_KnownGroup);
        else if (GameManager.instance.useItem(LANTERN, false))
        {
            messageGroup(_ReadGroup);
            flgs[_Flag] = 1;
        }
        else messageGroup(3);
    }

    /// <summary>A first look, then a shorter one on every later visit.</summary>
    private void onceThen(string _Flag, int _First, int _Later)
    {
        if (flgs[_Flag] == 0)
        {
            messageGroup(_First);
            flgs[_Flag] = 1;
        }
        else messageGroup(_Later);
    }

    protected internal override void Update()
    {
        if (!wordLock.solved(gameScene?.passwordPop_5)) return;
        messageGroup(19);
        GameManager.instance.clearFlg = true;
    }

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE(LOOP, 0f);
    }
}
