using System.Collections;
using System.Globalization;
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Scenes;

/// <summary>
/// The game scene's message frame: plays the current message group row by row — runs each row's commands,
/// types its text under the speaker's name — and at the group's end opens the pop the last row names and
/// completes the stage when its logic has set the clear or failure flag.
/// </summary>
public sealed class GameSceneMessageFrame : MessageFrame
{
    public const string CHARACTER_NAME_MOTHER = "母";
    public const string CHARACTER_NAME_DAUGHTER = "娘";
    public const string FRAME_MOTHER = "image_message_window_me";
    public const string FRAME_DAUGHTER = "image_message_window_daughter";
    public const string FRAME_EMPTY = "image_message_window_empty";

    private static readonly Vector3 MarkerPosition = new(278, -43, 0);

    public GameScene gameScene = null!;
    public UiText characterNameText = null!;
    public UiImage textFeedableImage = null!;
    private UiImage? messageFrameImageTemp;
    private Tween? textFeedableImageSequence;
    private Routine? playback;
    private int shownRow;
    private int shownLanguage;

    public bool messageEndFlg { get; private set; } = true;
    public bool delayFlg { get; private set; }

    public UiImage messageFrameImage => messageFrameImageTemp ??= GetComponent<UiImage>()!;

    // the scene gives the frame its starting alpha, so the base's transparent start is not applied
    protected internal override void Awake() => defaultPrintDelay = 0.05f;

    public override void printCompleted()
    {
        base.printCompleted();
        var marker = textFeedableImage.GameObject;
        marker.SetActive(true);
        marker.Transform.LocalPosition = MarkerPosition;
        textFeedableImageSequence?.Kill();
        textFeedableImageSequence = Tweens.Sequence(marker)
            .Append(Tweens.MoveLocal(marker, MarkerPosition with { Y = -53 }, 0.5f))
            .Append(Tweens.MoveLocal(marker, MarkerPosition, 0.5f))
            .SetLoops(-1);
    }

    public override void clear()
    {
        base.clear();
        characterNameText.Text = "";
        // between groups the frame shows no speaker's tab, rather than an empty one
        SceneKit.setFace(messageFrameImage, FRAME_EMPTY, SceneStyle.BAR);
        textFeedableImageSequence?.Kill();
        textFeedableImage.GameObject.SetActive(false);
    }

    /// <summary>A language switched while a line shows: the line and its speaker again, whole, in the new language.</summary>
    protected internal override void Update()
    {
        if (messageEndFlg || delayFlg || shownRow <= 0 || shownLanguage == Language.version) return;
        shownLanguage = Language.version;
        var game = GameManager.instance;
        var table = game.stageMessageDatas[game.stageNo - 1];
        if (shownRow >= table.Count) return;
        characterNameText.Text = Language.pick(table, shownRow, 2, StageTexts.SPEAKER_EN);
        typeText(Language.pick(table, shownRow, 3, StageTexts.TEXT_EN), 0f);
    }

    /// <summary>Restarts the playback at the current row.</summary>
    public void setText()
    {
        playback?.Stop();
        playback = StartRoutine(playRow());
    }

    private IEnumerator playRow()
    {
        var game = GameManager.instance;
        var table = game.stageMessageDatas[game.stageNo - 1];
        var r = game.messageNo;
        messageEndFlg = true;
        if (r < table.Count && r > 0 && isPlayed(table, r, game.messageGroup))
        {
            var row = table[r];
            var g = groupOf(row);
            messageEndFlg = false;
            if (g == 0) game.playSE("button", false, 0f);
            var timing = new ScriptCommands.Timing { delay = 0f, printDelay = defaultPrintDelay };
            if (!runCommands(table, r, ref timing)) yield break;
            clear();
            delayFlg = true;
            yield return new WaitSeconds(timing.delay);
            delayFlg = false;
            var speaker = row[2];
            var sprite = GameManager.instance.sprite_atlas?.GetSprite(speaker == CHARACTER_NAME_DAUGHTER ? FRAME_DAUGHTER : FRAME_MOTHER);
            if (sprite != null) messageFrameImage.Sprite = sprite;
            characterNameText.Text = Language.pick(table, r, 2, StageTexts.SPEAKER_EN);
            var rowDelay = timing.printDelay < 0 ? defaultPrintDelay : timing.printDelay;
            typeText(Language.pick(table, r, 3, StageTexts.TEXT_EN), PlayerSettings.printDelay(game.settings.textSpeed, rowDelay));
            game.backlogRows.Add(r);
            shownRow = r;
            shownLanguage = Language.version;
            textFeedableImage.GameObject.SetActive(false);
            yield break;
        }
        endGroup(table, r);
    }

    private void endGroup(TextTable table, int r)
    {
        var game = GameManager.instance;
        gameScene.gameSceneFooter.buttonUpdate();
        var selectOpened = false;
        var commands = r - 1 >= 1 && r - 1 < table.Count ? commandsOf(table[r - 1]) : "";
        if (commands.Length > 0)
            foreach (var command in commands.Split(','))
                if (PopCommands.parse(command) is { } pop) selectOpened |= gameScene.openPopByCommand(pop.Name, pop.Choices);
        if (!selectOpened) clear();
        if (game.clearFlg) gameScene.stageClear();
        else if (game.failureFlg) gameScene.stageFailure();
        game.messageNo = 0;
    }

    /// <summary>A row plays when it opens the current group or continues one, and has a speaker and a text.</summary>
    private static bool isPlayed(TextTable table, int r, int group)
    {
        var row = table[r];
        var g = groupOf(row);
        return (g == group || g == 0) && row.Length > 3 && row[2].Length > 0 && row[3].Length > 0;
    }

    private static int groupOf(string[] row) =>
        row.Length > 1 && int.TryParse(row[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var g) ? g : 0;

    private static string commandsOf(string[] row) => row.Length > 4 ? row[4].Replace(" ", "") : "";

    /// <summary>Runs a row's commands; a malformed one is reported and ends the group instead of the game.</summary>
    private bool runCommands(TextTable table, int r, ref ScriptCommands.Timing timing)
    {
        var commands = commandsOf(table[r]);
        if (commands.Length == 0) return true;
        try
        {
            foreach (var command in commands.Split(','))
            {
                var (line, column) = table.positionOf(r, 4);
                ScriptCommands.run(command, gameScene, ref timing, new ScriptCommands.Where(table.Name + ".tsv", line, column));
            }
            return true;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine("Message script error: " + e.Message);
            DebugLog.write("Message script error: " + e.Message);
            messageEndFlg = true;
            GameManager.instance.messageNo = 0;
            return false;
        }
    }
}
