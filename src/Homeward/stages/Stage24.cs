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

    /// <summary>The three railing sections (objects 2–4, 5–7, 8–10): their flags, their carving read by the lantern, the carving remembered.</summary>
    private static readonly string[] HANDRAIL_FLAGS = { HANDRAIL_2, HANDRAIL_5, HANDRAIL_8 };
    private static readonly int[] READ_GROUPS = { 4, 6, 8 };
    private static readonly int[] KNOWN_GROUPS = { 5, 7, 9 };

    /// <summary>The stairs' railing, the pillar with the reading order and the one with the compass: a first look and a shorter later one.</summary>
    private static readonly int[] FIRST_LOOK_GROUPS = { 15, 10, 13 };
    private static readonly int[] LATER_LOOK_GROUPS = { 16, 11, 14 };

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
            case >= 2 and <= 10: handrail((_ObjectNo - 2) / 3, _ObjectNo); break;
            case 11: onceThen(HANDRAIL_11, 0); break;
            case 12: onceThen(PILLAR, 1); break;
            case 13 or 15: messageGroup(12); break;
            case 14: onceThen(PILLAR_3, 2); break;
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
    private void handrail(int _Section, int _ObjectNo)
    {
        var first = 2 + _Section * 3;
        revealGroup(first, first + 2, _ObjectNo);
        var flag = HANDRAIL_FLAGS[_Section];
        if (flgs[flag] >= 1) messageGroup(KNOWN_GROUPS[_Section]);
        else if (GameManager.instance.useItem(LANTERN, false))
        {
            messageGroup(READ_GROUPS[_Section]);
            flgs[flag] = 1;
        }
        else messageGroup(3);
    }

    /// <summary>A first look, then a shorter one on every later visit.</summary>
    private void onceThen(string _Flag, int _Look)
    {
        if (flgs[_Flag] == 0)
        {
            messageGroup(FIRST_LOOK_GROUPS[_Look]);
            flgs[_Flag] = 1;
        }
        else messageGroup(LATER_LOOK_GROUPS[_Look]);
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
