namespace Homeward.Save;

/// <summary>One row of a store's table.</summary>
public sealed class SQLDataTable
{
    public string key { get; set; } = "";
    public string? value { get; set; }
}

/// <summary>One row of the database's table list.</summary>
public sealed class SQLDatabaseTable
{
    public string name { get; set; } = "";
}
