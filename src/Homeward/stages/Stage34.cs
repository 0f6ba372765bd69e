using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The night garden by the brook. Flowers from the beds go into the pots by the brook in the order of the
/// painted sign, and the swing bridge turns across; beyond it, the pots before the garden door take the
/// colours of the door's four lamps, and the door opens.
/// </summary>
public sealed class Stage34 : StageBase
{
    private const string FLOWERPOT_PLACE_5 = "flowerpotPlace_5";
    private const string FLOWERPOT_PLACE_6 = "flowerpotPlace_6";
    private const string FLOWERPOT_PLACE_7 = "flowerpotPlace_7";
    private const string FLOWERPOT_PLACE_8 = "flowerpotPlace_8";
    private const string TREE_3 = "tree_3";
    private const string BRIDGE = "bridge";
    private const string EXIT = "exit";

    public enum FlowerColor { NONE = 0, RED = 1, YELLOW = 2, BLUE = 3, PURPLE = 4 }

    /// <summary>Red, yellow, blue and purple flowers are items 43 to 46.</summary>
    public const int FIRST_FLOWER = 43;

    /// <summary>The message rows of taking a red, yellow, blue and purple flower, and of the bridge turning.</summary>
    public static readonly int[] TAKE_ROWS = { 39, 42, 45, 48 };
    public const int BRIDGE_ROW = 93;

    /// <summary>The object of the swing bridge, the one that turns.</summary>
    public const int BRIDGE_OBJECT = 36;

    /// <summary>The pots: place index by object, the flower shown in each, and the flag that guards it.</summary>
    public static readonly int[] PLACE_OBJECTS = { 19, 20, 21, 22, 23, 24, 25, 26, 57 };
    public static readonly int[] FLOWER_OBJECTS = { 7, 8, 9, 10, 11, 12, 13, 14, 56 };

    /// <summary>The objects beyond the brook, out of reach until the bridge has turned.</summary>
    private static readonly HashSet<int> FAR_BANK = new() { 11, 12, 13, 14, 23, 24, 25, 26, 43, 44, 45, 46, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 57 };

    /// <summary>The view's centre pans between -CAMERA_MAX_X and CAMERA_MAX_X (world units; the garden is wider than the screen).</summary>
    private const float CAMERA_MAX_X = 2.9f;

    /// <summary>Each bank fits the screen: the view shows the one the daughter walks on once she nears its side.</summary>
    private const float FOLLOW_SLACK = 2.2f, FOLLOW_SPEED = 9f, BROOK_X = -0.05f;

    private float? panTo;

    public GameObject bridge = null!;
    public FlowerColor selectFlowerColor;
    public int selectFlowerpotPlaceObjectNo;
    public int selectFlowerpotPlaceIndex;
    public List<FlowerColor> flowerpotPlaceFlowerColors = new();
    public int bridgeSEFlg;

