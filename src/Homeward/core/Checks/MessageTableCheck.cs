/*
 * Walks the message table of each room that has a template and yields problems row by row. A row
 * goes through a length test, then a test of its English cells, and then commands() takes its
 * command cell apart. The template supplies the object count that object numbers are held against,
 * while pop and sound names are looked up in the game's own lists.
 */
using System.Globalization;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Core.Checks;

/// <summary>
/// Every room with a template has a message table whose played rows have a speaker and a text in both
/// languages, and whose commands are well formed and name objects, sounds and pops that exist.
/// </summary>
public sealed class MessageTableCheck : IContentCheck
{
    public const int ENGLISH_SPEAKER_COLUMN = 5;
    public const int ENGLISH_TEXT_COLUMN = 6;

    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        foreach (var (stage, template) in _Index.templates)
        {
            var name = "stage" + stage + "MessageData";
            var table = _Index[name];
            var file = ContentIndex.tablePath(name);
            if (table == null) continue;
            for (var r = 1; r < table.Count; r++)
            {
                var row = table[r];
                // A blank line shows up as one empty cell and is no error.
                if (row.Length == 1 && row[0].Length == 0) continue;
                if (row.Length < 5)
                {
                    yield return Problem.cell(table, file, r, row.Length, $"a row needs 5 columns (number, group, speaker, text, commands), this one has {row.Length}");
                    continue;
                }
                // A row that lacks a speaker or a text, such as one that only carries commands,
                // needs no English; its commands are still checked below.
                if (row[2].Length > 0 && row[3].Length > 0)
                {
                    // The length test on column 6 comes first: once that column exists, column 5
                    // exists too and can be read.
                    if (row.Length <= ENGLISH_TEXT_COLUMN || row[ENGLISH_TEXT_COLUMN].Trim().Length == 0)
                        yield return Problem.cell(table, file, r, ENGLISH_TEXT_COLUMN, "the English text is missing");
                    else if (row[ENGLISH_SPEAKER_COLUMN].Trim().Length == 0)
                        yield return Problem.cell(table, file, r, ENGLISH_SPEAKER_COLUMN, "the English speaker is missing");
                }
                // Spaces go before the split, so "a, b" and "a,b" give the same commands.
                foreach (var problem in commands(table, file, r, row[4].Replace(" ", ""), template.objects.Count)) yield return problem;
            }
        }
    }

    private static IEnumerable<Problem> commands(TextTable table, string file, int row, string text, int objectCount)
    {
        if (text.Length == 0) yield break;
        foreach (var command in text.Split(','))
        {
            // Pops are tried before the keywords, and the continue below keeps them from being
            // reported as unknown commands.
            if (PopCommands.parse(command) is { } pop)
            {
                if (!GameScene.POP_FIELD_NAMES.ContainsKey(pop.Name)) yield return Problem.cell(table, file, row, 4, $"'{command}' names a pop the game scene does not have");
                continue;
            }
            var key = ScriptCommands.keyword(command);
            if (key == null)
            {
                yield return Problem.cell(table, file, row, 4, $"'{command}' is not a command");
                continue;
            }
            // What is left once the keyword is taken out is the argument; underscores separate its
            // parts.
            var arg = command.Replace(key, "", StringComparison.Ordinal);
            var parts = arg.Split('_');
            // Each arm gives null for a good argument, or else the end of the message. An object
            // move such as 4_10_20_1.5 has its object number tested first and its duration only if
            // that passed. A keyword without an arm of its own takes any argument.
            string? problem = key switch
            {
                ScriptCommands.COMMAND_DELAY or ScriptCommands.COMMAND_PRINT_DELAY => isNumber(arg) ? null : "needs a number of seconds",
                ScriptCommands.COMMAND_FG_FADE_IN_OUT => parts.Length == 3 && parts.All(isInteger) ? null : "needs in_hold_out in whole seconds",
                ScriptCommands.COMMAND_OBJECT_FADE_IN or ScriptCommands.COMMAND_OBJECT_FADE_OUT => objectNumber(arg, objectCount),
                ScriptCommands.COMMAND_OBJECT_MOVE => parts.Length == 4 ? objectNumber(parts[0], objectCount) ?? (isNumber(parts[3]) ? null : "needs a duration") : "needs n_x_y_seconds",
                ScriptCommands.COMMAND_MOTHER_MOVE or ScriptCommands.COMMAND_DAUGHTER_MOVE => parts.Length == 3 && isNumber(parts[2]) ? null : "needs x_y_seconds",
                ScriptCommands.COMMAND_PLAY_BGM or ScriptCommands.COMMAND_PLAY_SE or ScriptCommands.COMMAND_STOP_SE => SoundNames.isKnown(arg) ? null : $"plays '{arg}', which is not a sound of the game",
                _ => null,
            };
            if (problem != null) yield return Problem.cell(table, file, row, 4, $"'{command}' {problem}");
        }
    }

    /// <summary>
    /// Objects count from 0: in a room with 6, number 5 passes and 6 is reported. The integer test
    /// must come first, because int.Parse throws on other text.
    /// </summary>
    private static string? objectNumber(string text, int count) =>
        !isInteger(text) ? "needs an object number" : int.Parse(text, CultureInfo.InvariantCulture) >= count ? $"names object {text}, but the room has {count}" : null;

    /// <summary>
    /// The invariant culture makes "1.5" read the same whatever the machine's regional settings.
    /// </summary>
    private static bool isNumber(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
    private static bool isInteger(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
