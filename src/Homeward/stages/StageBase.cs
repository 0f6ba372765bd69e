using System.Collections;
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Stages;

/// <summary>
/// Base of the fifty room classes. The stage object is the map background the player taps; it holds the
/// numbered objects, the stage flags, tap detection, the walk to a tapped object that ends in
/// <see cref="daughterMoveComplete"/>, and the show, fade and move operations scripts use.
/// Every object starts hidden but tappable; reaching it fades it in.
/// </summary>
public abstract class StageBase : Component
{
    /// <summary>
    /// In map units, so 0.01 is one room pixel at RoomSpace's 100 pixels per unit. The slack lets a
    /// walk end without the two positions being exactly equal.
    /// </summary>
    public const float ARRIVAL_DISTANCE = 0.01f;

    /// <summary>
    /// Null until setStage runs, which is why the rooms' Update methods reach it through a null
    /// check.
    /// </summary>
    protected GameScene gameScene = null!;
    public StageType stageType = StageType.NORMAL;
    public List<StageObject> objects = new();
    protected Dictionary<string, int> flgs = new();
    /// <summary>
    /// Bit 1 records a tap on the map and bit 2 a tap on an object, so 3 means both. The handlers
    /// only add bits; nothing in this class clears them.
    /// </summary>
    public int onButtonFlg;
    /// <summary>
    /// Index into objects of the last one tapped; it says something new only while bit 2 of
    /// onButtonFlg is set.
    /// </summary>
    public int onButtonNo;
    /// <summary>
    /// Where the pointer went down, not where it was released.
    /// </summary>
    public Vector2 onButtonPosition;
    protected bool mapDownFlg;
    protected Vector2 mapDownPosition;
    protected bool objectsDownFlg;
    protected Vector2 objectsDownPosition;
    /// <summary>
    /// The current walk. It is kept so that a new tap can stop it and walkingFlg can read its
    /// state.
    /// </summary>
    protected Routine? objectPositionRoutineVar;
    /// <summary>
    /// Running move per object number. It exists only between Awake and remove, so objectMove may
    /// be called only in that span.
    /// </summary>
    protected Dictionary<int, Tween>? objectSequences;
    protected Tween? motherSequence;
    protected Tween? daughterSequence;

    /// <summary>The daughter is on her way to something tapped and has not arrived yet.</summary>
    public bool walkingFlg => objectPositionRoutineVar is { IsDone: false };

    /// <summary>The room's own puzzle settings from its template (codes, patterns, melodies).</summary>
    public StageSettings settings { get; internal set; } = StageSettings.Empty;

    /// <summary>The room's art, for pieces the logic adds (a carried light).</summary>
    public StageArt? art { get; internal set; }

    protected internal override void Awake() => objectSequences = new Dictionary<int, Tween>();

    /// <summary>
    /// remove is public and also runs here, so it may run twice; overrides have to tolerate that as
    /// the base version does.
    /// </summary>
    protected internal override void OnDestroy() => remove();

    // ---- set-up ----

    public virtual void setStage(GameScene _GameScene)
    {
        gameScene = _GameScene;
        flgs = new Dictionary<string, int>();
        var input = MouseInputManager.instance;
        // Relies on StageBuilder having put a MouseInput on the same game object as the room
        // class.
        var own = GetComponent<MouseInput>()!;
        input.addEventListener(MouseEventType.DOWN, own, onMapDown);
        input.addEventListener(MouseEventType.UP, own, onMapUp);
        input.addEventListener(MouseEventType.OUT, own, onMapOut);
        for (var i = 0; i < objects.Count; i++)
        {
            var element = objects[i].mouseInput;
            input.addEventListener(MouseEventType.DOWN, element, onObjectsDown);
            input.addEventListener(MouseEventType.UP, element, onObjectsUp);
            input.addEventListener(MouseEventType.OUT, element, onObjectsOut);
            // Stores the list index on the input element; onObjectsUp reads it back with getKey to
            // learn which object was tapped.
            input.setKey(element, i);
            objectVisible(i, false);
        }
        // Each room starts with no items, so a room class may hand out items only after this base
        // call.
        GameManager.instance.clearItem();
    }

    // ---- taps ----

    public virtual void onMapDown(MouseEvent _MouseEvent)
    {
        mapDownFlg = true;
        mapDownPosition = new Vector2(_MouseEvent.mousePosition.X, _MouseEvent.mousePosition.Y);
    }

