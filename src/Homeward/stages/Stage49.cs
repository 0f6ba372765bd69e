using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The concert hall. The programme left on seat 14 tells how the stage is set for tonight's song: the mixer on
/// the song, the left spotlight red as a sunset, the right one blue as the sea. With the baton from seat 12 raised
/// at the podium, Mom sings on the stage and the hall's old conductor comes out with the house key and the door's number.
/// </summary>
public sealed class Stage49 : StageBase
{
    private const string MIXER = "mixer";
    private const string CHAIR_12 = "chair_12";
    private const string CHAIR_14 = "chair_14";
    private const string DOOR = "door";
    private const string LIGHT = "light";
    private const string LIGHT_2 = "light_2";

    /// <summary>Puzzle settings: the mixer's and the two lights' required choices, and the door's dials.</summary>
    public const string MIXER_SETTING = "mixer", LIGHT_SETTING = "light", LIGHT_2_SETTING = "light_2", DIAL_SETTING = "dialPop";

    /// <summary>Rows of the concert: Mom is set on the stage, the music starts, the conductor comes and goes.</summary>
    public const int MOTHER_ROW = 100, MUSIC_ROW = 105, BOSS_IN_ROW = 107, BOSS_OUT_ROW = 128;

    public static readonly Vector2 MOTHER_ON_STAGE = new(1.76f, 1.44f);

    /// <summary>Where the conductor stands on the stage, left of Mom and before the music stands.</summary>
    public static readonly Vector2 BOSS_ON_STAGE = new(0.5f, 1.3f);

    private const string MUSIC = "mysterious_palace";
    private const int BATON = 168, HOUSE_KEY = 169, CONCERT_GROUP = 32;

    /// <summary>The lines that open the mixer's question, by its setting 0 to 3, and the reply to each choice.</summary>
    private static readonly int[] MIXER_GROUPS = { 3, 24, 27, 28 };
    private static readonly int[] MIXER_REPLIES = { 4, 25, 26 };

    /// <summary>The lines that open a spotlight's question, by its setting 0 to 3, and the reply to each colour.</summary>
    private static readonly int[] LIGHT_GROUPS = { 18, 29, 30, 31 };
    private static readonly int[] LIGHT_REPLIES = { 19, 20, 21 };

