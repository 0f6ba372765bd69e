using System.Globalization;
using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Sound;

namespace Homeward.Scenes;

/// <summary>
/// The commands a message row can carry: waits, fades, object and character moves, music and effects.
/// A command is a keyword followed by its argument; the first keyword (in table order) the command contains
/// decides; parts of an argument are separated by "_".
/// </summary>
public static class ScriptCommands
{
    public const string COMMAND_DELAY = "delay";
    public const string COMMAND_PRINT_DELAY = "printDelay";
    public const string COMMAND_FG_FADE_IN_OUT = "fgFadeInOut";
    public const string COMMAND_OBJECT_FADE_IN = "objectFadeIn";
    public const string COMMAND_OBJECT_FADE_OUT = "objectFadeOut";
    public const string COMMAND_OBJECT_MOVE = "objectMove";
    public const string COMMAND_MOTHER_MOVE = "motherMove";
    public const string COMMAND_DAUGHTER_MOVE = "daughterMove";
    public const string COMMAND_PLAY_BGM = "playBGM";
    public const string COMMAND_STOP_BGM = "stopBGM";
    public const string COMMAND_PLAY_SE = "playSE";
    public const string COMMAND_STOP_SE_ALL = "stopSEAll";
    public const string COMMAND_STOP_SE = "stopSE";
    public const string COMMAND_POP = "pop";

    /// <summary>Keywords in the order they are tried.</summary>
    public static readonly string[] KEYWORDS =
    {
        COMMAND_DELAY, COMMAND_PRINT_DELAY, COMMAND_FG_FADE_IN_OUT, COMMAND_OBJECT_FADE_IN, COMMAND_OBJECT_FADE_OUT,
        COMMAND_OBJECT_MOVE, COMMAND_MOTHER_MOVE, COMMAND_DAUGHTER_MOVE, COMMAND_PLAY_BGM, COMMAND_STOP_BGM,
        COMMAND_PLAY_SE, COMMAND_STOP_SE_ALL, COMMAND_STOP_SE,
    };

    /// <summary>What a row's commands ask of the typing: a wait before it and its speed.</summary>
    public struct Timing
    {
        public float delay;
        public float printDelay;
    }

    /// <summary>The keyword a command starts with, or null when it has none (pop commands included).</summary>
    public static string? keyword(string _Command) => KEYWORDS.FirstOrDefault(k => _Command.Contains(k, StringComparison.Ordinal));

    /// <summary>Runs one command. <paramref name="_Where"/> names the table, row and column for errors.</summary>
    public static void run(string _Command, GameScene _Scene, ref Timing _Timing, Where _Where)
    {
        var key = keyword(_Command);
        if (key == null) return;
        var arg = _Command.Replace(key, "", StringComparison.Ordinal);
        var parts = arg.Split('_');
        var stage = _Scene.map.stageBase;
        switch (key)
        {
            case COMMAND_DELAY: _Timing.delay = number(arg, _Where, key); break;
            case COMMAND_PRINT_DELAY: _Timing.printDelay = number(arg, _Where, key); break;
            case COMMAND_FG_FADE_IN_OUT:
                need(parts, 3, _Where, key);
                _Scene.gameSceneFg.fadeInOut(integer(parts[0], _Where, key), integer(parts[1], _Where, key), integer(parts[2], _Where, key));
                break;
            case COMMAND_OBJECT_FADE_IN: stage?.objectFade(objectNumber(arg, stage, _Where, key), true, 1f); break;
            case COMMAND_OBJECT_FADE_OUT: stage?.objectFade(objectNumber(arg, stage, _Where, key), false, 1f); break;
            case COMMAND_OBJECT_MOVE:
            {
                need(parts, 4, _Where, key);
                if (stage == null) break;
                var n = objectNumber(parts[0], stage, _Where, key);
                var current = stage.objects[n].Transform.LocalPosition;
                stage.objectMove(n, keep(parts[1], parts[2], current), number(parts[3], _Where, key));
                break;
            }
            case COMMAND_MOTHER_MOVE:
                need(parts, 3, _Where, key);
                stage?.motherMove(keep(parts[0], parts[1], _Scene.mother.Transform.LocalPosition), number(parts[2], _Where, key));
                break;
            case COMMAND_DAUGHTER_MOVE:
                need(parts, 3, _Where, key);
                stage?.daughterMove(keep(parts[0], parts[1], _Scene.daughter.Transform.LocalPosition), number(parts[2], _Where, key));
                break;
            case COMMAND_PLAY_BGM: GameManager.instance.playBGM(soundName(arg, _Where, key), true, 0f); break;
            case COMMAND_STOP_BGM: SoundManager.instance.stopBGM(0f); break;
            case COMMAND_PLAY_SE: GameManager.instance.playSE(soundName(arg, _Where, key), false, 0f); break;
            case COMMAND_STOP_SE_ALL: SoundManager.instance.stopSEAll(); break;
            case COMMAND_STOP_SE: SoundManager.instance.stopSE(soundName(arg, _Where, key), 0f); break;
        }
    }

    /// <summary>A coordinate that is not a number keeps the current one.</summary>
    private static Vector2 keep(string x, string y, Vector3 current) =>
        new(tryNumber(x) ?? current.X, tryNumber(y) ?? current.Y);

    private static float? tryNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;

    private static float number(string text, Where where, string key) =>
        tryNumber(text) ?? throw where.error($"'{key}' needs a number, not '{text}'");

    private static int integer(string text, Where where, string key) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw where.error($"'{key}' needs a whole number, not '{text}'");

    private static int objectNumber(string text, Homeward.Stages.StageBase stage, Where where, string key)
    {
        var n = integer(text, where, key);
        return n >= 0 && n < stage.objects.Count ? n : throw where.error($"'{key}' names object {n}, but the room has {stage.objects.Count}");
    }

    /// <summary>A sound name becomes part of a bundle's path, so it must be a plain name.</summary>
    private static string soundName(string text, Where where, string key) =>
        AssetBundle.isPlainName(text) ? text : throw where.error($"'{key}' needs a plain sound name (letters, digits, _ @ . -), not '{text}'");

    private static void need(string[] parts, int count, Where where, string key)
    {
        if (parts.Length < count) throw where.error($"'{key}' needs {count} parts separated by '_'");
    }

    /// <summary>Where a command came from, for its error message.</summary>
    public readonly record struct Where(string Table, int Row, int Column)
    {
        public ContentException error(string message) => new(Table, message, Row, Column);
    }
}
