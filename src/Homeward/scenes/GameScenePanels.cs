/*
 * Builds the puzzle panels and handles their button presses once per update. buildPanels fills the
 * fields from the loaded panel data, and panels() pairs them with their names. panelsUpdate walks
 * a cached table and runs the matching handler for each panel that is active. Handlers read the
 * bits and button number that a panel has gathered in onButtonFlg and onButtonNo, act on them,
 * then zero the bits so that a press is handled once. A new panel needs a field, a build call, an
 * entry in panels() and one in panelUpdates, plus one in POP_FIELD_NAMES if messages are to open
 * it.
 */
using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;

namespace Homeward.Scenes;

/// <summary>The game scene's puzzle panels (keypads, dials, switches, piano, cards, ladder, DVDs) and their buttons.</summary>
public sealed partial class GameScene
{
    // each room opens the ones its messages name
    public DialPop dialPop = null!, dialPop2 = null!;
    public NumberKeyPop numberKeyPop = null!;
    public ControlPanelPop controlPanelPop = null!, controlPanelPop_2 = null!;
    /// <summary>
    /// The underscore matters: passwordPop_2 is the second PasswordPop, while passwordPop2 is the
    /// first panel of the separate type PasswordPop2.
    /// </summary>
    public PasswordPop passwordPop = null!, passwordPop_2 = null!, passwordPop_3 = null!, passwordPop_4 = null!, passwordPop_5 = null!;
    public PasswordPop2 passwordPop2 = null!, passwordPop2_2 = null!, passwordPop2_3 = null!, passwordPop2_4 = null!;
    public PasswordPop3 passwordPop3 = null!;
    public DumbwaiterPop dumbwaiterPop = null!;
    public PianoPop pianoPop = null!;
    public SeedPop seedPop = null!;
    public AmidaPop amidaPop = null!;
    public DVDPop dvdPop = null!;

    /// <summary>Makes the panels on the pop canvas, each as content/panels.json describes it.</summary>
    internal void buildPanels(GameObject _PopCanvas)
    {
        var data = PanelData.load();
        foreach (var (line, message) in data.problems) DebugLog.write(line < 0 ? $"{PanelData.FILE}: {message}" : $"{PanelData.FILE}:{line}: {message}");
        var c = _PopCanvas;
        // The key into the data is the field's name with its small first letter, while the
        // object's name starts with a capital.
        passwordPop = PasswordPop.build(c, "PasswordPop", data["passwordPop"]);
        passwordPop_2 = PasswordPop.build(c, "PasswordPop_2", data["passwordPop_2"]);
        passwordPop_3 = PasswordPop.build(c, "PasswordPop_3", data["passwordPop_3"]);
        passwordPop_4 = PasswordPop.build(c, "PasswordPop_4", data["passwordPop_4"]);
        passwordPop_5 = PasswordPop.build(c, "PasswordPop_5", data["passwordPop_5"]);
        passwordPop2 = PasswordPop2.build(c, "PasswordPop2", data["passwordPop2"]);
        passwordPop2_2 = PasswordPop2.build(c, "PasswordPop2_2", data["passwordPop2_2"]);
        passwordPop2_3 = PasswordPop2.build(c, "PasswordPop2_3", data["passwordPop2_3"]);
        passwordPop2_4 = PasswordPop2.build(c, "PasswordPop2_4", data["passwordPop2_4"]);
        // This panel, the piano, the seed panel and the DVD panel take no entry from the data;
        // their build calls get just the canvas and a name.
        numberKeyPop = NumberKeyPop.build(c, "NumberKeyPop");
        passwordPop3 = PasswordPop3.build(c, "PasswordPop3", data["passwordPop3"]);
        dumbwaiterPop = DumbwaiterPop.build(c, "DumbwaiterPop", data["dumbwaiterPop"]);
        dialPop = DialPop.build(c, "DialPop", data["dialPop"]);
        dialPop2 = DialPop.build(c, "DialPop2", data["dialPop2"]);
        controlPanelPop = ControlPanelPop.build(c, "ControlPanelPop", data["controlPanelPop"]);
        controlPanelPop_2 = ControlPanelPop.build(c, "ControlPanelPop_2", data["controlPanelPop_2"]);
        pianoPop = PianoPop.build(c, "PianoPop");
        seedPop = SeedPop.build(c, "SeedPop");
        amidaPop = AmidaPop.build(c, "AmidaPop", data["amidaPop"]);
        dvdPop = DVDPop.build(c, "DVDPop");
    }

