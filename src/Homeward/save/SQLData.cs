using System.Text.RegularExpressions;
using Homeward.Core;
using Homeward.Platform;
using Microsoft.Data.Sqlite;

namespace Homeward.Save;

/// <summary>
/// A named map of text keys to text values mirrored into one SQLite table. Code edits <see cref="data"/>;
/// <see cref="dataSave"/> writes only what changed since the table was last loaded or saved.
/// </summary>
public sealed partial class SQLData
{
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    private readonly string quotedTable;
    private Dictionary<string, string?>? lastData;
    private SqliteConnection sqliteConnection;

    public SQLData(string _SQLDataName)
    {
        if (!TableName().IsMatch(_SQLDataName)) throw new ArgumentException($"'{_SQLDataName}' is not a valid store name", nameof(_SQLDataName));
        sqlDataName = _SQLDataName;
        quotedTable = "\"" + _SQLDataName + "\"";
        data = new Dictionary<string, string?>();
        dbPath = getDBPath();
        sqliteConnection = openOrReplaceDamaged();
        if (lastData == null) dataLoad();
    }

    public string sqlDataName { get; }

    /// <summary>The working map the game reads and writes.</summary>
    public Dictionary<string, string?> data;

    /// <summary>The database file.</summary>
    public string dbPath { get; }

    /// <summary>Where a damaged database was moved to at opening, if it was.</summary>
    public string? damagedCopyPath { get; private set; }

    /// <summary>Statements run so far, by kind (for tests and the benchmark).</summary>
    public StatementCounts statementCounts { get; } = new();

    public void dataSave()
    {
        var rows = readAll();
        var tableKeys = new HashSet<string>(rows.Select(r => r.key));
        var last = lastData!;
        foreach (var (key, value) in data)
        {
            var row = new SQLDataTable { key = key, value = value ?? "null" };
            if (!tableKeys.Contains(key)) insertSQLDataTable(row);
            else if (last.TryGetValue(key, out var before) && value != null && before != null && before == value) continue;
            else updateSQLDataTable(row);
        }
        foreach (var key in last.Keys)
            if (!data.ContainsKey(key)) deleteSQLDataTable(key);
        lastData = Utility.deepCopy(data);
    }

    public void dataClear()
    {
        foreach (var row in readAll()) deleteSQLDataTable(row);
        data.Clear();
        lastData!.Clear();
    }

    public void dataDisplay()
    {
        foreach (var row in readAll()) DebugLog.write(row.key + ": " + row.value);
    }

    internal void close()
    {
        sqliteConnection.Dispose();
    }

    private string getDBPath()
    {
        var path = Path.Combine(AppPaths.PersistentData, AppPaths.ProductName + ".db");
        if (File.Exists(path)) return path;
        var template = Resources.TryLoadBytes(AppPaths.ProductName + ".db");
        if (template != null) File.WriteAllBytes(path, template);
        return path;
    }

    /// <summary>Opens the database; a file that is not a readable SQLite database is moved aside and a fresh one made.</summary>
    private SqliteConnection openOrReplaceDamaged()
    {
        try
        {
            return open();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_NOTADB or SQLITE_CORRUPT)
        {
            SqliteConnection.ClearAllPools();
            damagedCopyPath = DamagedCopies.moveAside(dbPath);
            PlayerNotice.post(PlayerNotice.SaveReplaced);
            return open();
        }
    }

    private SqliteConnection open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dbPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // a write-ahead log keeps the once-a-second update from waiting on a disk flush each time
            using (var pragma = command(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;"))
                pragma.ExecuteNonQuery();
            var tables = new List<SQLDatabaseTable>();
            using (var list = command(connection, "SELECT name FROM sqlite_master WHERE type = 'table'"))
            using (var reader = list.ExecuteReader())
                while (reader.Read()) tables.Add(new SQLDatabaseTable { name = reader.GetString(0) });
            if (!tables.Any(t => t.name == sqlDataName))
            {
                using var create = command(connection, "CREATE TABLE IF NOT EXISTS " + quotedTable + " (key TEXT NOT NULL, value TEXT, PRIMARY KEY(key ASC))");
                create.ExecuteNonQuery();
            }
            // reading the table proves it is sound before anything is trusted
            using (var probe = command(connection, "SELECT * FROM " + quotedTable))
            using (var reader = probe.ExecuteReader())
                while (reader.Read()) { }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void dataLoad()
    {
        lastData = readAll().ToDictionary(r => r.key, r => r.value);
        data = Utility.deepCopy(lastData);
    }

    private List<SQLDataTable> readAll()
    {
        statementCounts.reads++;
        using var cmd = command(sqliteConnection, "SELECT * FROM " + quotedTable);
        using var reader = cmd.ExecuteReader();
        var keyColumn = reader.GetOrdinal("key");
        var valueColumn = reader.GetOrdinal("value");
        var rows = new List<SQLDataTable>();
        while (reader.Read())
            rows.Add(new SQLDataTable { key = reader.GetString(keyColumn), value = reader.IsDBNull(valueColumn) ? null : reader.GetString(valueColumn) });
        return rows;
    }

    private void insertSQLDataTable(SQLDataTable _Row)
    {
        statementCounts.inserts++;
        using var cmd = command(sqliteConnection, "INSERT INTO " + quotedTable + " (key, value) VALUES ($key, $value)");
        cmd.Parameters.AddWithValue("$key", _Row.key);
        cmd.Parameters.AddWithValue("$value", _Row.value);
        cmd.ExecuteNonQuery();
    }

    private void updateSQLDataTable(SQLDataTable _Row)
    {
        statementCounts.updates++;
        using var cmd = command(sqliteConnection, "UPDATE " + quotedTable + " SET value = $value WHERE key = $key");
        cmd.Parameters.AddWithValue("$value", _Row.value);
        cmd.Parameters.AddWithValue("$key", _Row.key);
        cmd.ExecuteNonQuery();
    }

    private void deleteSQLDataTable(string _Key)
    {
        statementCounts.deletes++;
        using var cmd = command(sqliteConnection, "DELETE FROM " + quotedTable + " WHERE key = $key");
        cmd.Parameters.AddWithValue("$key", _Key);
        cmd.ExecuteNonQuery();
    }

    private void deleteSQLDataTable(SQLDataTable _Row) => deleteSQLDataTable(_Row.key);

    private static SqliteCommand command(SqliteConnection connection, string sql)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd;
    }

    // the store's name becomes the table's name inside statements, so it must be a plain identifier
    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex TableName();
}

/// <summary>How many statements of each kind a store has run.</summary>
public sealed class StatementCounts
{
    public int reads;
    public int inserts;
    public int updates;
    public int deletes;

    public int writes => inserts + updates + deletes;
}
