namespace Homeward.Save;

/// <summary>The open key-value stores by name; each is opened once per run.</summary>
public static class SQLManager
{
    private static Dictionary<string, SQLData>? sqlDatas;

    public static SQLData createSQL(string _SQLDataName)
    {
        sqlDatas ??= new Dictionary<string, SQLData>();
        if (!sqlDatas.TryGetValue(_SQLDataName, out var store))
        {
            store = new SQLData(_SQLDataName);
            sqlDatas[_SQLDataName] = store;
        }
        return store;
    }

    /// <summary>
    /// Loads the database engine and runs one statement in memory, touching no file: done aside while the
    /// window opens, so that the first real opening of the save does not pay for it.
    /// </summary>
    public static void warmUp()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }

    /// <summary>Closes every store (application end, or a test that starts over).</summary>
    public static void closeAll()
    {
        if (sqlDatas == null) return;
        foreach (var store in sqlDatas.Values) store.close();
        sqlDatas = null;
    }
}