    /// <summary>The panels by their field names, the names the rooms' puzzle settings and the content use.</summary>
    public IEnumerable<(string name, BasePop pop)> panels()
    {
        // The strings are typed by hand, so renaming a field means changing its string here, and
        // the names used in the settings and content with it. The values are read when the
        // sequence is walked, so they are null until buildPanels has run.
        yield return ("passwordPop", passwordPop);
        yield return ("passwordPop_2", passwordPop_2);
        yield return ("passwordPop_3", passwordPop_3);
        yield return ("passwordPop_4", passwordPop_4);
        yield return ("passwordPop_5", passwordPop_5);
        yield return ("passwordPop2", passwordPop2);
        yield return ("passwordPop2_2", passwordPop2_2);
        yield return ("passwordPop2_3", passwordPop2_3);
        yield return ("passwordPop2_4", passwordPop2_4);
        yield return ("numberKeyPop", numberKeyPop);
        yield return ("passwordPop3", passwordPop3);
        yield return ("dumbwaiterPop", dumbwaiterPop);
        yield return ("dialPop", dialPop);
        yield return ("dialPop2", dialPop2);
        yield return ("controlPanelPop", controlPanelPop);
        yield return ("controlPanelPop_2", controlPanelPop_2);
        yield return ("pianoPop", pianoPop);
        yield return ("seedPop", seedPop);
        yield return ("amidaPop", amidaPop);
        yield return ("dvdPop", dvdPop);
    }

    // made once: the panels are looked at every frame, and most of them are closed
    private (BasePop Pop, Action Update)[]? panelUpdates;

    private void panelsUpdate()
    {
        // Filled on the first call, which must come after buildPanels: the Pop half of each pair
        // holds the object the field had at that moment. The lambdas read the fields again on each
        // run, so replacing a panel later would leave the active check on the old object and the
        // update on the new one.
        panelUpdates ??= new (BasePop, Action)[]
        {
            (dialPop, () => dialPopUpdate(dialPop)),
            (dialPop2, () => dialPopUpdate(dialPop2)),
            (numberKeyPop, () => keyPadUpdate(numberKeyPop, false, numberKeyPop.clickKey)),
            (controlPanelPop, () => controlPanelPopUpdate(controlPanelPop)),
            (controlPanelPop_2, () => controlPanelPopUpdate(controlPanelPop_2)),
            (passwordPop, () => keyPadUpdate(passwordPop, false, passwordPop.clickKey)),
            (passwordPop_2, () => keyPadUpdate(passwordPop_2, false, passwordPop_2.clickKey)),
            (passwordPop_3, () => keyPadUpdate(passwordPop_3, false, passwordPop_3.clickKey)),
            (passwordPop_4, () => keyPadUpdate(passwordPop_4, false, passwordPop_4.clickKey)),
            (passwordPop_5, () => keyPadUpdate(passwordPop_5, false, passwordPop_5.clickKey)),
            (passwordPop2, () => keyPadUpdate(passwordPop2, false, passwordPop2.clickKey)),
            (passwordPop2_2, () => keyPadUpdate(passwordPop2_2, false, passwordPop2_2.clickKey)),
            (passwordPop2_3, () => keyPadUpdate(passwordPop2_3, false, passwordPop2_3.clickKey)),
            (passwordPop2_4, () => keyPadUpdate(passwordPop2_4, false, passwordPop2_4.clickKey)),
            (passwordPop3, () => keyPadUpdate(passwordPop3, true, passwordPop3.clickKey)),
            (dumbwaiterPop, () => keyPadUpdate(dumbwaiterPop, true, dumbwaiterPop.clickKey)),
            (pianoPop, () => keyPadUpdate(pianoPop, false, pianoPop.clickKey)),
            (seedPop, () => seedPopUpdate(seedPop)),
            (amidaPop, () => keyPadUpdate(amidaPop, false, null)),
            (dvdPop, () => dvdPopUpdate(dvdPop)),
        };
        // The active check spares closed panels the call; the handlers repeat it because they can
        // also be called directly.
        foreach (var (pop, update) in panelUpdates)
            if (pop.GameObject.ActiveSelf) update();
    }

