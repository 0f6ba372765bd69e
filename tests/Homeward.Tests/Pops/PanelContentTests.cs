/*
 * Checks the panel settings and the answers that rooms ask of them. PanelData reads JSON into
 * panels and lists problems instead of failing, and PanelCheck tells whether an answer can be
 * entered on a given panel. Most cases use short JSON texts written here, while the first and last
 * tests go through the shipped content.
 */
using System.Text;
using System.Text.Json;
using Homeward.Core.Checks;
using Homeward.Pops;

namespace Homeward.Tests.Pops;

public class PanelContentTests
{
    /// <summary>
    /// Takes JSON as text and hands it to the reader as UTF-8 bytes, so kana in the rows arrive as
    /// they would from a file.
    /// </summary>
    private static PanelData Read(string _Json) => PanelData.read(Encoding.UTF8.GetBytes(_Json));

    [Fact]
    public void The_shipped_panels_load_without_a_fault_and_every_key_is_a_finger_wide()
    {
        var data = PanelData.load();
        Assert.Empty(data.problems);
        foreach (var (name, kind) in PanelData.INSTANCES)
        {
            var panel = data[name];
            // PanelLayout.fault returns null for a panel whose keys fit, so a shipped panel with
            // keys too small for a finger fails here.
            Assert.Equal(kind, panel.kind);
            Assert.Null(PanelLayout.fault(panel));
        }
        Assert.Equal(15, data["controlPanelPop"].switches);
        Assert.Equal(9, data["dialPop2"].wheels);
        Assert.Contains("ん", data["passwordPop_3"].labels);
    }

    /// <summary>
    /// Each row pairs a faulty text with a fragment of the message it must give. Eleven keys fall
    /// short of 12, whereas two rows of eight are enough keys but too narrow, and eleven rows of
    /// three are too low. The last text lacks its closing brace; its empty fragment matches any
    /// message, so that case rests on there being exactly one problem and on the default rows.
    /// </summary>
    [Theory]
    [InlineData("""{ "passwordPop": { "keys": "ABC" } }""", "keys")]
    [InlineData("""{ "passwordPop9": {} }""", "not a panel")]
    [InlineData("""{ "dialPop": { "rows": ["123"] } }""", "no 'rows'")]
    [InlineData("""{ "passwordPop": { "rows": ["ABCDEFGHIJK"] } }""", "at least 12")]
    [InlineData("""{ "passwordPop": { "rows": ["ABCDEF", "GHIJKL", ["MN"]] } }""", "single character")]
    [InlineData("""{ "passwordPop": { "rows": ["ABCDEF", "GHIJKA"] } }""", "twice")]
    [InlineData("""{ "passwordPop": { "rows": ["ABCDEFGH", "IJKLMNOP"] } }""", "finger")]
    [InlineData("""{ "passwordPop": { "rows": ["ABC", "DEF", "GHI", "JKL", "MNO", "PQR", "STU", "VWX", "YZa", "bcd", "efg"] } }""", "finger")]
    [InlineData("""{ "passwordPop2": { "cells": 7 } }""", "cells")]
    [InlineData("""{ "passwordPop3": { "rows": ["12", "a"] } }""", "whole number")]
    [InlineData("""{ "dumbwaiterPop": { "rows": ["210"] } }""", "1 or more")]
    [InlineData("""{ "dialPop": { "wheels": 10 } }""", "wheels")]
    [InlineData("""{ "controlPanelPop": { "switches": 0 } }""", "switches")]
    [InlineData("""{ "controlPanelPop": { "switches": 20, "columns": 20 } }""", "finger")]
    [InlineData("""{ "amidaPop": { "blocks": ["one"] } }""", "two texts")]
    [InlineData("""{ "dialPop": { "wheels": 4 }""", "")]
    public void A_faulty_entry_is_reported_and_its_panel_gets_the_default(string _Json, string _Fault)
    {
        var data = Read(_Json);
        // Single fails on none and on more than one, so a fault may not set off further reports.
        var (_, message) = Assert.Single(data.problems);
        Assert.Contains(_Fault, message);
        // Where the fault lies in another panel, this shows that passwordPop still has its default
        // rows.
        Assert.Equal(PanelData.defaults(PanelKind.PASSWORD).rows, data["passwordPop"].rows);
    }

