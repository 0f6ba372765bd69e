namespace Homeward.Platform;

/// <summary>Content that is missing or malformed; the message names the resource and, where known, the row and column.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string resource, string message, int row = -1, int column = -1, Exception? inner = null)
        : base(Format(resource, message, row, column), inner)
    {
        Resource = resource;
        Detail = message;
        Row = row;
        Column = column;
    }

    public string Resource { get; }

    /// <summary>The message without the place.</summary>
    public string Detail { get; }
    public int Row { get; }
    public int Column { get; }

    private static string Format(string resource, string message, int row, int column) =>
        row < 0 ? $"{resource}: {message}" : column < 0 ? $"{resource}:{row}: {message}" : $"{resource}:{row}:{column}: {message}";
}
