namespace Homeward.Core.Checks;

/// <summary>
/// One thing wrong with the content, where it is as an editor shows it (line and column from 1; -1 where
/// unknown) and what it is.
/// </summary>
public readonly record struct Problem(string File, int Line, int Column, string Message)
{
    public override string ToString() =>
        Line < 0 ? $"{File}: {Message}" : Column < 0 ? $"{File}:{Line}: {Message}" : $"{File}:{Line}:{Column}: {Message}";

    /// <summary>A problem in a cell of a text table, placed as an editor shows it (<see cref="TextTable.positionOf"/>).</summary>
    public static Problem cell(TextTable _Table, string _File, int _Row, int _Column, string _Message)
    {
        var (line, column) = _Table.positionOf(_Row, _Column);
        return new Problem(_File, line, column, _Message);
    }

    public Problem(string _File, (int Line, int Column) _At, string _Message) : this(_File, _At.Line, _At.Column, _Message) { }

    /// <summary>A content error as a problem of the file it names.</summary>
    public static Problem of(Homeward.Platform.ContentException _Error, string _File) => new(_File, _Error.Row, _Error.Column, _Error.Detail);
}

/// <summary>A rule the content must keep.</summary>
public interface IContentCheck
{
    IEnumerable<Problem> run(ContentIndex _Index);
}