    /// <summary>A taken flower still to fade from its pot (it may still be fading in when it is taken).</summary>
    private int pendingFadeOut = -1;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        var game = GameManager.instance;
        game.playSE("akinomushi", true, 0f);
        game.playSE("seseragi", true, 0f);
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(CAMERA_MAX_X, camera?.Transform.LocalPosition.Y ?? 0f);
        bridge = objects[BRIDGE_OBJECT].GameObject;
        objectVisible(0, true);
        objectVisible(1, true);
        objectVisible(2, true);
        foreach (var name in new[] { FLOWERPOT_PLACE_5, FLOWERPOT_PLACE_6, FLOWERPOT_PLACE_7, FLOWERPOT_PLACE_8, TREE_3, BRIDGE, EXIT }) flgs[name] = 0;
        flowerpotPlaceFlowerColors = Enumerable.Repeat(FlowerColor.NONE, PLACE_OBJECTS.Length).ToList();
        flowerpotPlaceFlowerColors[4] = FlowerColor.RED;
        flowerpotPlaceFlowerColors[5] = FlowerColor.YELLOW;
        flowerpotPlaceFlowerColors[6] = FlowerColor.BLUE;
        flowerpotPlaceFlowerColors[7] = FlowerColor.PURPLE;
        selectFlowerColor = FlowerColor.NONE;
        selectFlowerpotPlaceObjectNo = -1;
        selectFlowerpotPlaceIndex = -1;
        bridgeSEFlg = 0;
        messageGroup(1);
    }

    public int flag(string _Name) => flgs[_Name];

    private static bool freeSlot => GameManager.instance.getItemNum() < GameManager.ITEM_SLOT_NUM;

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var choice = SelectChoice.taken(gameScene);
        if (choice > 0)
        {
            SelectChoice.close(gameScene);
            var index = selectFlowerpotPlaceIndex;
            if (index >= 0 && index < PLACE_OBJECTS.Length && choice == 1) useFlowerpot(FLOWER_OBJECTS[index]);
        }
        var row = GameManager.instance.messageNo;
        if (TAKE_ROWS.Contains(row) && selectFlowerpotPlaceIndex >= 0) pendingFadeOut = FLOWER_OBJECTS[selectFlowerpotPlaceIndex];
        if (pendingFadeOut >= 0 && objects[pendingFadeOut].spriteRenderer.Color.A >= 1f)
        {
            objectFade(pendingFadeOut, false, 1f);
            pendingFadeOut = -1;
        }
        turnBridge(row);
        followDaughter();
    }

    /// <summary>While the daughter walks, the view keeps her in sight: over the bridge it pans to the far bank.</summary>
    private void followDaughter()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        var drag = gameScene.map.mapMultiDrag;
        if (drag.touchState == Homeward.Input.MultiDrag.TouchState.SWIPE)
        {
            panTo = null;
            return;
        }
        var c = camera.Transform.LocalPosition;
        var x = gameScene.daughter.Transform.LocalPosition.X;
        if (gameScene.daughter.moveFlg && MathF.Abs(x - c.X) > FOLLOW_SLACK) panTo = x < BROOK_X ? -CAMERA_MAX_X : CAMERA_MAX_X;
        if (panTo is not { } to) return;
        var step = FOLLOW_SPEED * World.Time.DeltaTime;
        drag.setCameraPosition(c.X + Math.Clamp(to - c.X, -step, step), c.Y);
        if (MathF.Abs(to - c.X) <= step) panTo = null;
    }

    /// <summary>Once its row has started it, the bridge turns on to lie across the brook, even if the row is read quickly.</summary>
    private void turnBridge(int _Row)
    {
        if (bridgeSEFlg == 0)
        {
            if (_Row != BRIDGE_ROW) return;
            GameManager.instance.playSE("machine_rotation1", false, 0f);
            bridgeSEFlg = 1;
        }
        var angle = ((bridge.Transform.LocalRotation % 360f) + 360f) % 360f;
        if (bridgeSEFlg != 1 || angle >= 90f) return;
        angle += 22.5f * World.Time.DeltaTime;
        if (angle > 90f)
        {
            SoundManager.instance.stopSE("machine_rotation1", 0f);
            angle = 90f;
            bridgeSEFlg = 2;
        }
        bridge.Transform.LocalRotation = angle;
    }

    /// <summary>Puts the chosen flower into the stored pot and checks the two arrangements.</summary>
    private void useFlowerpot(int _FlowerObject)
    {
        var index = selectFlowerpotPlaceIndex;
        flowerpotPlaceFlowerColors[index] = selectFlowerColor;
        if (selectFlowerColor != FlowerColor.NONE) GameManager.instance.useItem(itemOf(selectFlowerColor), true);
        showFlower(_FlowerObject, selectFlowerColor);
        objectFade(_FlowerObject, true, 1f);
        var c = flowerpotPlaceFlowerColors;
        if (flgs[BRIDGE] > 0)
        {
            if (flgs[EXIT] > 0) return;
            if (c[5] == FlowerColor.BLUE && c[6] == FlowerColor.RED && c[7] == FlowerColor.PURPLE && c[8] == FlowerColor.YELLOW)
            {
                messageGroup(41);
                flgs[EXIT] += 1;
                return;
            }
        }
        if (flgs[BRIDGE] == 0 && c[0] == FlowerColor.YELLOW && c[1] == FlowerColor.RED && c[2] == FlowerColor.BLUE && c[3] == FlowerColor.PURPLE)
        {
            messageGroup(40);
            foreach (var n in new[] { 33, 34 })
                for (var k = 0; k < 4; k++) objects[n].GameObject.Find("position" + k)?.SetActive(k > 0);
            var brook = objects[35];
            brook.boxCollider2D.Enabled = false;
            if (brook.navMeshObstacle != null) brook.navMeshObstacle.Enabled = false;
            flgs[BRIDGE] += 1;
            return;
        }
        messageGroup(28);
    }

    private static int itemOf(FlowerColor _Color) => FIRST_FLOWER + (int)_Color - 1;

    /// <summary>A pot's flower takes the picture of its colour.</summary>
    private void showFlower(int _FlowerObject, FlowerColor _Color)
    {
        if (_Color != FlowerColor.NONE) objectLook(_FlowerObject, _Color.ToString().ToLowerInvariant());
    }

    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        if (flgs[BRIDGE] == 0 && FAR_BANK.Contains(_ObjectNo))
        {
            objectPositionRoutineVar?.Stop();
            messageGroup(46);
            return;
        }
        base.clickObject(_ObjectNo, _Position);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0:
            case 1:
            case 2: messageGroup(2); break;
            case >= 3 and <= 6:
                // the beds give a flower as often as there is a free hand: a pot can always be filled again
                var k = _ObjectNo - 3;
                if (freeSlot)
                {
                    messageGroup(3 + 2 * k);
                    GameManager.instance.addItem(FIRST_FLOWER + k);
                }
                else messageGroup(4 + 2 * k);
                break;
            case 15: messageGroup(30); break;
            case 16: messageGroup(31); break;
            case 17: messageGroup(32); break;
            case 18: messageGroup(33); break;
            case 19 or 20 or 21 or 22 or 24 or 25 or 26 or 57:
                storePlace(_ObjectNo);
                firstVisit(_ObjectNo);
                if (flgs[selectFlowerpotPlaceIndex < 4 ? BRIDGE : EXIT] == 1) messageGroup(11);
                else takeOrPut();
                break;
            case 23:
                storePlace(23);
                firstVisit(23);
                // once the door is open the spare pot, like the others, is left as it is
                if (flgs[EXIT] == 1) messageGroup(11);
                else takeOrPut();
                break;
            case 27:
            case 28:
            case 30: messageGroup(34); break;
            case 29:
                if (flgs[TREE_3] == 0)
                {
                    messageGroup(35);
                    flgs[TREE_3] = 1;
                }
                else messageGroup(36);
                break;
            case 31: messageGroup(37); break;
            case 32: messageGroup(38); break;
            case 33:
            case 34:
            case 35:
                brookVisible(_ObjectNo);
                messageGroup(flgs[BRIDGE] == 0 ? 39 : 42);
                break;
            case >= 43 and <= 45:
            case >= 49 and <= 51:
                wallAndChairVisible(_ObjectNo);
                messageGroup(43);
                break;
            case >= 46 and <= 48:
            case >= 52 and <= 54:
                wallAndChair2Visible(_ObjectNo);
                messageGroup(43);
                break;
            case 55:
                if (flgs[EXIT] == 0) messageGroup(44);
                else
                {
                    messageGroup(45);
                    GameManager.instance.clearFlg = true;
                }
                break;
        }
    }

    private void storePlace(int _ObjectNo)
    {
        selectFlowerpotPlaceObjectNo = _ObjectNo;
        selectFlowerpotPlaceIndex = Array.IndexOf(PLACE_OBJECTS, _ObjectNo);
    }

    /// <summary>The pots before the door hold a flower from the start; the first look shows it.</summary>
    private void firstVisit(int _ObjectNo)
    {
        var flag = _ObjectNo switch { 23 => FLOWERPOT_PLACE_5, 24 => FLOWERPOT_PLACE_6, 25 => FLOWERPOT_PLACE_7, 26 => FLOWERPOT_PLACE_8, _ => null };
        if (flag == null || flgs[flag] > 0) return;
        objectFade(FLOWER_OBJECTS[selectFlowerpotPlaceIndex], true, 1f);
        flgs[flag] = 1;
    }

    private void takeOrPut()
    {
        var index = selectFlowerpotPlaceIndex;
        var color = flowerpotPlaceFlowerColors[index];
        if (color != FlowerColor.NONE)
        {
            var k = (int)color - 1;
            if (freeSlot)
            {
                messageGroup(12 + k);
                GameManager.instance.addItem(FIRST_FLOWER + k);
                flowerpotPlaceFlowerColors[index] = FlowerColor.NONE;
            }
            else messageGroup(4 + 2 * k);
            return;
        }
        var game = GameManager.instance;
        for (var c = FlowerColor.RED; c <= FlowerColor.PURPLE; c++)
        {
            if (!game.useItem(itemOf(c), false)) continue;
            messageGroup(24 + (int)c - 1);
            selectFlowerColor = c;
            return;
        }
        messageGroup(29);
        selectFlowerColor = FlowerColor.NONE;
    }

    private void brookVisible(int _ObjectNo) => revealGroup(33, 42, _ObjectNo);

    private void wallAndChairVisible(int _ObjectNo)
    {
        revealGroup(43, 45, _ObjectNo);
        revealGroup(49, 51, _ObjectNo);
    }

    private void wallAndChair2Visible(int _ObjectNo)
    {
        revealGroup(46, 48, _ObjectNo);
        revealGroup(52, 54, _ObjectNo);
    }

    public override void remove()
    {
        base.remove();
        var sound = SoundManager.instance;
        sound.stopSE("akinomushi", 0f);
        sound.stopSE("seseragi", 0f);
    }
}