    public virtual void onMapUp(MouseEvent _MouseEvent)
    {
        // A release counts only if the press began here and the pointer did not leave in between,
        // since the OUT handler drops the flag.
        if (mapDownFlg && isTap(mapDownPosition, _MouseEvent))
        {
            onButtonFlg |= 1;
            onButtonPosition = mapDownPosition;
        }
        mapDownFlg = false;
    }

    public virtual void onMapOut(MouseEvent _MouseEvent) => mapDownFlg = false;

    public virtual void onObjectsDown(MouseEvent _MouseEvent)
    {
        objectsDownFlg = true;
        objectsDownPosition = new Vector2(_MouseEvent.mousePosition.X, _MouseEvent.mousePosition.Y);
    }

    public virtual void onObjectsUp(MouseEvent _MouseEvent)
    {
        if (objectsDownFlg && isTap(objectsDownPosition, _MouseEvent))
        {
            onButtonFlg |= 2;
            onButtonNo = MouseInputManager.instance.getKey(_MouseEvent);
        }
        objectsDownFlg = false;
    }

    public virtual void onObjectsOut(MouseEvent _MouseEvent) => objectsDownFlg = false;

    /// <summary>A press and release count as a tap when the pointer moved less than the threshold along each axis.</summary>
    private static bool isTap(Vector2 down, MouseEvent up) =>
        MathF.Abs(up.mousePosition.X - down.X) < GameManager.SCROLL_MOVEMENT_DETECTION_DISTANCE
        && MathF.Abs(up.mousePosition.Y - down.Y) < GameManager.SCROLL_MOVEMENT_DETECTION_DISTANCE;

    // ---- walking to what was tapped ----

    public virtual void clickObject(int _ObjectNo, Vector2 _Position)
    {
        // The earlier walk must be stopped first. Both routines would wait on the same daughter
        // and target, so one arrival would otherwise complete both taps.
        objectPositionRoutineVar?.Stop();
        objectPositionRoutineVar = StartRoutine(objectPositionRoutine(_ObjectNo, _Position));
    }

    public virtual IEnumerator objectPositionRoutine(int _ObjectNo, Vector2 _Position)
    {
        if (_ObjectNo < 0)
        {
            gameScene.setDaughterTargetPosition(_Position, true);
            gameScene.settleDaughterTarget();
            yield return new WaitUntil(daughterArrived);
            daughterMoveComplete(_ObjectNo, 0);
            yield break;
        }
        var points = standPoints(_ObjectNo);
        // content guarantees "position0"; an object without any stand point ignores the tap
        if (points.Count == 0) yield break;
        var best = 0;
        var smallest = float.MaxValue;
        for (var k = 0; k < points.Count; k++)
        {
            if (!points[k].Active) continue;
            gameScene.setDaughterTargetPosition(points[k].MapPosition, true);
            var d = Vector2.Distance(local2(gameScene.daughter.GameObject), local2(gameScene.daughterTarget));
            if (d < smallest)
            {
                smallest = d;
                best = k;
            }
        }
        gameScene.setDaughterTargetPosition(points[best].MapPosition, true);
        if (gameScene.daughter.walkEnd != null && cannotReach(_ObjectNo))
        {
            gameScene.daughter.stop();
            yield break;
        }
        yield return new WaitUntil(daughterArrivedOrStill);
        if (!daughterArrived())
        {
            // a walk planned from a narrow strip of floor can stop short of a point it reaches from there
            gameScene.setDaughterTargetPosition(points[best].MapPosition, false);
            yield return new WaitUntil(daughterArrivedOrStill);
            if (!daughterArrived())
            {
                gameScene.daughter.stop();
                yield break;
            }
        }
        daughterMoveComplete(_ObjectNo, best);
    }

    /// <summary>The object's stand points "position0", "position1" … in map coordinates, and whether each is on.</summary>
    public List<(Vector2 MapPosition, bool Active)> standPoints(int _ObjectNo)
    {
        var obj = objects[_ObjectNo].GameObject;
        var p = obj.Transform.LocalPosition;
        var s = obj.Transform.LocalScale;
        var q = Transform.LocalPosition;
        var list = new List<(Vector2, bool)>();
        // Stops at the first missing number, so the names must run from position0 without a gap.
        for (var k = 0; ; k++)
        {
            var child = obj.Find("position" + k);
            if (child == null) break;
            // Scale is applied but the object's rotation is not, which matches StageBuilder, where
            // the offsets are stored unrotated.
            var offset = new Vector2(s.X * child.Transform.LocalPosition.X, s.Y * child.Transform.LocalPosition.Y);
            // Adds object position, scaled offset and stage position: (1, 2), (0.5, -1) and (3, 0)
            // give (4.5, 1).
            list.Add((new Vector2(p.X + offset.X + q.X, p.Y + offset.Y + q.Y), child.ActiveInHierarchy));
        }
        return list;
    }

