using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The way home: the street and the garden of home, every object in sight, the mother keeping close. The key
/// from the concert hall opens the front door, and the ending follows the rows of its line: the night fades,
/// the autumn insects sing in the dark, and then the door of home opens on the mother, who says welcome home.
/// </summary>
public sealed class Stage50 : StageBase
{
    /// <summary>The picture of home, hidden until the end.</summary>
    public const int HOME = 34;

    /// <summary>The line of the front door opened with the key, during which the ending plays.</summary>
    public const int ENDING_GROUP = 7;

    /// <summary>The rows of the ending line at which its steps begin.</summary>
    public const int FADE_ROW = 31, STILL_ROW = 32, INSECTS_FADE_ROW = 38, HOME_ROW = 42, WALK_ROW = 43;

    /// <summary>How far the daughter may be from her mother before the mother follows (map units).</summary>
    public const float FOLLOW_DISTANCE = 0.32f;

    private const string INSECTS = "akinomushi";
    private const string HOME_NAME = "自宅";

    /// <summary>
    /// The camera over home, high enough that the mother waiting at the back of the room is seen whole: lower,
    /// her face would be under the header in the last picture of the game.
    /// </summary>
    public const float HOME_CAMERA_Y = 2.4f;

    private static readonly Vector2 MOTHER_AT_HOME = new(1.61f, 4.43f);
    private static readonly Vector2 DAUGHTER_AT_DOOR = new(0f, 1.44f);
    private static readonly Vector2 DAUGHTER_TO_MOTHER = new(1.5f, 3.68f);

    private bool motherMoveFlg = true;
    private int endingFlg;
    private float endingDeltaTimeTemp;

    /// <summary>The step of the ending reached so far (0 before it starts, 6 once the daughter walks home).</summary>
    public int endingStep => endingFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(camera?.Transform.LocalPosition.X ?? 0f, 1.44f);
        for (var i = 0; i < objects.Count; i++)
            if (i != HOME) objectVisible(i, true);
        motherMoveFlg = true;
        endingFlg = 0;
        endingDeltaTimeTemp = 0f;
        giveItem(169, 1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 9:
            case 10:
            case 11: messageGroup(2); break;
            case >= 18 and <= 27: messageGroup(3); break;
            case 28: messageGroup(4); break;
            case 29: messageGroup(5); break;
            case 30:
                if (game.useItem(169, true))
                {
                    messageGroup(ENDING_GROUP);
                    game.clearFlg = true;
                }
                else messageGroup(6);
                break;
            case 31: messageGroup(8); break;
            case 32:
            case 33: messageGroup(9); break;
        }
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        followDaughter();
        if (GameManager.instance.messageGroup == ENDING_GROUP) ending(GameManager.instance);
    }

    private void followDaughter()
    {
        if (!motherMoveFlg) return;
        var daughter = gameScene.daughter.Transform.Position;
        var mother = gameScene.mother.Transform.Position;
        var gap = new Vector2(daughter.X - mother.X, daughter.Y - mother.Y);
        // she walks up to her daughter's side, not onto the spot where she stands (the two would cover each other)
        if (gap.Length() > FOLLOW_DISTANCE)
            gameScene.mother.setDestination(new Vector2(daughter.X, daughter.Y) - Vector2.Normalize(gap) * FOLLOW_DISTANCE * 0.75f);
    }

    private void ending(GameManager _Game)
    {
        var row = _Game.messageNo;
        switch (endingFlg)
        {
            case 0 when reached(row, FADE_ROW):
                for (var i = 0; i < objects.Count; i++)
                    if (i != HOME) objectFade(i, false, 1f);
                gameScene.daughter.fadeInOut(false, 1f);
                endingFlg = 1;
                break;
            case 1 when reached(row, STILL_ROW):
                gameScene.gameSceneFooter.buttonUpdate();
                motherMoveFlg = false;
                endingFlg = 2;
                break;
            case 2:
                if (!waited(1f)) break;
                _Game.playSE(INSECTS, true, 0f);
                gameScene.gameSceneHeader.stageNameText.Text = "";
                moveCameraTo(HOME_CAMERA_Y);
                var background = GameObject.Find("background")?.GetComponent<SpriteRenderer>();
                if (background != null) background.Color = background.Color.WithAlpha(0f);
                foreach (var obj in objects) obj.GameObject.SetActive(false);
                gameScene.mother.fadeInOut(false, 0f);
                endingDeltaTimeTemp = 0f;
                endingFlg = 3;
                break;
            case 3 when reached(row, INSECTS_FADE_ROW):
                SoundManager.instance.stopSE(INSECTS, 2f);
                endingFlg = 4;
                break;
            case 4 when reached(row, HOME_ROW):
                if (!waited(1f)) break;
                _Game.playSE("door_open", false, 0f);
                gameScene.gameSceneHeader.stageNameText.Text = HOME_NAME;
                objects[HOME].GameObject.SetActive(true);
                objectVisible(HOME, true);
                gameScene.mother.fadeInOut(true, 0f);
                gameScene.daughter.fadeInOut(true, 0f);
                motherMove(MOTHER_AT_HOME, 0f);
                daughterMove(DAUGHTER_AT_DOOR, 0f);
                endingDeltaTimeTemp = 0f;
                endingFlg = 5;
                break;
            case 5 when reached(row, WALK_ROW):
                // set down at the back of the room, the mother turns to the door her daughter comes in by
                gameScene.mother.GetComponent<CharacterLook>()?.face("front");
                gameScene.setDaughterTargetPosition(DAUGHTER_TO_MOTHER, false);
                endingFlg = 6;
                break;
        }
    }

    /// <summary>
    /// The row has been reached: at it or past it while the line still plays. A player who reads quickly must
    /// not skip a step (the insects would sing on, or home never appear), so the steps catch up in order.
    /// </summary>
    private static bool reached(int _Row, int _StepRow) => _Row >= _StepRow;

    /// <summary>Counts the frame's time and says when the wait is over.</summary>
    private bool waited(float _Seconds)
    {
        endingDeltaTimeTemp += World.Time.DeltaTime;
        return endingDeltaTimeTemp >= _Seconds;
    }

    private void moveCameraTo(float _Y)
    {
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(camera?.Transform.LocalPosition.X ?? 0f, _Y);
    }
}