    /// <summary>
    /// A pad's bits: 0x01 closes it without a sound; else 0x02 forwards the key, after the button sound for
    /// the pads whose keys make none of their own.
    /// </summary>
    internal static void keyPadUpdate(BasePop _Pop, bool _ButtonSE, Action<int>? _ClickKey)
    {
        // Returning here leaves onButtonFlg as it is, since the reset at the end is not reached.
        if (!_Pop.GameObject.ActiveSelf) return;
        var flg = _Pop.onButtonFlg;
        // Closing wins over a key. With both bits set (0x03) the panel closes and the key is
        // dropped by the reset below. A null _ClickKey, as for amidaPop, makes 0x02 do nothing
        // here.
        if ((flg & PanelKit.BG) != 0) _Pop.close();
        else if ((flg & 0x02) != 0 && _ClickKey != null)
        {
            // True for the dials, the control panels, passwordPop3 and dumbwaiterPop.
            if (_ButtonSE) PanelKit.playSE("button");
            _ClickKey(_Pop.onButtonNo);
        }
        // Reset even when no branch matched, so an unhandled bit does not linger into the next
        // frame.
        _Pop.onButtonFlg = 0;
    }

    /// <summary>
    /// Dials follow the key pad rules, with onButtonNo passed to clickDial as the number of the
    /// pressed button.
    /// </summary>
    internal static void dialPopUpdate(DialPop _Pop) => keyPadUpdate(_Pop, true, _Pop.clickDial);

    internal static void controlPanelPopUpdate(ControlPanelPop _Pop) => keyPadUpdate(_Pop, true, _Pop.clickKey);

    /// <summary>Two chains: close or reset, then the card and drag events of the same frame.</summary>
    internal static void seedPopUpdate(SeedPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        // Both chains test this copy, so they see the same bits whatever close() or reset() does
        // to the field.
        var flg = _Pop.onButtonFlg;
        if ((flg & SeedPop.BG) != 0) _Pop.close();
        else if ((flg & SeedPop.RESET) != 0)
        {
            PanelKit.playSE("button");
            _Pop.reset();
        }
        // Separate from the chain above, so a card event still runs in a frame that also closed or
        // reset the panel. Within this chain the first match wins: a release and a move in one
        // frame call moveTargetUp, and the move is dropped.
        if ((flg & SeedPop.CARD_DOWN) != 0) _Pop.cardDown(_Pop.onButtonNo);
        else if ((flg & SeedPop.MOVE_TARGET_UP) != 0) _Pop.moveTargetUp();
        else if ((flg & SeedPop.MOVE_TARGET_MOVE) != 0) _Pop.moveTargetMove();
        else if ((flg & SeedPop.MOVE_TARGET_OUT) != 0) _Pop.moveTargetOut();
        _Pop.onButtonFlg = 0;
    }

    internal static void dvdPopUpdate(DVDPop _Pop)
    {
        if (!_Pop.GameObject.ActiveSelf) return;
        var flg = _Pop.onButtonFlg;
        // At most one branch runs, in the order close, case, disc. The case and disc branches both
        // take their number from onButtonNo, so the bit decides which kind of button that number
        // means.
        if ((flg & DVDPop.BG) != 0) _Pop.close();
        else if ((flg & DVDPop.CASE) != 0)
        {
            PanelKit.playSE("button");
            _Pop.clickCase(_Pop.onButtonNo);
        }
        else if ((flg & DVDPop.DVD) != 0)
        {
            PanelKit.playSE("button");
            _Pop.clickDVD(_Pop.onButtonNo);
        }
        _Pop.onButtonFlg = 0;
    }
}
