namespace Homeward.Core.Checks;

/// <summary>One thing wrong with the content, where it is and what it is.</summary>
public readonly record struct Problem(string File, int Row, int Column, string Message)
{
    public override string ToString() =>
        Row < 0 ? $"{File}: {Message}" : Column < 0 ? $"{File}:{Row}: {Message}" : $"{File}:{Row}:{Column}: {Message}";
}

/// <summary>A rule the content must keep.</summary>
public interface IContentCheck
{
    IEnumerable<Problem> run(ContentIndex _Index);
}
