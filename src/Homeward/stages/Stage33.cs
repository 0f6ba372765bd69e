/*
 * Runs a sliding puzzle whose state lies partly in flags and partly in where the crate and drum
 * stand. When the daughter reaches either, daughterMoveComplete notes which one and from which
 * side, then shows a message; Update later picks up the answer and turns it into a slide or a
 * climb. Update also compares positions with the corner each frame and locks both objects once
 * they form the steps. onTower and acrossChannel record which floor she is on, and clickObject
 * uses them to refuse targets elsewhere. Two timed chains play sounds beside all this.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;
using static Homeward.Stages.BoxSlide;

namespace Homeward.Stages;

/// <summary>
/// The sewer. A crate on casters and an oil drum (on the crate's little trolley) are pushed and pulled across
/// the paving until the drum stands in the corner under the watchtower and the crate behind it: two steps up.
/// From the tower's lever the sluice shuts, the channel runs dry and the far bank's stairs can be reached.
/// </summary>
public sealed class Stage33 : StageBase
{
    /// <summary>
    /// 0 trolley still to be taken, 1 taken, 2 looked at again, 3 locked as a step and only
    /// climbable.
    /// </summary>
    private const string BOX = "box";
    /// <summary>
    /// 0 without trolley, 1 on the trolley, 2 standing in the corner, 3 locked as a step. It can go
    /// back from 2 to 1, but not from 3.
    /// </summary>
    private const string DRUM = "drum";
    private const string LEVER = "lever";

    public enum SelectBoxDrum { NONE = 0, BOX = 1, DRUM = 2 }

    public const int BOX_OBJECT = 1;
    public const int DRUM_OBJECT = 2;
    public const int TROLLEY = 42;

    /// <summary>The message row that plays the lever's chain of sounds while it shows.</summary>
    public const int LEVER_ROW = 36;

    /// <summary>Puzzle settings: where the daughter lands, above or below the drum or the crate, when she climbs by it (map units).</summary>
    public const string CLIMB_DRUM_SETTING = "climbByDrum";
    public const string CLIMB_BOX_SETTING = "climbByBox";

    /// <summary>
    /// What the open question is about. It is set on arrival and cleared when the answer is taken,
    /// while the direction below stays and is handed to fromStandPoint on the next arrival.
    /// </summary>
    public SelectBoxDrum selectBoxDrum;
    public Direction selectBoxDrumDirection;
    /// <summary>
    /// 0 is idle; 1 and 2 are the steps of the crate's chain, 11 and 12 those of the drum's. climb
    /// sets the first step and boxSoundChain does the rest.
    /// </summary>
    public int boxSEFlg;
    public float boxSEDeltaTimeTemp;
    public int leverSEFlg;
    public float leverSEDeltaTimeTemp;

    /// <summary>
    /// Added to the Y of the object climbed by, so the sign decides whether she lands above or
    /// below it.
    /// </summary>
    private float climbByDrum;
    private float climbByBox;

    /// <summary>Up on the watchtower (climbed by the crate), and over the dry channel (crossed by its stones).</summary>
    public bool onTower;
    public bool acrossChannel;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        climbByDrum = settings.measure(CLIMB_DRUM_SETTING);
        climbByBox = settings.measure(CLIMB_BOX_SETTING);
        // This sound is stopped by name in two places: the lever's chain and remove().
        GameManager.instance.playSE("sewer", true, 0f);
        objectVisible(0, true);
        flgs[BOX] = 0;
        flgs[DRUM] = 0;
        flgs[LEVER] = 0;
        selectBoxDrum = SelectBoxDrum.NONE;
        selectBoxDrumDirection = Direction.NONE;
        boxSEFlg = 0;
        boxSEDeltaTimeTemp = 0f;
        leverSEFlg = 0;
        leverSEDeltaTimeTemp = 0f;
        onTower = false;
        acrossChannel = false;
        messageGroup(1);
    }

    public int flag(string _Name) => flgs[_Name];

    private Vector2 at(int _ObjectNo)
    {
        var p = objects[_ObjectNo].GameObject.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The drum's corner under the watchtower.</summary>
    private bool drumInCorner()
    {
        // Both limits must hold: (-2.6, -1.3) is in the corner, (-2.6, -1.2) is not.
        var drum = at(DRUM_OBJECT);
        return drum.X <= -2.55f && drum.Y <= -1.27f;
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var box = at(BOX_OBJECT);
        // the drum must still stand in its corner: moved out again, it no longer counts
        if (flgs[BOX] <= 2 && flgs[DRUM] > 1 && drumInCorner() && box.X <= -2.55f && box.Y <= -0.63f)
        {
            // Value 3 is final: the two corner tests below act only on lower values, and
            // selectPopUpdate then climbs instead of sliding. A drum at 1 that reaches the corner
            // becomes 2 in this frame and can lock in the next at the earliest.
            flgs[BOX] = 3;
            flgs[DRUM] = 3;
            // Of the four stand points, position0 is left for the crate and position2 for the
            // drum, the sides she climbs from and to.
            standPoints(BOX_OBJECT, (1, false), (2, false), (3, false));
            standPoints(DRUM_OBJECT, (0, false), (1, false), (3, false));
        }
        if (flgs[DRUM] <= 1 && drumInCorner()) flgs[DRUM] = 2;
        else if (flgs[DRUM] == 2 && !drumInCorner()) flgs[DRUM] = 1;
        // Runs after the flags are settled, so an answer is judged as slide or climb by this
        // frame's state.
        selectPopUpdate();
        var dt = World.Time.DeltaTime;
        boxSoundChain(dt);
        leverSoundChain(dt);
    }

    private void selectPopUpdate()
    {
        var choice = SelectChoice.taken(gameScene);
        if (choice <= 0) return;
        // Copied before the reset, because the branches below still need to know which object was
        // asked about.
        var chosen = selectBoxDrum;
        selectBoxDrum = SelectBoxDrum.NONE;
        SelectChoice.close(gameScene);
        if (choice == 2)
        {
            // Answer 2 is the pull: the object moves against the side she faces, so the direction
            // is turned round. Locked objects ignore it.
            selectBoxDrumDirection = reverse(selectBoxDrumDirection);
            if (chosen == SelectBoxDrum.DRUM && flgs[DRUM] <= 2) slide(DRUM_OBJECT, BOX_OBJECT, false);
            else if (chosen == SelectBoxDrum.BOX && flgs[BOX] <= 2) slide(BOX_OBJECT, DRUM_OBJECT, false);
        }
        else if (choice == 1)
        {
            if (chosen == SelectBoxDrum.DRUM)
            {
                // The same answer 1 means push before the lock and climb after it.
                if (flgs[DRUM] > 2) climb(DRUM_OBJECT);
                else slide(DRUM_OBJECT, BOX_OBJECT, true);
            }
            else if (chosen == SelectBoxDrum.BOX)
            {
                if (flgs[BOX] > 2) climb(BOX_OBJECT);
                else slide(BOX_OBJECT, DRUM_OBJECT, true);
            }
        }
    }

    /// <summary>The crate's chain: wood then drum on the way up; the drum's: drum then wood on the way down.</summary>
    private void boxSoundChain(float _Dt)
    {
        if (boxSEFlg <= 0)
        {
            // Zeroed while idle, so the next chain counts from its own start.
            boxSEDeltaTimeTemp = 0f;
            return;
        }
        boxSEDeltaTimeTemp += _Dt;
        var game = GameManager.instance;
        // The clock is not reset between steps, so both limits count from the start of the chain:
        // the second sound comes at 1.0 s, about 0.8 s after the first. A step whose time has not
        // come matches no case and simply waits.
        switch (boxSEFlg)
        {
            case 1 when boxSEDeltaTimeTemp >= 0.2f: game.playSE("wooden_box", false, 0f); boxSEFlg = 2; break;
            case 2 when boxSEDeltaTimeTemp >= 1.0f: game.playSE("drum", false, 0f); boxSEFlg = 0; break;
            case 11 when boxSEDeltaTimeTemp >= 0.2f: game.playSE("drum", false, 0f); boxSEFlg = 12; break;
            case 12 when boxSEDeltaTimeTemp >= 1.0f: game.playSE("wooden_box", false, 0f); boxSEFlg = 0; break;
        }
    }

    /// <summary>While the lever's row shows: the lever, the sluice gate, the water falling, the sewer falling quiet.</summary>
    private void leverSoundChain(float _Dt)
    {
        // Any other row rewinds the chain, so each step plays only if the row is still showing
        // when its time comes.
        if (GameManager.instance.messageNo != LEVER_ROW)
        {
            leverSEFlg = 0;
            leverSEDeltaTimeTemp = 0f;
            return;
        }
        leverSEDeltaTimeTemp += _Dt;
        var game = GameManager.instance;
        // At most one step runs per frame, so even a long frame keeps the order. At 5 no case
        // matches and the chain rests until the row changes.
        switch (leverSEFlg)
        {
            case 0: game.playSE("lever", false, 0f); leverSEFlg = 1; break;
            case 1 when leverSEDeltaTimeTemp >= 1f: game.playSE("sluice_gate", false, 0f); leverSEFlg = 2; break;
            case 2 when leverSEDeltaTimeTemp >= 2f: game.playSE("fall_in_water", false, 0f); leverSEFlg = 3; break;
            case 3 when leverSEDeltaTimeTemp >= 3f: SoundManager.instance.stopSE("sewer", 0f); leverSEFlg = 4; break;
            case 4 when leverSEDeltaTimeTemp >= 5f: SoundManager.instance.stopSE("fall_in_water", 2f); leverSEFlg = 5; break;
        }
    }

    /// <summary>Climbing by the drum takes the daughter down off the tower, by the crate up onto it.</summary>
    private void climb(int _ObjectNo)
    {
        var girl = gameScene.daughter.Transform.LocalPosition;
        var byDrum = _ObjectNo == DRUM_OBJECT;
        // Only Y changes; she keeps the X she has.
        daughterMove(new Vector2(girl.X, at(_ObjectNo).Y + (byDrum ? climbByDrum : climbByBox)), 3f);
        onTower = !byDrum;
        var tower = objects[7];
        // The tower blocks the way while she is below and must not while she walks on it, so its
        // collider and obstacle are on only after climbing down.
        tower.boxCollider2D.Enabled = byDrum;
        if (tower.navMeshObstacle != null) tower.navMeshObstacle.Enabled = byDrum;
        // position0 serves these objects from the ground and position1 from the tower;
        // daughterMoveComplete reads that number to tell the two apart.
        foreach (var n in new[] { 8, 9, 10 }) standPoints(n, (0, byDrum), (1, !byDrum));
        boxSEFlg = byDrum ? 11 : 1;
    }

    private void slide(int _Mover, int _Other, bool _Push)
    {
        var from = at(_Mover);
        var other = at(_Other);
        // steps works out how far the mover can go, given where the other object stands, and moved
        // turns that count into a target point.
        var n = steps(from.X, from.Y, other.X, other.Y, selectBoxDrumDirection, _Push);
        var (x, y) = moved(from.X, from.Y, selectBoxDrumDirection, n);
        objectMove(_Mover, new Vector2(x, y), 1f);
        // the daughter walks with it, keeping her other coordinate
        var girl = gameScene.daughter.Transform.LocalPosition;
        // The same shift goes to both: a crate going from X -1.5 to -2.0 takes her from -1.0 to
        // -1.5. Both moves get the same 1f, so they stay together.
        var shift = new Vector2(x - from.X, y - from.Y);
        daughterMove(new Vector2(girl.X + shift.X, girl.Y + shift.Y), 1f);
        if (n > 0) GameManager.instance.playSE("small_wheels", false, 0f);
    }

    private void standPoints(int _ObjectNo, params (int k, bool on)[] _Switches)
    {
        // Points not listed keep their state, and a point the object does not have is skipped.
        foreach (var (k, on) in _Switches) objects[_ObjectNo].GameObject.Find("position" + k)?.SetActive(on);
    }

    /// <summary>What lies on another floor than the daughter's says so, instead of a walk that cannot end.</summary>
    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        // A negative number stands for no object and is passed on unchecked.
        var reply = _ObjectNo < 0 ? 0 : unreachable(_ObjectNo);
        if (reply > 0)
        {
            // Stops the walk of an earlier click, which could otherwise still arrive after this
            // reply.
            objectPositionRoutineVar?.Stop();
            messageGroup(reply);
            return;
        }
        base.clickObject(_ObjectNo, _Position);
    }

    /// <summary>
    /// Gives 0 when the object can be reached, otherwise the message group to show. The floor is
    /// tested first: on the tower object 1 gives 25 and the drum 0, while from the ground a locked
    /// drum gives 28, as its remaining stand point is up on the tower.
    /// </summary>
    private int unreachable(int _ObjectNo)
    {
        if (onTower) return _ObjectNo is DRUM_OBJECT or 8 or 9 or 10 ? 0 : 25;
        if (acrossChannel) return _ObjectNo is 6 or 11 or 12 or 13 ? 0 : 27;
        if (_ObjectNo is 11 or 12 or 13) return 26;
        if (_ObjectNo == DRUM_OBJECT && flgs[DRUM] > 2) return 28;
        return 0;
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        // the daughter stops here, and only what is named below fades in
        gameScene.daughter.stop();
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0:
                objectFade(0, true, 1f);
                messageGroup(2);
                break;
            case BOX_OBJECT:
                objectFade(BOX_OBJECT, true, 1f);
                // Noted before any message, because selectPopUpdate reads both fields when the
                // answer comes, frames later.
                selectBoxDrum = SelectBoxDrum.BOX;
                selectBoxDrumDirection = fromStandPoint(_PositionNo, selectBoxDrumDirection);
                if (flgs[BOX] == 0)
                {
                    if (giveItem(TROLLEY, 3)) flgs[BOX] = 1;
                }
                else if (flgs[BOX] == 1)
                {
                    messageGroup(4);
                    flgs[BOX] = 2;
                }
                else messageGroup(flgs[BOX] == 2 ? 5 : 18);
                break;
            case DRUM_OBJECT:
                objectFade(DRUM_OBJECT, true, 1f);
                selectBoxDrum = SelectBoxDrum.DRUM;
                selectBoxDrumDirection = fromStandPoint(_PositionNo, selectBoxDrumDirection);
                if (flgs[DRUM] == 0)
                {
                    if (game.useItem(TROLLEY, true))
                    {
                        messageGroup(7);
                        flgs[DRUM] = 1;
                        // from now on it is seen standing on the trolley
                        objectLook(DRUM_OBJECT, "trolley");
                    }
                    else messageGroup(6);
                }
                else messageGroup(flgs[DRUM] switch { 1 => 8, 2 => 19, _ => 20 });
                break;
            case 3:
                objectFade(3, true, 1f);
                if (flgs[LEVER] == 0)
                {
                    objectFade(4, true, 1f);
                    messageGroup(9);
                }
                else messageGroup(24);
                break;
            case 6:
                objectFade(6, true, 1f);
                if (flgs[LEVER] == 0)
                {
                    objectFade(5, true, 1f);
                    messageGroup(11);
                }
                else if (_PositionNo == 0)
                {
                    // Arriving at position0 means crossing over. The stand points are then
                    // swapped, so the next arrival is at position1 and takes the branch back.
                    gameScene.mother.setNavMeshAgentEnabled(false);
                    messageGroup(22);
                    acrossChannel = true;
                    standPoints(6, (0, false), (1, true));
                }
                else
                {
                    messageGroup(23);
                    acrossChannel = false;
                    standPoints(6, (0, true), (1, false));
                }
                break;
            case 7:
                watchtowerAndHandrailVisible(7);
                objectFade(7, true, 1f);
                messageGroup(12);
                break;
            case 8:
            case 9:
                objectFade(_ObjectNo, true, 1f);
                watchtowerAndHandrailVisible(_ObjectNo);
                messageGroup(_PositionNo == 0 ? 12 : 13);
                break;
            case 10:
                if (_PositionNo == 1)
                {
                    objectFade(10, true, 1f);
                    if (flgs[LEVER] == 0)
                    {
                        messageGroup(14);
                        // The flag changes at once and opens the crossing; the sounds follow
                        // separately, as long as the lever's row shows.
                        flgs[LEVER] = 1;
                    }
                    else messageGroup(15);
                }
                else messageGroup(17);
                break;
            case 11:
            case 12:
            case 13:
                objectFade(_ObjectNo, true, 1f);
                stairsVisible(_ObjectNo);
                messageGroup(16);
                // No flag is checked here: clickObject lets these three objects through only while
                // acrossChannel is set.
                game.clearFlg = true;
                break;
            case 14:
                if (flgs[LEVER] == 0)
                {
                    objectFade(5, true, 1f);
                    messageGroup(10);
                }
                else messageGroup(21);
                break;
        }
    }

    private void watchtowerAndHandrailVisible(int _ObjectNo) => revealGroup(7, 9, _ObjectNo);

    private void stairsVisible(int _ObjectNo) => revealGroup(11, 13, _ObjectNo);

    public override void remove()
    {
        base.remove();
        // Leaving before the lever's chain has silenced the sewer would otherwise carry the sound
        // out of the stage.
        SoundManager.instance.stopSE("sewer", 0f);
    }
}
