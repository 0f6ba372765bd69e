/*
 * Runs a matching game with two rows of items that turn over by being squeezed to a thin edge and
 * widened again. A tap only records a bit and the key number; clickCase or clickDVD then starts
 * the turn through turnUp and flip. When a turn ends its flag is set and judge runs, which either
 * moves to the next try or sends all open items back through turnBack. Flags, running tweens,
 * angles and titles sit in parallel lists, so one index stands for the same item in all of them.
 * Each opening stops old turns and starts at try 1.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A memory game of four DVD cases and four discs, all face down. Each try turns one case and one disc; if
/// every open case has its disc open too, the pair stays and the next try begins, otherwise everything
/// open turns back and the game starts over. All four pairs open: <see cref="tryNo"/> is 5.
/// </summary>
public sealed class DVDPop : BasePop
{
    public const int BG = 0x01, CASE = 0x02, DVD = 0x04;

    public override bool closesOnEscape => true;
    public const int ITEM_NUM = 4;
    public const float FLIP_IN_TIME = 0.15f, FLIP_OUT_TIME = 0.3f, WRONG_WAIT_TIME = 0.8f;

    public enum DVDTitle { FISH = 0, FOREST = 1, MONSTER = 2, PRINCESS = 3 }

    private static readonly float[] ITEM_X = { -204, -68, 68, 204 };
    private static readonly Color4 CASE_BACK = Color4.FromHex("#33406a");
    private static readonly Color4 DISC_BACK = Color4.FromHex("#c9d0ea");

    public List<MouseInput> cases = new();
    public List<MouseInput> dvds = new();
    /// <summary>
    /// True from the end of an item's turn-up until a wrong try or a new game clears it, so an item
    /// still turning up counts as closed.
    /// </summary>
    public List<bool> caseOnFlgs = new();
    public List<bool> dvdOnFlgs = new();
    /// <summary>
    /// Holds the latest turn of each item so that it can be killed; null means none was started
    /// since the last opening.
    /// </summary>
    private List<Tween?> caseSequences = new();
    private List<Tween?> dvdSequences = new();
    private List<DVDTitle> caseTitles = new();
    private List<DVDTitle> dvdTitles = new();

    /// <summary>How far each item is turned about its upright axis, in degrees (drawn as its width).</summary>
    private readonly float[] caseAngles = new float[ITEM_NUM], dvdAngles = new float[ITEM_NUM];

    /// <summary>The current try: 1 + the number of open pairs.</summary>
    public int tryNo { get; private set; } = 1;

    /// <summary>Some case or disc is still turning.</summary>
    public bool turningFlg => caseSequences.Concat(dvdSequences).Any(s => s is { IsActive: true });

    public static string caseSprite(DVDTitle _Title) => _Title switch
    {
        DVDTitle.FISH => "image_detail_window_dvd_case_panel_fishes",
        DVDTitle.FOREST => "image_detail_window_dvd_case_panel_forest",
        DVDTitle.MONSTER => "image_detail_window_dvd_case_panel_monster",
        _ => "image_detail_window_dvd_case_panel_princess",
    };

    public static string dvdSprite(DVDTitle _Title) => _Title switch
    {
        DVDTitle.FISH => "image_detail_window_dvd_disc_panel_3",
        DVDTitle.FOREST => "image_detail_window_dvd_disc_panel_muji",
        DVDTitle.MONSTER => "image_detail_window_dvd_disc_panel_2",
        _ => "image_detail_window_dvd_disc_panel_1",
    };

    public const string CASE_BACK_SPRITE = "image_detail_window_dvd_case_panel_ura";
    public const string DVD_BACK_SPRITE = "image_detail_window_dvd_disc_panel_ura";

    public static DVDPop build(GameObject _Parent, string _Name)
    {
        var pop = PopKit.root<DVDPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        PanelKit.board(root, "image_pop_dvd_bg", new Vector2(600, 560), PanelKit.BOARD);
        for (var i = 0; i < ITEM_NUM; i++)
            pop.cases.Add(SceneKit.button("Case" + i, root, new Vector2(ITEM_X[i], 128), new Vector2(124, 172), CASE_BACK_SPRITE, CASE_BACK));
        for (var i = 0; i < ITEM_NUM; i++)
            pop.dvds.Add(SceneKit.button("Disc" + i, root, new Vector2(ITEM_X[i], -117), new Vector2(124, 124), DVD_BACK_SPRITE, DISC_BACK));
        return pop;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], onBg);
        PanelKit.listen(cases, onCase);
        PanelKit.listen(dvds, onDVD);
        caseOnFlgs = cases.Select(_ => false).ToList();
        dvdOnFlgs = dvds.Select(_ => false).ToList();
        caseSequences = cases.Select(_ => (Tween?)null).ToList();
        dvdSequences = dvds.Select(_ => (Tween?)null).ToList();
        caseTitles = new List<DVDTitle> { DVDTitle.FISH, DVDTitle.FOREST, DVDTitle.MONSTER, DVDTitle.PRINCESS };
        // Titles are fixed by position. With the case order above, case 0 belongs to disc 1, case
        // 1 to disc 3, case 2 to disc 0 and case 3 to disc 2.
        dvdTitles = new List<DVDTitle> { DVDTitle.MONSTER, DVDTitle.FISH, DVDTitle.PRINCESS, DVDTitle.FOREST };
        tryNo = 1;
        uiInit();
    }

    public void uiInit()
    {
        for (var i = 0; i < caseOnFlgs.Count; i++) caseOnFlgs[i] = false;
        for (var i = 0; i < dvdOnFlgs.Count; i++) dvdOnFlgs[i] = false;
        buttonUpdate();
    }

    /// <summary>
    /// Repaints only items whose flag is off; open ones keep the picture that flip gave them. The
    /// flag lists must be as long as the item lists, which is why create fills them before its
    /// uiInit call.
    /// </summary>
    public void buttonUpdate()
    {
        for (var i = 0; i < cases.Count; i++)
            if (!caseOnFlgs[i]) PanelKit.setFace(cases[i], CASE_BACK_SPRITE, CASE_BACK);
        for (var i = 0; i < dvds.Count; i++)
            if (!dvdOnFlgs[i]) PanelKit.setFace(dvds[i], DVD_BACK_SPRITE, DISC_BACK);
    }

    public override void open()
    {
        base.open();
        // a turn still running from the last game would otherwise land in the new one
        stopFlips(cases, caseSequences, caseAngles);
        stopFlips(dvds, dvdSequences, dvdAngles);
        // Stopping the turns restores the widths but not the pictures; uiInit clears the flags and
        // so puts the back on all items.
        tryNo = 1;
        uiInit();
        PanelKit.setInteractable(cases, false);
        PanelKit.setInteractable(dvds, false);
    }

    protected override void openComplete()
    {
        base.openComplete();
        PanelKit.setInteractable(cases, true);
        PanelKit.setInteractable(dvds, true);
    }

    public override void close()
    {
        base.close();
        PanelKit.setInteractable(cases, false);
        PanelKit.setInteractable(dvds, false);
    }

    public override void remove()
    {
        base.remove();
        // Ends turns that are still running, so that their last callbacks do not judge or enable
        // items of a removed pop.
        foreach (var s in caseSequences.Concat(dvdSequences)) s?.Kill();
    }

    private void onBg(MouseEvent _Event) => onButtonFlg |= BG;

    private void onCase(MouseEvent _Event)
    {
        onButtonFlg |= CASE;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    private void onDVD(MouseEvent _Event)
    {
        // Cases and discs share onButtonNo, so the bit set here tells which row the number belongs
        // to.
        onButtonFlg |= DVD;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    public void clickCase(int _CaseIndex) =>
        turnUp(_CaseIndex, cases, caseOnFlgs, caseSequences, caseAngles, i => PanelKit.setFace(cases[i], caseSprite(caseTitles[i]), CASE_BACK));

    public void clickDVD(int _DVDIndex) =>
        turnUp(_DVDIndex, dvds, dvdOnFlgs, dvdSequences, dvdAngles, i => PanelKit.setFace(dvds[i], dvdSprite(dvdTitles[i]), DISC_BACK));

    /// <summary>
    /// Starts turning one item face up and locks its whole row; the other row stays as it was, so a
    /// case and a disc can turn at the same time. The face is shown by the given callback, because
    /// the two rows differ in titles and pictures. An index out of range or an item that is already
    /// open is ignored, without a sound.
    /// </summary>
    private void turnUp(int _Index, List<MouseInput> _Items, List<bool> _OnFlgs, List<Tween?> _Sequences, float[] _Angles, Action<int> _ShowFace)
    {
        if (_Index < 0 || _Index >= _Items.Count || _OnFlgs[_Index]) return;
        PanelKit.playSE("light_on");
        // Two tweens must not write the same angle, so an earlier turn of this item ends first.
        _Sequences[_Index]?.Kill();
        _Sequences[_Index] = flip(_Items[_Index], _Angles, _Index, Tweens.Sequence(GameObject), () => _ShowFace(_Index), () =>
        {
            // The flag has to be set before judge, which counts the open items from the flags.
            _OnFlgs[_Index] = true;
            judge();
        });
        // one case and one disc per try
        PanelKit.setInteractable(_Items, false);
    }

    /// <summary>Turns an item edge-on, changes its picture there, and turns it back to face the player.</summary>
    private static Tween flip(MouseInput _Item, float[] _Angles, int _Index, Sequence _Sequence, Action _EdgeOn, Action _Done)
    {
        var obj = _Item.GameObject;
        void set(float degrees)
        {
            _Angles[_Index] = degrees;
            // never quite zero, so the item keeps a width to hit
            obj.Transform.LocalScale = new Vector3(MathF.Max(0.01f, MathF.Cos(degrees * MathF.PI / 180f)), 1, 1);
        }
        // The angle goes from 0 to 90 degrees and back to 0, not on to 180, so the new picture is
        // not mirrored. The width follows the cosine: 1 at 0 degrees, 0.5 at 60, and the 0.01
        // floor at 90, where the picture is swapped unseen.
        return _Sequence
            .Append(Tweens.To(() => _Angles[_Index], set, 90f, FLIP_IN_TIME, obj))
            .AppendCallback(_EdgeOn)
            .Append(Tweens.To(() => _Angles[_Index], set, 0f, FLIP_OUT_TIME, obj))
            .AppendCallback(_Done);
    }

    /// <summary>
    /// Runs at the end of each turn-up and decides the try once both rows have enough open items.
    /// </summary>
    private void judge()
    {
        var openCases = Enumerable.Range(0, cases.Count).Where(i => caseOnFlgs[i]).ToList();
        var openDVDs = Enumerable.Range(0, dvds.Count).Where(i => dvdOnFlgs[i]).ToList();
        // In try 2, two cases and two discs must be open. If the second case lands first, there
        // are 2 cases but 1 disc, so this returns and the disc's own turn brings the decision.
        if (openCases.Count < tryNo || openDVDs.Count < tryNo) return;
        // Earlier pairs already match, so the new pair decides: case 0 with disc 1 is FISH twice
        // and passes, case 0 with disc 0 is FISH and MONSTER and fails.
        if (openCases.All(c => openDVDs.Any(d => dvdTitles[d] == caseTitles[c])))
        {
            PanelKit.playSE("flashing");
            tryNo += 1;
            allowTurning(cases);
            allowTurning(dvds);
            return;
        }
        PanelKit.playSE("beep");
        foreach (var i in openCases) caseSequences[i] = turnBack(cases, caseSequences[i], caseAngles, i, CASE_BACK_SPRITE, CASE_BACK);
        foreach (var i in openDVDs) dvdSequences[i] = turnBack(dvds, dvdSequences[i], dvdAngles, i, DVD_BACK_SPRITE, DISC_BACK);
        // The flags drop at once, though the pictures stay up through the wait. Both rows were
        // locked by turnUp, and they open again when the turns back end.
        for (var i = 0; i < caseOnFlgs.Count; i++) caseOnFlgs[i] = false;
        for (var i = 0; i < dvdOnFlgs.Count; i++) dvdOnFlgs[i] = false;
        tryNo = 1;
    }

    /// <summary>
    /// Waits 0.8 s, reaches the edge at 0.95 s, where the back is put on, and lies flat at 1.25 s.
    /// Items sent back together share this timing, and each one's end unlocks its whole row.
    /// </summary>
    private Tween turnBack(List<MouseInput> _Items, Tween? _Running, float[] _Angles, int _Index, string _BackSprite, Color4 _Back)
    {
        _Running?.Kill();
        var sequence = Tweens.Sequence(GameObject);
        sequence.AppendInterval(WRONG_WAIT_TIME);
        return flip(_Items[_Index], _Angles, _Index, sequence, () => PanelKit.setFace(_Items[_Index], _BackSprite, _Back), () => allowTurning(_Items));
    }

    /// <summary>Items take taps again, but never while the pop fades.</summary>
    private void allowTurning(List<MouseInput> _Items)
    {
        // A turn can end after close has locked the items; the state check keeps it from unlocking
        // them.
        if (state == State.OPENED) PanelKit.setInteractable(_Items, true);
    }

    private static void stopFlips(List<MouseInput> _Items, List<Tween?> _Sequences, float[] _Angles)
    {
        for (var i = 0; i < _Sequences.Count; i++)
        {
            _Sequences[i]?.Kill();
            _Sequences[i] = null;
            _Angles[i] = 0f;
            _Items[i].Transform.LocalScale = Vector3.One;
        }
    }
}
