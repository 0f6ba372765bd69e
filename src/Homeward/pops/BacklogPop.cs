using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Pops;

/// <summary>
/// The log of the room in play: every line shown so far with its speaker, in the language in use, the newest
/// at the bottom. The wheel, the arrow keys and Page Up / Page Down scroll it; Esc or its button close it.
/// </summary>
public sealed class BacklogPop : CardPop
{
    public const int VISIBLE = 6;

    private const float ENTRY = 104f;

    private readonly List<(UiText Speaker, UiText Text)> slots = new();
    private UiText? emptyText;
    private UiText? position;
    private List<(string Speaker, string Text)> entriesTemp = new();
    private int shownLanguage = -1;

    /// <summary>Index of the first entry shown.</summary>
    public int top { get; private set; }

    public IReadOnlyList<(string Speaker, string Text)> entries => entriesTemp;

    public static BacklogPop build(GameObject _Parent)
    {
        var pop = PopKit.root<BacklogPop>("BacklogPop", _Parent);
        var height = VISIBLE * ENTRY + 270;
        var panel = card(pop, height, "backlog.title");
        var edge = height * 0.5f;
        for (var i = 0; i < VISIBLE; i++)
        {
            var y = edge - 130 - ENTRY * i;
            var speaker = SceneKit.label("Speaker" + i, panel, new Vector2(0, y - 14), new Vector2(540, 28), "", 20, PopKit.BUTTON, TextAlignment.MiddleLeft);
            speaker.Bold = true;
            var text = SceneKit.label("Line" + i, panel, new Vector2(0, y - 60), new Vector2(540, 68), "", 22, PopKit.INK, TextAlignment.TopLeft);
            pop.slots.Add((speaker, text));
        }
        pop.emptyText = PopKit.text(panel, new Vector2(0, 60), new Vector2(480, 120), "backlog.empty", 24);
        pop.position = SceneKit.label("Position", panel, new Vector2(215, edge - 70), new Vector2(110, 30), "", 18, PopKit.BUTTON_QUIET, TextAlignment.MiddleRight);
        return pop;
    }

    /// <summary>
    /// The lines of the given rows of a room's table, as the player reads them now. A row's own line break
    /// is dropped (a space in English): the log's lines are wider than the frame's and wrap by themselves.
    /// </summary>
    public static List<(string Speaker, string Text)> entriesOf(TextTable _Table, IEnumerable<int> _Rows)
    {
        var join = Language.englishFlg ? " " : "";
        return _Rows.Where(r => r > 0 && r < _Table.Count)
            .Select(r => (Language.pick(_Table, r, 2, StageTexts.SPEAKER_EN), Language.pick(_Table, r, 3, StageTexts.TEXT_EN).Replace("\n", join)))
            .ToList();
    }

    public override void open()
    {
        base.open();
        refresh();
        top = Math.Max(0, entriesTemp.Count - VISIBLE);
        show();
    }

    private void refresh()
    {
        var game = GameManager.instance;
        entriesTemp = entriesOf(game.stageMessageDatas[game.stageNo - 1], game.backlogRows);
        shownLanguage = Language.version;
    }

    /// <summary>Moves the view by some entries, kept within the log.</summary>
    public void scroll(int _Entries)
    {
        top = Math.Clamp(top + _Entries, 0, Math.Max(0, entriesTemp.Count - VISIBLE));
        show();
    }

    protected internal override void Update()
    {
        if (state != State.OPENED) return;
        if (shownLanguage != Language.version)
        {
            refresh();
            show();
        }
        var device = World.Current.Device;
        var wheel = device.WheelMove;
        if (wheel != 0) scroll(wheel > 0 ? -1 : 1);
        if (SceneKit.keyPressed(Key.Up)) scroll(-1);
        else if (SceneKit.keyPressed(Key.Down)) scroll(1);
        else if (SceneKit.keyPressed(Key.PageUp)) scroll(-VISIBLE);
        else if (SceneKit.keyPressed(Key.PageDown)) scroll(VISIBLE);
    }

    private void show()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var n = top + i;
            slots[i].Speaker.Text = n < entriesTemp.Count ? entriesTemp[n].Speaker : "";
            slots[i].Text.Text = n < entriesTemp.Count ? entriesTemp[n].Text : "";
        }
        emptyText!.GameObject.SetActive(entriesTemp.Count == 0);
        position!.Text = entriesTemp.Count > VISIBLE ? $"{top + 1}–{Math.Min(entriesTemp.Count, top + VISIBLE)} / {entriesTemp.Count}" : "";
    }
}
