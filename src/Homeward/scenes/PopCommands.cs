/*
 * Recognises which pop a message command asks for by searching the command's text for known names.
 * The message frame splits a row's commands at commas and gives each to parse, then passes the
 * result to GameScene.openPopByCommand, where POP_FIELD_NAMES maps the name to a pop. A new pop
 * therefore needs a constant, a place in NAMES and an entry in that dictionary.
 */
namespace Homeward.Scenes;

/// <summary>
/// Names a "pop" command may give, tried in this order so that longer names win over their prefixes.
/// Every lower-case "pop" is removed from the command first, which leaves the capitalised names intact.
/// </summary>
public static class PopCommands
{
    public const string COMMAND_POP_DIAL_POP_2 = "DialPop2";
    public const string COMMAND_POP_DIAL_POP = "DialPop";
    public const string COMMAND_POP_SELECT_POP = "SelectPop";
    public const string COMMAND_POP_NUMBER_KEY_POP = "NumberKeyPop";
    public const string COMMAND_POP_CONTROL_PANEL_POP_2 = "ControlPanelPop_2";
    public const string COMMAND_POP_CONTROL_PANEL_POP = "ControlPanelPop";
    /// <summary>
    /// The text has no "_1": this opens passwordPop3, just as COMMAND_POP_PASSWORD_POP_2_1 below
    /// opens passwordPop2.
    /// </summary>
    public const string COMMAND_POP_PASSWORD_POP_3_1 = "PasswordPop3";
    public const string COMMAND_POP_PASSWORD_POP_2_4 = "PasswordPop2_4";
    public const string COMMAND_POP_PASSWORD_POP_2_3 = "PasswordPop2_3";
    public const string COMMAND_POP_PASSWORD_POP_2_2 = "PasswordPop2_2";
    public const string COMMAND_POP_PASSWORD_POP_2_1 = "PasswordPop2";
    public const string COMMAND_POP_PASSWORD_POP_5 = "PasswordPop_5";
    public const string COMMAND_POP_PASSWORD_POP_4 = "PasswordPop_4";
    public const string COMMAND_POP_PASSWORD_POP_3 = "PasswordPop_3";
    public const string COMMAND_POP_PASSWORD_POP_2 = "PasswordPop_2";
    public const string COMMAND_POP_PASSWORD_POP = "PasswordPop";
    public const string COMMAND_POP_DUMBWAITER_POP = "DumbwaiterPop";
    public const string COMMAND_POP_PIANO_POP = "PianoPop";
    public const string COMMAND_POP_SEED_POP = "SeedPop";
    public const string COMMAND_POP_AMIDA_POP = "AmidaPop";
    public const string COMMAND_POP_DVD_POP = "DVDPop";

    /// <summary>
    /// The first name contained in the command wins, so "PasswordPop2_4" must stand before
    /// "PasswordPop2"; the other way round, a command for the fourth panel would open the first.
    /// </summary>
    public static readonly string[] NAMES =
    {
        COMMAND_POP_DIAL_POP_2, COMMAND_POP_DIAL_POP, COMMAND_POP_SELECT_POP, COMMAND_POP_NUMBER_KEY_POP,
        COMMAND_POP_CONTROL_PANEL_POP_2, COMMAND_POP_CONTROL_PANEL_POP, COMMAND_POP_PASSWORD_POP_3_1,
        COMMAND_POP_PASSWORD_POP_2_4, COMMAND_POP_PASSWORD_POP_2_3, COMMAND_POP_PASSWORD_POP_2_2, COMMAND_POP_PASSWORD_POP_2_1,
        COMMAND_POP_PASSWORD_POP_5, COMMAND_POP_PASSWORD_POP_4, COMMAND_POP_PASSWORD_POP_3, COMMAND_POP_PASSWORD_POP_2,
        COMMAND_POP_PASSWORD_POP, COMMAND_POP_DUMBWAITER_POP, COMMAND_POP_PIANO_POP, COMMAND_POP_SEED_POP,
        COMMAND_POP_AMIDA_POP, COMMAND_POP_DVD_POP,
    };

    /// <summary>The pop a command names and, for the select pop, its choice texts; null when it names none.</summary>
    public static (string Name, List<string> Choices)? parse(string _Command)
    {
        if (!_Command.Contains(ScriptCommands.COMMAND_POP, StringComparison.Ordinal)) return null;
        var rest = _Command.Replace(ScriptCommands.COMMAND_POP, "", StringComparison.Ordinal);
        // Matches anywhere in the remaining text, not just at its start, and is case-sensitive.
        // "popDialPop2" leaves "DialPop2", which matches the first entry.
        var name = NAMES.FirstOrDefault(n => rest.Contains(n, StringComparison.Ordinal));
        if (name == null) return null;
        // "popSelectPopYes_No" gives "Yes" and "No", while "popSelectPop_Yes_No" gives an empty
        // first choice before them. With nothing after the name, the list holds one empty string.
        // Underscores always separate, so a choice cannot contain one.
        var choices = name == COMMAND_POP_SELECT_POP ? rest.Replace(name, "", StringComparison.Ordinal).Split('_').ToList() : new List<string>();
        return (name, choices);
    }
}