    [Fact]
    public void Rows_give_keys_by_character_or_by_label_and_a_space_or_an_empty_label_leaves_a_gap()
    {
        var data = Read("""
            // comments are allowed
            { "passwordPop": { "rows": ["ABCDE", "F H J", "KLMNO", "PQRST"] },
              "dumbwaiterPop": { "rows": [["10", "", 12], ["2"]] },
              "passwordPop_2": { "rows": ["がぎぐげご", "ぱぴぷぺぽ", "あいう"] } }
            """);
        Assert.Empty(data.problems);
        // A gap is kept as null in its row, so the keys after it stay in their columns.
        Assert.Equal(new[] { "F", null, "H", null, "J" }, data["passwordPop"].rows[1]);
        // The labels leave out the gap, and the bare number 12 is read as the text "12".
        Assert.Equal(new[] { "10", "12", "2" }, data["dumbwaiterPop"].labels);
        // a kana with its mark written as two code points is still one key
        Assert.Equal(12, Read("""{ "passwordPop": { "rows": ["か\u3099きくけこ", "さしすせそ", "たち"] } }""")["passwordPop"].labels.Count());
    }

    /// <summary>
    /// Returns null when the answer can be entered, otherwise the complaint. An empty JSON text
    /// becomes an empty object, so the panel has its default settings and not the shipped ones:
    /// controlPanelPop has 4 switches here but 15 in the shipped file.
    /// </summary>
    private static string? Fault(string _Panel, string _Json, string _Answer) =>
        PanelCheck.answerFault(Read(_Json.Length > 0 ? _Json : "{}")[_Panel], JsonDocument.Parse(_Answer).RootElement);

    /// <summary>
    /// A null in the last column means the answer is accepted. Limits follow the panel's settings:
    /// with 4 cells WORD fits and WORDS does not, and a dial wants one digit for each of its 4
    /// wheels. Case matters for letters, so "cat" is refused key by key while "CAT" passes.
    /// </summary>
    [Theory]
    [InlineData("passwordPop", "", "\"CAT\"", null)]
    [InlineData("passwordPop", "", "\"cat\"", "no key for 'c', 'a', 't'")]
    [InlineData("passwordPop", "", "\"ABCDEFG\"", "1 to 6")]
    [InlineData("passwordPop", "", "123", "as a text")]
    [InlineData("passwordPop2", """{ "passwordPop2": { "cells": 4 } }""", "\"WORD\"", null)]
    [InlineData("passwordPop2", """{ "passwordPop2": { "cells": 4 } }""", "\"WORDS\"", "4 cells")]
    [InlineData("numberKeyPop", "", "\"4721\"", null)]
    [InlineData("numberKeyPop", "", "\"47a1\"", "digits")]
    [InlineData("numberKeyPop", "", "\"123456789\"", "1 to 8")]
    [InlineData("passwordPop3", "", "[2, 5, 9]", null)]
    [InlineData("passwordPop3", "", "4", null)]
    [InlineData("passwordPop3", "", "[2, 10]", "no key 10")]
    [InlineData("dumbwaiterPop", "", "[3, 2, 4]", null)]
    [InlineData("dialPop", "", "[3, 1, 4, 1]", null)]
    [InlineData("dialPop", "", "[3, 1, 4]", "4 wheels")]
    [InlineData("dialPop", "", "[3, 1, 4, 10]", "0 to 9")]
    [InlineData("dialPop", "", "\"3141\"", "one digit per wheel")]
    [InlineData("controlPanelPop", "", "[1, 0, 0, 1]", null)]
    [InlineData("controlPanelPop", "", "[1, 0, 2, 1]", "0 (off) or 1 (on)")]
    [InlineData("controlPanelPop", "", "[1, 0, 1]", "4 switches")]
    [InlineData("pianoPop", "", "[4, 7, 9, 0, 2]", null)]
    [InlineData("pianoPop", "", "[12]", "0 to 11")]
    [InlineData("seedPop", "", "[1]", "takes no setting")]
    public void A_rooms_answer_must_be_enterable_on_its_panel(string _Panel, string _Json, string _Answer, string? _Fault)
    {
        var fault = Fault(_Panel, _Json, _Answer);
        if (_Fault == null) Assert.Null(fault);
        else Assert.Contains(_Fault, fault);
    }

    [Fact]
    public void The_content_check_finds_nothing_wrong_with_the_shipped_panels_and_rooms()
    {
        // Runs the whole check over the real content index, so a room whose answer does not fit
        // its panel fails here.
        Assert.Empty(new PanelCheck().run(new ContentIndex()));
    }
}