    private int selectLightNo;
    private bool motherMoveFlg;
    private bool bossAppearFlg;
    private bool bgmFlg;
    private float motherMoveDeltaTimeTemp;
    private List<int> combination = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        combination = settings.numbers(DIAL_SETTING);
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(-2.9f, camera?.Transform.LocalPosition.Y ?? 0f);
        objectVisible(0, true);
        flgs[MIXER] = 0;
        flgs[CHAIR_12] = 0;
        flgs[CHAIR_14] = 0;
        flgs[DOOR] = 0;
        flgs[LIGHT] = 0;
        flgs[LIGHT_2] = 0;
        motherMoveFlg = false;
        bossAppearFlg = false;
        bgmFlg = false;
        motherMoveDeltaTimeTemp = 0f;
        selectLightNo = 0;
        var boss = gameScene.boss;
        boss.setNavMeshAgentEnabled(false);
        boss.Transform.LocalPosition = new Vector3(BOSS_ON_STAGE, 0f);
        // set down, not walked there: she faces the hall
        boss.GetComponent<CharacterLook>()?.face("front");
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case >= 1 and <= 3:
                tableAndMixerAndChairVisible(_ObjectNo);
                messageGroup(MIXER_GROUPS[Math.Clamp(flgs[MIXER], 0, 3)]);
                break;
            case >= 4 and <= 6: chairs1Visible(_ObjectNo); messageGroup(5); break;
            case >= 7 and <= 9: chairs2Visible(_ObjectNo); messageGroup(5); break;
            case >= 10 and <= 12: chairs3Visible(_ObjectNo); messageGroup(5); break;
            case 13:
            case 15: chairs4Visible(_ObjectNo); messageGroup(5); break;
            case 14:
                chairs4Visible(_ObjectNo);
                if (flgs[CHAIR_12] == 0)
                {
                    if (giveItem(BATON, 6)) flgs[CHAIR_12] = 1;
                }
                else messageGroup(5);
                break;
            case 16:
                chairs5Visible(_ObjectNo);
                if (flgs[CHAIR_14] == 0)
                {
                    messageGroup(7);
                    flgs[CHAIR_14] = 1;
                }
                else messageGroup(8);
                break;
            case 17:
            case 18: chairs5Visible(_ObjectNo); messageGroup(5); break;
            case >= 19 and <= 21: stairs1Visible(_ObjectNo); messageGroup(9); break;
            case >= 22 and <= 24: stairs2Visible(_ObjectNo); messageGroup(9); break;
            case 27:
            case 28: messageGroup(11); break;
            case 29:
            case 30: messageGroup(12); break;
            case 31: messageGroup(flgs[DOOR] == 0 ? 13 : 14); break;
            case >= 32 and <= 35: messageGroup(15); break;
            case 36: messageGroup(16); break;
            case 37: askLight(1, LIGHT); break;
            case 38: askLight(2, LIGHT_2); break;
            case 39: podium(); break;
            case 40:
                revealGroup(19, 26, -1);
                messageGroup(10);
                break;
        }
    }

    private void askLight(int _LightNo, string _Flag)
    {
        selectLightNo = _LightNo;
        messageGroup(LIGHT_GROUPS[Math.Clamp(flgs[_Flag], 0, 3)]);
    }

    /// <summary>The baton starts the concert only on a stage set as the programme says; then the key is given.</summary>
    private void podium()
    {
        var ready = flgs[MIXER] == settings.number(MIXER_SETTING) && flgs[LIGHT] == settings.number(LIGHT_SETTING)
            && flgs[LIGHT_2] == settings.number(LIGHT_2_SETTING) && flgs[CHAIR_14] > 0;
        // the baton leaves the hands first, so the key always has a slot
        if (flgs[DOOR] == 0 && ready && GameManager.instance.useItem(BATON, true))
        {
            gameScene.gameSceneFooter.buttonUpdate();
            giveItem(HOUSE_KEY, CONCERT_GROUP);
            flgs[DOOR] += 1;
        }
        else messageGroup(22);
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var game = GameManager.instance;
        if (dialShows(gameScene.dialPop, combination))
        {
            game.playSE("correct", false, 0f);
            gameScene.dialPop.close();
            messageGroup(17);
            game.clearFlg = true;
        }
        settingChosen(game);
        if (game.messageNo == 0 && MIXER_REPLIES.Contains(game.messageGroup))
        {
            game.playBGM(MUSIC, true, 0f);
            stopWatching();
        }
        concert(game);
    }

    private void settingChosen(GameManager _Game)
    {
        var choice = selectAnswer();
        if (choice <= 0) return;
        var group = _Game.messageGroup;
        closeQuestion();
        if (choice > 3) return;
        if (MIXER_GROUPS.Contains(group))
        {
            flgs[MIXER] = choice;
            messageGroup(MIXER_REPLIES[choice - 1]);
        }
        else if (LIGHT_GROUPS.Contains(group))
        {
            flgs[selectLightNo == 1 ? LIGHT : LIGHT_2] = choice;
            objectLook(selectLightNo == 1 ? 37 : 38, choice.ToString());
            messageGroup(LIGHT_REPLIES[choice - 1]);
        }
    }

    private void concert(GameManager _Game)
    {
        var row = _Game.messageNo;
        if (row == MOTHER_ROW && !motherMoveFlg) motherMoveDeltaTimeTemp += World.Time.DeltaTime;
        // a second into the row, while the screen is dark
        if (!motherMoveFlg && motherMoveDeltaTimeTemp >= 1f)
        {
            var camera = World.MainCamera;
            gameScene.map.mapMultiDrag.setCameraPosition(0f, camera?.Transform.LocalPosition.Y ?? 0f);
            motherMove(MOTHER_ON_STAGE, 0f);
            motherMoveFlg = true;
        }
        if (row == MUSIC_ROW && !bgmFlg)
        {
            _Game.playBGM(MUSIC, true, 0f);
            bgmFlg = true;
        }
        if (row == BOSS_IN_ROW && !bossAppearFlg)
        {
            gameScene.boss.fadeInOut(true, 1f);
            bossAppearFlg = true;
        }
        if (row == BOSS_OUT_ROW && bossAppearFlg)
        {
            gameScene.boss.fadeInOut(false, 1f);
            bossAppearFlg = false;
        }
    }

    /// <summary>Leaving mid-concert must not leave the conductor standing in the next room.</summary>
    public override void remove()
    {
        gameScene?.boss?.fadeInOut(false, 0f);
        base.remove();
    }

    private void tableAndMixerAndChairVisible(int _ObjectNo) => revealGroup(1, 3, _ObjectNo);
    private void chairs1Visible(int _ObjectNo) => revealGroup(4, 6, _ObjectNo);
    private void chairs2Visible(int _ObjectNo) => revealGroup(7, 9, _ObjectNo);
    private void chairs3Visible(int _ObjectNo) => revealGroup(10, 12, _ObjectNo);
    private void chairs4Visible(int _ObjectNo) => revealGroup(13, 15, _ObjectNo);
    private void chairs5Visible(int _ObjectNo) => revealGroup(16, 18, _ObjectNo);
    private void stairs1Visible(int _ObjectNo) => revealGroup(19, 21, _ObjectNo);
    private void stairs2Visible(int _ObjectNo) => revealGroup(22, 24, _ObjectNo);
}
