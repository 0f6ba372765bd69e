/*
 * Turns the JSON bytes of a room template into a StageTemplate and stops at the first thing in it
 * that breaks a rule. Reading deserialises first and then runs the nested Checker over the result,
 * so a template that is returned has passed both. The sprite check is a separate call, because it
 * needs a lookup into the art, and it takes the same bytes again: an error is found on the object
 * by its path, and only then is that path looked up in the JSON for a line and column. Problems
 * are reported by throwing ContentException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Homeward.Platform;

namespace Homeward.Stages;

/// <summary>Reads room templates; unknown fields and bad values are content errors with file, line and column.</summary>
public static class StageTemplateReader
{
    /// <summary>
    /// Disallow turns a misspelt or unknown field into a JsonException instead of dropping it
    /// silently. The enum converter is what lets stageType be written as "NORMAL".
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static StageTemplate read(string _Source, byte[] _Json)
    {
        StageTemplate? template;
        try
        {
            template = JsonSerializer.Deserialize<StageTemplate>(_Json, Options);
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } ? $" (at {e.Path})" : "";
            throw new ContentException(_Source, firstSentence(e.Message) + where, (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1, e);
        }
        // A file holding only the JSON literal null deserialises to null without an exception.
        if (template == null) throw new ContentException(_Source, "the template is empty");
        new Checker(_Source, _Json).check(template);
        return template;
    }

    /// <summary>Every sprite the template names is in the art; the first that is not is a content error at its place.</summary>
    public static void checkSprites(string _Source, byte[] _Json, StageTemplate _Template, Func<string, bool> _Has)
    {
        if (_Template.background != null && !_Has(_Template.background))
            throw new Checker(_Source, _Json).error("background", $"background sprite '{_Template.background}' is not in the stage bundle");
        // A missing sprite of a look is also reported at the object's sprite field, since the
        // look's name is built from it.
        for (var i = 0; i < _Template.objects.Count; i++)
            foreach (var sprite in spritesOf(_Template.objects[i]).Where(s => !_Has(s)))
                throw new Checker(_Source, _Json).error($"objects[{i}].sprite", $"object {i} '{_Template.objects[i].name}': sprite '{sprite}' is not in the stage bundle");
    }

    /// <summary>The sprites an object is drawn with: its own and each of its looks.</summary>
    public static IEnumerable<string> spritesOf(ObjectTemplate _Object)
    {
        // Without a base sprite there is nothing to vary, so the looks are not visited either.
        if (_Object.sprite == null) yield break;
        yield return KitVariant.name(_Object.sprite, _Object.set);
        foreach (var look in _Object.looks?.Values ?? Enumerable.Empty<Dictionary<string, JsonElement>>())
            yield return KitVariant.name(_Object.sprite, KitVariant.merge(_Object.set, look));
    }

    /// <summary>The rules a template that reads well must also keep; each break names its line and column.</summary>
    private sealed class Checker(string source, byte[] json)
    {
        public void check(StageTemplate t)
        {
            // The length is checked before the values, because the next line indexes both
            // elements.
            pair(t.size, "size");
            if (t.size[0] <= 0 || t.size[1] <= 0) fail("size", "size must be two positive numbers [width, height]");
            if (t.floor.Count == 0) fail("floor", "the floor needs at least one polygon");
            for (var p = 0; p < t.floor.Count; p++)
            {
                if (t.floor[p].Count < 3) fail($"floor[{p}]", $"floor polygon {p} needs at least three corners");
                for (var c = 0; c < t.floor[p].Count; c++) pair(t.floor[p][c], $"floor[{p}][{c}]");
            }
            // Unlike the floor, the list of holes may be empty.
            for (var p = 0; p < t.holes.Count; p++)
            {
                if (t.holes[p].Count < 3) fail($"holes[{p}]", $"hole {p} needs at least three corners");
                for (var c = 0; c < t.holes[p].Count; c++) pair(t.holes[p][c], $"holes[{p}][{c}]");
            }
            for (var i = 0; i < t.objects.Count; i++)
            {
                var o = t.objects[i];
                var at = $"objects[{i}]";
                pair(o.at, at + ".at");
                // These fields are optional, so null passes; a given one must have two numbers
                // before the size check below indexes it.
                foreach (var (value, field) in new[] { (o.size, "size"), (o.tap, "tap"), (o.tapOffset, "tapOffset"), (o.obstacle, "obstacle"), (o.obstacleOffset, "obstacleOffset") })
                    if (value != null) pair(value, $"{at}.{field}");
                if (o.size != null && (o.size[0] <= 0 || o.size[1] <= 0)) fail(at + ".size", $"{at} '{o.name}': size must be two positive numbers");
                if (o.stand.Count == 0) fail(at, $"{at} '{o.name}' has no stand point");
                for (var k = 0; k < o.stand.Count; k++) pair(o.stand[k], $"{at}.stand[{k}]");
                // With two stand points the valid indexes are 0 and 1, so 2 or -1 is refused.
                for (var k = 0; k < o.standOff.Count; k++)
                    if (o.standOff[k] < 0 || o.standOff[k] >= o.stand.Count) fail($"{at}.standOff[{k}]", $"{at} '{o.name}'.standOff names stand point {o.standOff[k]}, which does not exist");
                if (o.layer is not ("floor" or "wall" or "front")) fail(at + ".layer", $"{at} '{o.name}'.layer must be floor, wall or front, not '{o.layer}'");
            }
        }

        private void pair(float[] value, string path)
        {
            if (value.Length != 2) fail(path, $"{path} must be two numbers [x, y]");
        }

        /// <summary>
        /// Throws, so a check that follows can rely on the earlier ones having held.
        /// </summary>
        private void fail(string path, string message) => throw error(path, message);

        /// <summary>
        /// Returns the exception rather than throwing it, so that callers outside the class can
        /// write the throw themselves.
        /// </summary>
        public ContentException error(string path, string message)
        {
            var (line, column) = JsonPositions.find(json, path);
            return new ContentException(source, message, line, column);
        }
    }

    private static string firstSentence(string message)
    {
        // Cuts at a full stop followed by a space: "Bad value. Path: $.size" becomes "Bad value",
        // while "1.5" stays whole. Without such a stop the message is kept as it is.
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
