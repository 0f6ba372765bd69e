using System.Numerics;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The long hall. The notes from the little table and the box say what to count; the counts open the dial
/// lock of the door under the stairs.
/// </summary>
public sealed class Stage2 : StageBase
{
    private const string TABLE = "table";
    private const string BOX_2 = "box_2";

    /// <summary>Puzzle setting: the dial combination, one value per wheel.</summary>
    public const string DIAL_SETTING = "dialPop";

    private List<int> combination = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        combination = settings.numbers(DIAL_SETTING);
        // the view starts on the door the two came in by, at the hall's left end
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(-1.9f, camera?.Transform.LocalPosition.Y ?? 0f);
        objectVisible(0, true);
        objectVisible(40, true);
        flgs[TABLE] = 0;
        flgs[BOX_2] = 0;
        messageGroup(1);
    }

    // the lock opens as soon as the wheels show the combination: there is no key to confirm it
    protected internal override void Update()
    {
        var dial = gameScene?.dialPop;
        if (!dialShows(dial, combination)) return;
        var game = GameManager.instance;
        game.playSE("correct", false, 0f);
        dial!.close();
        messageGroup(16);
        game.clearFlg = true;
    }

    // the hanging lamp is out of reach
    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        if (_ObjectNo == 0) return;
        base.clickObject(_ObjectNo, _Position);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case >= 1 and <= 16:
                handrailVisible(_ObjectNo);
                messageGroup(2);
                break;
            case >= 17 and <= 38:
                stairsAndBoxAndChairsVisible(_ObjectNo);
                messageGroup(3);
                break;
            case 39: messageGroup(4); break;
            case 40: messageGroup(5); break;
            case 41:
                stairsAndBoxAndChairsVisible(41);
                if (flgs[TABLE] == 0)
                {
                    if (giveItem(2, 6)) flgs[TABLE] = 1;
                }
                else if (flgs[TABLE] == 1) messageGroup(14);
                break;
            case 42 or 43 or 44: break;
            case 45:
                stairsAndBoxAndChairsVisible(45);
                messageGroup(10);
                break;
            case 46:
                stairsAndBoxAndChairsVisible(46);
                if (flgs[BOX_2] == 0)
                {
                    if (giveItem(3, 11)) flgs[BOX_2] = 1;
                }
                else if (flgs[BOX_2] == 1) messageGroup(15);
                break;
            case 47: messageGroup(12); break;
            case 48: messageGroup(13); break;
        }
    }

    private void handrailVisible(int _ObjectNo) => revealGroup(1, 16, _ObjectNo);

    private void stairsAndBoxAndChairsVisible(int _ObjectNo)
    {
        revealGroup(17, 38, _ObjectNo);
        revealGroup(41, 46, _ObjectNo);
    }
}
