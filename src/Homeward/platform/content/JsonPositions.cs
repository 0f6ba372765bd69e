using System.Text;
using System.Text.Json;

namespace Homeward.Platform;

/// <summary>
/// Finds where a value stands in a JSON file, as an editor counts (line and column from 1), by its path
/// such as "objects[3].sprite"; so a value that reads well but means nothing can be pointed at too.
/// </summary>
public static class JsonPositions
{
    /// <summary>The line and column of the value at the path, or of its nearest enclosing value; (1, 1) when none is found.</summary>
    public static (int Line, int Column) find(byte[] _Json, string _Path)
    {
        var best = (Path: "", Offset: 0L);
        var reader = new Utf8JsonReader(_Json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var frames = new Stack<(bool Array, int Index, string Path)>();
        var property = "";
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    property = reader.GetString() ?? "";
                    continue;
                }
                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    frames.Pop();
                    continue;
                }
                var path = pathOf(frames, property);
                if (path == _Path) return position(_Json, reader.TokenStartIndex);
                if (path.Length > best.Path.Length && (_Path.StartsWith(path + ".", StringComparison.Ordinal) || _Path.StartsWith(path + "[", StringComparison.Ordinal)))
                    best = (path, reader.TokenStartIndex);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    frames.Push((reader.TokenType == JsonTokenType.StartArray, 0, path));
            }
        }
        catch (JsonException)
        {
            // a file that does not read to its end: the best place found so far
        }
        return position(_Json, best.Offset);
    }

    /// <summary>The path of the next value, and the array's count moved on.</summary>
    private static string pathOf(Stack<(bool Array, int Index, string Path)> frames, string property)
    {
        if (frames.Count == 0) return "";
        var (array, index, parent) = frames.Pop();
        frames.Push((array, array ? index + 1 : index, parent));
        if (array) return $"{parent}[{index}]";
        return parent.Length == 0 ? property : parent + "." + property;
    }

    private static (int, int) position(byte[] json, long offset)
    {
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < offset; i++)
            if (json[i] == '\n')
            {
                line++;
                lineStart = i + 1;
            }
        return (line, Encoding.UTF8.GetCharCount(json, lineStart, (int)offset - lineStart) + 1);
    }
}
