/*
 * Damages a copy of the content in one named way, runs the validate command in process and
 * compares its printed lines and exit code with what that damage should produce. Break makes the
 * damage and returns the expected start of the report, Validate captures the console, and the
 * theory joins the two for each name in Breaks. A last test runs the command on the undamaged
 * copy, so that a check which complains about good content fails too.
 */
using System.CommandLine;
using Homeward.Core.Commands;
using Homeward.Tests.Support;

namespace Homeward.Tests.Content;

/// <summary>
/// `validate` on broken copies of the content, one break each: every break is named by file, line and
/// column as an editor shows them, never by a stack trace, and the command exits 1.
/// </summary>
public class ValidateTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly ContentCopy content = new();

    public void Dispose()
    {
        content.Dispose();
        fx.Dispose();
    }

    private const string ATLAS = "StreamingData/sprite_atlas/";
    private const string ROOMS = "StreamingData/stage_prefabs/";

    /// <summary>Makes the break and returns the start of the line validate must print for it.</summary>
    private string Break(string name)
    {
        // Line and column are the ones PlaceOf returns, so a case must make its change first and
        // look the place up afterwards.
        string at(string file, (int Line, int Column) place) => $"content/{file}:{place.Line}:{place.Column}: ";
        string append(string file, string text)
        {
            var before = content.Read(file);
            content.Write(file, before + text);
            return $"content/{file}:{before.Count(c => c == '\n') + 1}:";
        }
        switch (name)
        {
            case "a room picture that does not parse":
                content.Write(ROOMS + "room1_bg.svg", "<svg width=\"640\" height=\"1120\"><rect x=\"1\"</svg>");
                return $"content/{ROOMS}room1_bg.svg: ";
            case "an atlas picture that does not parse":
                content.Write(ATLAS + "image_button_amber.svg", "<svg width=\"10\" height=\"10\"><g><rect></svg>");
                return $"content/{ATLAS}image_button_amber.svg: ";
            case "a stray README in the atlas":
                content.Write(ATLAS + "README.txt", "the sprites");
                return $"content/{ATLAS}README.txt: ";
            case "an editor's backup beside a sprite":
                content.Write(ATLAS + "image_button_amber.svg~", content.Read(ATLAS + "image_button_amber.svg"));
                return $"content/{ATLAS}image_button_amber.svg~: ";
            case "a .png twin of a sprite":
                content.Write(ATLAS + "image_button_amber.png", "PNG");
                return $"content/{ATLAS}image_button_amber.png: ";
            case "the same sprite name in a subfolder":
                content.Write(ATLAS + "more/image_button_amber.svg", content.Read(ATLAS + "image_button_amber.svg"));
                return $"content/{ATLAS}more/image_button_amber.svg: ";
            case "settings.json that is not JSON":
                // Dropping the quote that opens the value breaks the JSON on the key's own line.
                // The key itself stays intact, so PlaceOf can still find it after the change; only
                // the line is expected, not the column.
                content.Replace("settings.json", "\"chatAccountUrl\": \"", "\"chatAccountUrl\": ");
                return $"content/settings.json:{content.PlaceOf("settings.json", "\"chatAccountUrl\"").Line}:";
            case "a settings address that is not a web page":
                // The file is still valid JSON here and only the value is wrong, so the expected
                // start names the file without a line.
                content.Replace("settings.json", "https://homeward.example.org/chat", "file:///etc/passwd");
                return "content/settings.json: ";
            case "a store page that is not a web address":
                content.SetCell("Text/systemData.tsv", 1, 2, "ios-store");
                return at("Text/systemData.tsv", content.PlaceOf("Text/systemData.tsv", "ios-store"));
            case "a uiText row without its English":
                return append("Text/uiText.tsv", "broken.key\tだけ\n");
            case "a screen text the code asks for is not in uiText":
                // The row stays well formed under its misspelt key, so the fault shows only where
                // the code asks for game.roomBroken. That is why the expected place is a source
                // file and not the table.
                content.Replace("Text/uiText.tsv", "game.roomBroken\t", "game.roomBrokn\t");
                return "src/Homeward/scenes/GameSceneLayout.cs:";
            case "a uiText key twice":
                return append("Text/uiText.tsv", "game.back\tもどる\tBack\n");
            case "a sound recipe that does not read":
                return append("StreamingData/se_resources/door_open.snd", "tone freq=banana\n");
            case "a malformed walkthrough line":
                return append("Walkthroughs/stage1.txt", "tap object x\n");
            case "a walkthrough of no stage":
                content.Write("Walkthroughs/stage1-old.txt", "advance\n");
                return "content/Walkthroughs/stage1-old.txt: ";
            case "a start position that is no position":
                content.SetCell("Text/stageData.tsv", 1, 2, "nowhere");
                return at("Text/stageData.tsv", content.PlaceOf("Text/stageData.tsv", "nowhere"));
            case "a combine partner that is no number":
                content.SetCell("Text/itemData.tsv", 1, 8, "x");
                // A lone "x" is too short to search for, so its column is added up: the eight
                // cells before it, one tab after each, plus 1 because columns count from 1. Eight
                // cells of three characters would give 8 * 4 + 1 = 33.
                return at("Text/itemData.tsv", (2, content.Read("Text/itemData.tsv").Split('\n')[1].Split('\t').Take(8).Sum(c => c.Length + 1) + 1));
            case "a message command naming an object the room lacks":
                content.SetCell("Text/stage1MessageData.tsv", 1, 4, "objectFadeIn99");
                return at("Text/stage1MessageData.tsv", content.PlaceOf("Text/stage1MessageData.tsv", "objectFadeIn99"));
            case "an unknown sprite in a room":
                content.Replace(ROOMS + "Stage1.json", "\"picture_frame\"", "\"no_such_picture\"");
                // The search text includes the opening quote, so the expected column is that of
                // the quote, not of the first letter.
                return at(ROOMS + "Stage1.json", content.PlaceOf(ROOMS + "Stage1.json", "\"no_such_picture\""));
            case "a stand point off the floor":
                content.Replace(ROOMS + "Stage1.json", "[[262, 532]]", "[[262, 50]]");
                // The search starts at the inner bracket, so the report must point at the single
                // point and not at the list around it.
                return at(ROOMS + "Stage1.json", content.PlaceOf(ROOMS + "Stage1.json", "[262, 50]"));
            case "a room template with a field of the wrong type":
                content.Replace(ROOMS + "Stage1.json", "\"size\": [640, 1120]", "\"size\": \"big\"");
                // The JSON still parses; only the type is wrong, a string where two numbers stood.
                // The line is expected, the column left open.
                return $"content/{ROOMS}Stage1.json:{content.PlaceOf(ROOMS + "Stage1.json", "\"big\"").Line}:";
        }
        // Reached when a name in Breaks has no case above, so a misspelt name fails its test
        // instead of validating undamaged content.
        throw new ArgumentException(name);
    }

    /// <summary>
    /// Each entry must equal a case label in Break letter for letter. A case that is not listed
    /// here is never run.
    /// </summary>
    public static TheoryData<string> Breaks => new()
    {
        "a room picture that does not parse", "an atlas picture that does not parse", "a stray README in the atlas", "an editor's backup beside a sprite",
        "a .png twin of a sprite", "the same sprite name in a subfolder", "settings.json that is not JSON", "a settings address that is not a web page", "a store page that is not a web address",
        "a uiText row without its English", "a uiText key twice", "a screen text the code asks for is not in uiText", "a sound recipe that does not read", "a malformed walkthrough line",
        "a walkthrough of no stage", "a start position that is no position", "a combine partner that is no number",
        "a message command naming an object the room lacks", "an unknown sprite in a room", "a stand point off the floor",
        "a room template with a field of the wrong type",
    };

    /// <summary>
    /// Returns the exit code and the non-empty lines printed to standard output. Console.Out
    /// belongs to the whole process, so the finally block puts the old writer back even when the
    /// command throws; otherwise later tests would write into this buffer.
    /// </summary>
    private (int Code, string[] Lines) Validate()
    {
        var root = new RootCommand();
        ValidateCommand.configure(root);
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        try
        {
            var code = root.Parse(new[] { "validate" }).Invoke();
            return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetOut(console);
        }
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Every_break_is_named_on_one_line_and_fails_the_check(string name)
    {
        // Break has to run before Validate, because it changes the files as well as naming the
        // expected line.
        var expected = Break(name);
        var (code, lines) = Validate();
        Assert.Equal(1, code);
        // Only the start is compared, so the wording after the place can change freely.
        Assert.Contains(lines, l => l.StartsWith(expected, StringComparison.Ordinal));
        // Lines of a .NET stack trace begin with "at " after some indentation, hence the trim.
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal) || l.Contains("stopped on"));
    }

    [Fact]
    public void The_real_content_is_ok()
    {
        var (code, lines) = Validate();
        // Notes may appear in any number, but apart from them the one line "content ok" must be
        // all that is printed.
        Assert.Equal(new[] { "content ok" }, lines.Where(l => !l.StartsWith("note: ", StringComparison.Ordinal)));
        Assert.Equal(0, code);
    }
}
