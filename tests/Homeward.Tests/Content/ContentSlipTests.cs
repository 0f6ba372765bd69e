/*
 * Puts deliberate mistakes into room templates, message tables, walkthroughs, settings and the
 * sprite bundle, and checks that each stays contained. File mistakes are written through
 * ContentCopy before the code under test reads them; the message table is handed straight to the
 * GameManager. The tests look at two sides: the report, which for templates, messages and
 * walkthroughs must name the file and line, and what still works afterwards, such as the way back
 * to the stage select or the next message group.
 */
using Homeward.Core;
using Homeward.Core.Walkthroughs;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Content;

/// <summary>A slip in the content closes what it touches with a clear message; the game goes on.</summary>
public class ContentSlipTests : IDisposable
{
    private const string TEMPLATE = "StreamingData/stage_prefabs/Stage1.json";

    private readonly Fixture fx = new();
    private readonly ContentCopy content = new();

    /// <summary>
    /// The run ends before the content it reads is disposed of.
    /// </summary>
    public void Dispose()
    {
        fx.EndRun();
        content.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Each row holds a label, the text to find in Stage1.json and its replacement. The text must
    /// match the file exactly, so a change to those lines of the template needs the same change
    /// here.
    /// </summary>
    public static TheoryData<string, string, string> TemplateBreaks => new()
    {
        { "bad JSON", "\"stageType\": \"NORMAL\",", "\"stageType\": \"NORMAL\" \"oops\"," },
        { "unknown field", "\"stageType\": \"NORMAL\",", "\"stageType\": \"NORMAL\", \"colour\": 3," },
        { "wrong type", "\"size\": [640, 1120],", "\"size\": \"big\"," },
        { "unknown sprite", "\"sprite\": \"picture_frame\"", "\"sprite\": \"no_such_picture\"" },
        { "size 0", "\"size\": [640, 1120],", "\"size\": [0, 0]," },
        { "empty floor", "\"floor\": [[[20, 500], [620, 500], [630, 780], [10, 780]]],", "\"floor\": []," },
    };

    [Theory]
    [MemberData(nameof(TemplateBreaks))]
    public void A_broken_room_opens_as_a_notice_naming_file_line_and_column_with_a_way_back(string _Break, string from, string to)
    {
        // Looked up before the replacement, which removes the text searched for. The replacements
        // contain no line break, so the number stays right afterwards.
        var line = content.PlaceOf(TEMPLATE, from).Line;
        content.Replace(TEMPLATE, from, to);
        fx.BootTitle();
        GameManager.instance.stageNo = 1;
        fx.World.Scenes.LoadImmediately(SceneNames.GAME);
        fx.Frames(20);

        var scene = (GameScene)SceneController.instance.currentScene!;
        Assert.True(scene.notReadyFlg, _Break);
        Assert.Null(scene.map.stageBase);
        // A room that failed must not leave a half-built object in the map.
        Assert.Empty(scene.map.GameObject.Children.Where(c => c.Name == "Stage1"));
        var problem = scene.uiCanvas.GameObject.Children.Single(c => c.Name == "Problem").GetComponent<UiText>()!.Text;
        // The line must be exact, but the column may be any number, because the breaks are noticed
        // at different places in the line.
        Assert.Matches($@"^stage_prefabs/Stage1\.json:{line}:\d+: ", problem);

        fx.Tap(scene.uiCanvas.GameObject.Children.Single(c => c.Name == "BackButton"));
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
    }

    /// <summary>
    /// The first three commands carry object numbers; the last two put path parts into a sound
    /// name, which is what the bundle check at the end looks for.
    /// </summary>
    [Theory]
    [InlineData("objectFadeIn99")]
    [InlineData("objectMove99_1_1_1")]
    [InlineData("objectFadeOut-1")]
    [InlineData("playBGMradio_ending/../../x")]
    [InlineData("playSE../../etc/passwd")]
    public void A_bad_message_command_ends_its_group_and_play_goes_on(string command)
    {
        var room = Room.Open(fx, 1);
        room.Do("advance");
        GameManager.instance.useTable(Utility.parseTable("Text/stage1MessageData",
            "no\tgroup\tname\ttext\tcommand\tnameEn\ttextEn\n" +
            $"1\t20\t母\tだめ\t{command}\tMom\tNo\n" +
            "2\t21\t娘\tつぎ\t\tMe\tNext\n", Utility.TextType.TAB));
        var error = new StringWriter();
        var console = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts it back even
        // when a frame throws.
        Console.SetError(error);
        try
        {
            room.Scene.setMessageGroup(20);
            fx.Frames(3);
        }
        finally
        {
            Console.SetError(console);
        }
        Assert.True(room.Frame.messageEndFlg);
        Assert.Contains("Text/stage1MessageData.tsv:2:11:", error.ToString());
        // A slash in a bundle name would mean that the path in the command had reached the loader.
        Assert.DoesNotContain(SoundManager.instance.loadingAssetBundles.Concat(SoundManager.instance.loadCompleteAssetBundles), b => b.Contains('/'));

        room.Scene.setMessageGroup(21);
        fx.Frames(3);
        // False here means that the new group is still showing its message, so the failed one did
        // not block it.
        Assert.False(room.Frame.messageEndFlg);
    }

    /// <summary>
    /// The number is 3 in each row because the line under test follows an expect line and a
    /// comment; comments therefore count as lines.
    /// </summary>
    [Theory]
    [InlineData("tap object", 3)]
    [InlineData("tap object x", 3)]
    [InlineData("tap window", 3)]
    [InlineData("select 2", 3)]
    [InlineData("wait soon", 3)]
    [InlineData("fly away", 3)]
    public void A_malformed_walkthrough_line_is_named_by_file_and_line(string line, int number)
    {
        content.Write("Walkthroughs/stage1.txt", $"expect clear\n# a comment\n{line}\nadvance\n");
        // The player must return a failed report for the room rather than throw.
        var reports = WalkthroughPlayer.play(new[] { 1 });
        var report = Assert.Single(reports);
        Assert.False(report.Passed);
        Assert.Contains($"content/Walkthroughs/stage1.txt:{number}:", report.Line);
    }

    [Fact]
    public void Settings_that_do_not_read_leave_the_built_in_addresses()
    {
        var builtIn = GameSettings.privacyPolicyUrl;
        // The JSON breaks off before its value, so it cannot be parsed.
        content.Write("settings.json", "{ \"privacyPolicyUrl\": ");
        GameSettings.Reload();
        try
        {
            Assert.Equal(builtIn, GameSettings.privacyPolicyUrl);
        }
        finally
        {
            GameSettings.Reload();
        }
    }

    [Fact]
    public void Stray_and_twin_files_in_the_bundles_never_keep_the_game_from_starting()
    {
        // Four kinds of stray: a text file, an editor backup, a second sprite of the same name in
        // a subfolder, and an SVG that is not well-formed.
        var atlas = "StreamingData/sprite_atlas/";
        content.Write(atlas + "README.txt", "sprites live here");
        content.Write(atlas + "image_button_amber.svg~", "<svg an editor's backup");
        content.Write(atlas + "sub/image_button_amber.svg", content.Read(atlas + "image_button_amber.svg"));
        content.Write(atlas + "image_broken.svg", "<svg width=\"10\" height=\"10\"><rect</svg>");
        var title = fx.BootTitle();
        fx.Frames(5);
        // The twin is a copy of the first file, so this proves that the name still resolves, not
        // which of the two is used.
        Assert.NotNull(GameManager.instance.sprite_atlas!.GetSprite("image_button_amber"));
        Assert.Same(title, SceneController.instance.currentScene);
    }
}
