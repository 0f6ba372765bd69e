/*
 * Turns the bytes of a room template into a checked StageTemplate. read deserializes with strict
 * options, then check walks the result for rules that JSON typing cannot express, such as
 * coordinate pairs, corner counts and stand point indexes. A problem in either step becomes a
 * ContentException naming the source, and the first one found ends the reading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Homeward.Platform;

namespace Homeward.Stages;

/// <summary>Reads room templates; unknown fields and bad values are content errors with file, line and column.</summary>
public static class StageTemplateReader
{
    /// <summary>
    /// Refusing unmapped members matters because many fields are optional: a misspelt "tapOffset"
    /// would otherwise be dropped and leave the default in force. Comments and trailing commas are
    /// accepted, and stageType can be written by name.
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
        if (template == null) throw new ContentException(_Source, "the template is empty");
        check(_Source, template);
        return template;
    }

    private static void check(string source, StageTemplate t)
    {
        pair(source, t.size, "size");
        for (var p = 0; p < t.floor.Count; p++)
        {
            if (t.floor[p].Count < 3) throw new ContentException(source, $"floor polygon {p} needs at least three corners");
            foreach (var corner in t.floor[p]) pair(source, corner, $"floor[{p}]");
        }
        for (var p = 0; p < t.holes.Count; p++)
        {
            if (t.holes[p].Count < 3) throw new ContentException(source, $"hole {p} needs at least three corners");
            foreach (var corner in t.holes[p]) pair(source, corner, $"holes[{p}]");
        }
        for (var i = 0; i < t.objects.Count; i++)
        {
            var o = t.objects[i];
            var label = $"objects[{i}] '{o.name}'";
            pair(source, o.at, label + ".at");
            if (o.size != null) pair(source, o.size, label + ".size");
            if (o.tap != null) pair(source, o.tap, label + ".tap");
            if (o.tapOffset != null) pair(source, o.tapOffset, label + ".tapOffset");
            if (o.obstacle != null) pair(source, o.obstacle, label + ".obstacle");
            if (o.obstacleOffset != null) pair(source, o.obstacleOffset, label + ".obstacleOffset");
            if (o.stand.Count == 0) throw new ContentException(source, $"{label} has no stand point");
            foreach (var s in o.stand) pair(source, s, label + ".stand");
            // Indexes count from zero: with two stand points, 0 and 1 pass and 2 is refused.
            foreach (var off in o.standOff)
                if (off < 0 || off >= o.stand.Count) throw new ContentException(source, $"{label}.standOff names stand point {off}, which does not exist");
            if (o.layer is not ("floor" or "wall" or "front")) throw new ContentException(source, $"{label}.layer must be floor, wall or front, not '{o.layer}'");
        }
    }

    private static void pair(string source, float[] value, string what)
    {
        if (value.Length != 2) throw new ContentException(source, $"{what} must be two numbers [x, y]");
    }

    private static string firstSentence(string message)
    {
        // The serializer appends its own path and position after a ". ", and cutting there drops
        // them, since read adds both itself. The dot in a type name such as System.Int32 has no
        // space after it and does not cut.
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
