/*
 * Builds a grid of switches and keeps one on/off flag for each of them. The build method creates
 * the buttons, create then makes the flag list from them, and KeyPanel's open calls reset, so the
 * panel starts with all switches off at every opening. A tap is only recorded by KeyPanel; the
 * flag changes when clickKey is called with the key's number, and buttonUpdate repaints the
 * switches from the flags.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A panel of on/off switches; a tap flips one. The room compares <see cref="keyOnFlgs"/> with its pattern
/// every frame while the panel is open.
/// </summary>
public sealed class ControlPanelPop : KeyPanel
{
    public override bool closesOnEscape => true;
    public const string SPRITE_ON = "image_detail_window_circle_button_on";
    public const string SPRITE_OFF = "image_detail_window_circle_button_off";

    private static readonly Color4 ON = Color4.FromHex("#f2b65a");
    private static readonly Color4 OFF = Color4.FromHex("#1b2340");

    public List<bool> keyOnFlgs = new();

    public static ControlPanelPop build(GameObject _Parent, string _Name, PanelData.Panel _Panel)
    {
        var pop = PopKit.root<ControlPanelPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        PanelKit.board(root, "image_pop_control_panel_bg", new Vector2(600, 520), PanelKit.METAL);
        var (pitch, size, rows) = PanelLayout.switchGrid(_Panel.switches, _Panel.columns);
        for (var i = 0; i < _Panel.switches; i++)
        {
            var row = i / _Panel.columns;
            // The last row may be short and is centred by its own count: 5 switches in 3 columns
            // leave 2 in row 1, placed at -0.5 and +0.5 pitch.
            var inRow = Math.Min(_Panel.columns, _Panel.switches - row * _Panel.columns);
            var x = (i % _Panel.columns - (inRow - 1) * 0.5f) * pitch;
            var y = -10 + ((rows - 1) * 0.5f - row) * pitch;
            pop.keys.Add(SceneKit.button("Switch" + i, root, new Vector2(x, y), new Vector2(size, size), SPRITE_OFF, OFF));
        }
        return pop;
    }

    protected override void create()
    {
        base.create();
        // The flags must match the keys in number and order, as both are read with the same index.
        keyOnFlgs = keys.Select(_ => false).ToList();
        uiInit();
    }

    public void uiInit()
    {
        for (var i = 0; i < keyOnFlgs.Count; i++) keyOnFlgs[i] = false;
        buttonUpdate();
    }

    protected override void reset()
    {
        uiInit();
    }

    public void clickKey(int _KeyNo)
    {
        if (_KeyNo < 0 || _KeyNo >= keyOnFlgs.Count) return;
        keyOnFlgs[_KeyNo] = !keyOnFlgs[_KeyNo];
        buttonUpdate();
    }

    public void buttonUpdate()
    {
        for (var i = 0; i < keys.Count && i < keyOnFlgs.Count; i++)
            PanelKit.setFace(keys[i], keyOnFlgs[i] ? SPRITE_ON : SPRITE_OFF, keyOnFlgs[i] ? ON : OFF);
    }
}