    /// <summary>
    /// The object's stand point lies beyond what blocks the walk. A room that can be blocked says why and
    /// returns true, and the daughter stays where she is; by default she walks as near as she can.
    /// </summary>
    protected virtual bool cannotReach(int _ObjectNo) => false;

    private bool daughterArrivedOrStill() => daughterArrived() || !gameScene.daughter.moveFlg;

    private bool daughterArrived() =>
        Vector2.Distance(local2(gameScene.daughter.GameObject), local2(gameScene.daughterTarget)) <= ARRIVAL_DISTANCE;

    private static Vector2 local2(GameObject obj) => new(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y);

    public virtual void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        gameScene.daughter.stop();
        // Fading also activates the object, so reaching it is what reveals it. Overrides call this
        // first and then add their messages.
        if (_ObjectNo >= 0) objectFade(_ObjectNo, true, 1.0f);
    }

    // ---- showing and moving ----

    public void objectVisible(int _ObjectNo, bool _VisibleFlg)
    {
        var target = objects[_ObjectNo];
        var sprite = target.spriteRenderer;
        if (_VisibleFlg)
        {
            // A flagged object has a tap area twice as wide and high while hidden. The alpha test
            // keeps repeated calls from scaling again: 1 by 1 becomes 2 by 2 on hiding, stays so
            // on a second hide, and returns to 1 by 1 when shown.
            if (target.colliderSizeChangeFlg && sprite.Color.A < 1f) scaleCollider(target, 0.5f);
            sprite.Color = sprite.Color.WithAlpha(1f);
        }
        else
        {
            if (target.colliderSizeChangeFlg && sprite.Color.A > 0f) scaleCollider(target, 2f);
            // Only the alpha goes to zero; the object stays active, so it can still be tapped.
            // objectFade differs, as it switches the object off after fading out.
            sprite.Color = sprite.Color.WithAlpha(0f);
        }
        target.GameObject.Find("text")?.SetActive(_VisibleFlg);
    }

    public void objectFade(int _ObjectNo, bool _VisibleFlg, float _Duration)
    {
        var target = objects[_ObjectNo];
        var sprite = target.spriteRenderer;
        var obj = target.GameObject;
        if (_VisibleFlg)
        {
            // An earlier fade-out may have left the object inactive, so it is switched on before
            // its colour changes.
            obj.SetActive(true);
            if (target.colliderSizeChangeFlg && sprite.Color.A < 1f) scaleCollider(target, 0.5f);
            Tweens.FadeColor(sprite, 1f, _Duration);
        }
        else
        {
            if (target.colliderSizeChangeFlg && sprite.Color.A > 0f) scaleCollider(target, 2f);
            Tweens.FadeColor(sprite, 0f, _Duration).OnComplete(() => obj.SetActive(false));
        }
        // The label, if there is one, switches at once and does not follow the fade.
        obj.Find("text")?.SetActive(_VisibleFlg);
    }

    private static void scaleCollider(StageObject target, float factor) => target.boxCollider2D.Size *= factor;

    public void objectMove(int _ObjectNo, Vector2 _Position, float _Duration)
    {
        // Kills only this object's earlier move, so two moves never pull it different ways while
        // other objects carry on.
        if (objectSequences!.TryGetValue(_ObjectNo, out var running)) running.Kill();
        var obj = objects[_ObjectNo].GameObject;
        var sequence = Tweens.Sequence(obj).Append(Tweens.MoveLocal(obj, new Vector3(_Position, 0), _Duration));
        objectSequences[_ObjectNo] = sequence;
    }

    public void motherMove(Vector2 _Position, float _Duration)
    {
        var mother = gameScene.mother;
        // The navigation agent is turned off so that it does not steer against the tween; this
        // method does not turn it on again.
        mother.setNavMeshAgentEnabled(false);
        motherSequence?.Kill();
        motherSequence = Tweens.Sequence(mother.GameObject).Append(Tweens.MoveLocal(mother.GameObject, new Vector3(_Position, 0), _Duration));
    }

    public void daughterMove(Vector2 _Position, float _Duration)
    {
        // Moves the target along with her, so that target and daughter coincide when the tween
        // ends, which is what daughterArrived tests.
        gameScene.setDaughterTargetPosition(_Position, false);
        var daughter = gameScene.daughter;
        daughter.setNavMeshAgentEnabled(false);
        daughterSequence?.Kill();
        daughterSequence = Tweens.Sequence(daughter.GameObject).Append(Tweens.MoveLocal(daughter.GameObject, new Vector3(_Position, 0), _Duration));
    }

    public virtual void remove()
    {
        if (objectSequences != null)
        {
            foreach (var sequence in objectSequences.Values) sequence.Kill();
            objectSequences.Clear();
            objectSequences = null;
        }
        motherSequence?.Kill();
        motherSequence = null;
        daughterSequence?.Kill();
        daughterSequence = null;
    }

    // ---- helpers for room classes ----

    /// <summary>The message group every room that gives items keeps for full hands.</summary>
    public const int HANDS_FULL_GROUP = 99;

    /// <summary>
    /// Gives an item with its finding line when a slot is free. With full hands the room's hands-full line
    /// plays instead and nothing changes, so the caller sets its flag only on true and the next visit gives it.
    /// </summary>
    protected bool giveItem(int _ItemNo, int _MessageGroup)
    {
        if (!handsFree(1)) return false;
        messageGroup(_MessageGroup);
        GameManager.instance.addItem(_ItemNo);
        return true;
    }

    /// <summary>Gives several items at once with one line, only when there is a slot for each of them.</summary>
    protected bool giveItems(int[] _ItemNos, int _MessageGroup)
    {
        if (!handsFree(_ItemNos.Length)) return false;
        messageGroup(_MessageGroup);
        foreach (var item in _ItemNos) GameManager.instance.addItem(item);
        return true;
    }

    /// <summary>True when at least the given number of slots is free; otherwise plays the hands-full line.</summary>
    protected bool handsFree(int _Slots)
    {
        if (GameManager.ITEM_SLOT_NUM - GameManager.instance.getItemNum() >= _Slots) return true;
        messageGroup(HANDS_FULL_GROUP);
        return false;
    }

    /// <summary>Switches an object to one of its template's looks (null: its own), as a taken thing gone from its place.</summary>
    protected void objectLook(int _ObjectNo, string? _Look) => objects[_ObjectNo].showLook(_Look);

    /// <summary>Lays the dark over a dark room, lifted round the daughter while she carries the given item.</summary>
    protected CarriedLight carriedLight(int _LightItem, string _PoolSprite)
    {
        var source = GameObject.Name + ".json";
        return CarriedLight.attach(GameObject, gameScene.daughter.Transform, _LightItem, art!.sprite("dark_veil", source), art.sprite(_PoolSprite, source));
    }

    /// <summary>Starts a message group.</summary>
    protected void messageGroup(int _Group) => gameScene.setMessageGroup(_Group);

    /// <summary>The panel is on screen and has finished opening, so what it shows can be judged.</summary>
    protected static bool opened(BasePop? _Pop) => _Pop != null && _Pop.GameObject.ActiveSelf && _Pop.state == BasePop.State.OPENED;

    /// <summary>The group started last has played to its end (the frame sets the row back to 0).</summary>
    protected static bool finished(int _Group) => GameManager.instance.messageGroup == _Group && GameManager.instance.messageNo == 0;

    /// <summary>Stops a watcher from firing again on the group that has just finished.</summary>
    protected static void stopWatching() => GameManager.instance.messageGroup = 0;

    /// <summary>The open select pop's taken choice (1-based), or 0 while it is closed, fading or unanswered.</summary>
    protected int selectChoice()
    {
        var pop = gameScene?.selectPop;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != Homeward.Pops.BasePop.State.OPENED) return 0;
        return pop.selectFlg;
    }

    /// <summary>A handled choice: the select pop closes and the question leaves the message frame.</summary>
    protected void closeSelectPop()
    {
        gameScene.selectPop.selectFlg = 0;
        gameScene.selectPop.close();
        gameScene.gameSceneFooter.gameSceneMessageFrame.clear();
    }

    /// <summary>
    /// Judges each press of the open number pad's enter key once: the room's code plays "correct", closes the pad
    /// and returns true; anything else beeps and leaves the pad open.
    /// </summary>
    protected bool numberKeySolved(string _Code)
    {
        var pad = gameScene?.numberKeyPop;
        if (pad == null || !pad.GameObject.ActiveSelf || pad.state != Homeward.Pops.BasePop.State.OPENED || !pad.keyEnterFlg) return false;
        pad.keyEnterFlg = false;
        if (pad.displayText.Text != _Code)
        {
            GameManager.instance.playSE("beep", false, 0f);
            return false;
        }
        GameManager.instance.playSE("correct", false, 0f);
        pad.close();
        return true;
    }

    /// <summary>Takes a piece out of the picture at once (a thing picked up, a flame put out); it takes no more taps.</summary>
    protected void objectRemove(int _ObjectNo)
    {
        objectVisible(_ObjectNo, false);
        objects[_ObjectNo].GameObject.SetActive(false);
    }

    /// <summary>Fades in every object from first to last except the one reached (parts of one piece of furniture).</summary>
    protected void revealGroup(int _First, int _Last, int _Except)
    {
        // Both ends are included: revealGroup(5, 9, 6) fades in 5, 7, 8 and 9, while 6 has already
        // been faded in by daughterMoveComplete.
        for (var i = _First; i <= _Last; i++)
            if (i != _Except) objectFade(i, true, 1f);
    }

    // ---- helpers for rooms that act when a group ends or a question is answered ----

    /// <summary>The group started last has played to its end (it stays current until another starts).</summary>
    protected static bool groupFinished(int _Group) =>
        GameManager.instance.messageGroup == _Group && GameManager.instance.messageNo == 0;

    /// <summary>The choice taken on the open select pop (1 for the first button), or 0 while none is.</summary>
    protected int selectAnswer()
    {
        var pop = gameScene?.selectPop;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != Pops.BasePop.State.OPENED) return 0;
        return pop.selectFlg;
    }

    /// <summary>After any answer: the item bar shows what changed, the question closes and the frame empties.</summary>
    protected void closeQuestion()
    {
        gameScene.gameSceneFooter.buttonUpdate();
        gameScene.selectPop.close();
        gameScene.gameSceneFooter.gameSceneMessageFrame.clear();
    }

    /// <summary>The room's question once answered (1, 2 or 3), closed and cleared from the frame so the reply
    /// starts on an empty frame; 0 while it is unanswered.</summary>
    protected int takeSelectAnswer()
    {
        var answer = selectChoice();
        if (answer > 0) closeSelectPop();
        return answer;
    }

    // ---- word locks ----

    /// <summary>
    /// While the word lock is open: true once its display holds the answer ("correct" plays and the lock
    /// closes). A wrong word beeps once as soon as it is as long as the answer, and clearing arms the beep
    /// again: waiting for a full display would leave a short wrong word without any answer.
    /// </summary>
    protected static bool wordLockSolved(PasswordPop? _Pop, string _Answer, ref bool _BeepFlg)
    {
        if (_Pop == null || !_Pop.GameObject.ActiveSelf || _Pop.state != BasePop.State.OPENED) return false;
        var typed = _Pop.displayText.Text;
        var game = GameManager.instance;
        if (typed == _Answer)
        {
            game.playSE("correct", false, 0f);
            _Pop.close();
            return true;
        }
        if (PanelData.characters(typed).Count < PanelData.characters(_Answer).Count) _BeepFlg = false;
        else if (!_BeepFlg)
        {
            game.playSE("beep", false, 0f);
            _BeepFlg = true;
        }
        return false;
    }

    // ---- helpers for rooms that watch a lock ----

    /// <summary>True while the given dial lock is open and its wheels show the combination.</summary>
    protected static bool dialShows(DialPop? _Dial, List<int> _Combination) =>
        opened(_Dial) && _Dial!.dialNumbers.SequenceEqual(_Combination);

    /// <summary>
    /// Judges an open character lock: true once its cells spell the word. A full wrong word is answered once
    /// (beep and shake) until a cell is emptied again; <paramref name="_BeepFlg"/> remembers that answer.
    /// </summary>
    protected static bool characterLockSolved(PasswordPop2? _Pop, List<string> _Word, ref bool _BeepFlg)
    {
        if (!opened(_Pop)) return false;
        var cells = _Pop!.displayTexts.Select(c => c.Text).ToList();
        if (cells.SequenceEqual(_Word)) return true;
        if (cells.Any(c => c.Length == 0)) _BeepFlg = false;
        else if (!_BeepFlg)
        {
            _Pop.wrongEntry();
            _BeepFlg = true;
        }
        return false;
    }
}
