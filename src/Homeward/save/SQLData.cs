using System.Text.RegularExpressions;
using Homeward.Core;
using Homeward.Platform;
using Microsoft.Data.Sqlite;

namespace Homeward.Save;

/// <summary>
/// A named map of text keys to text values mirrored into one SQLite table. Code edits <see cref="data"/>;
/// <see cref="dataSave"/> writes only what changed since the table was last loaded or saved.
/// When the disk fails (a read-only or missing folder, a lock held elsewhere, a full disk) the map lives on
/// in memory, the player is told once where the file is, and later saves try the disk again now and then.
/// </summary>
public sealed partial class SQLData
{
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    private readonly string quotedTable;
    private readonly RetrySchedule retry = new();
    private Dictionary<string, string?>? lastData;
    private SqliteConnection? sqliteConnection;
    private bool unavailableNoticeFlg;
    private SqliteCommand? upsertCommand, deleteCommand;
    // the keys one save writes and removes, kept so that a save allocates almost nothing
    private readonly List<string> changedKeys = new(), removedKeys = new();

    public SQLData(string _SQLDataName)
    {
        if (!TableName().IsMatch(_SQLDataName)) throw new ArgumentException($"'{_SQLDataName}' is not a valid store name", nameof(_SQLDataName));
        sqlDataName = _SQLDataName;
        quotedTable = "\"" + _SQLDataName + "\"";
        data = new Dictionary<string, string?>();
        dbPath = Path.Combine(AppPaths.PersistentDataPath, AppPaths.ProductName + ".db");
        try
        {
            sqliteConnection = connect();
            if (lastData == null) dataLoad();
        }
        catch (Exception e) when (isStorageFault(e))
        {
            unavailable(e);
            loadReadOnly();
        }
    }

    public string sqlDataName { get; }

    /// <summary>The working map the game reads and writes.</summary>
    public Dictionary<string, string?> data;

    /// <summary>The database file.</summary>
    public string dbPath { get; }

    /// <summary>Where an unreadable database was moved to at opening, if it was.</summary>
    public string? damagedCopyPath { get; private set; }

    /// <summary>The table has been read: what the map holds came from the disk.</summary>
    public bool loadedFlg => lastData != null;

    /// <summary>The last save reached the disk.</summary>
    public bool savedFlg => sqliteConnection != null && retry.failures == 0;

    /// <summary>
    /// Raised when the table could be read only after the game had started without it; the map then holds
    /// the table's values, and the handler puts back what was gained in the meantime before it is saved.
    /// </summary>
    public event Action<IReadOnlyDictionary<string, string?>>? onLateLoad;

    /// <summary>Statements run so far, by kind (for tests and the benchmark).</summary>
    public StatementCounts statementCounts { get; } = new();

    /// <summary>Fails chosen statements, as a full or broken disk would (tests).</summary>
    internal static Func<string, Exception?>? faultInjection;

    internal Func<long> clock
    {
        set => retry.clock = value;
    }

    /// <summary>Writes the differences; while the disk fails, only now and then, never waiting on it.</summary>
    public void dataSave()
    {
        if (sqliteConnection == null && !reconnect()) return;
        try
        {
            write();
            if (retry.failures > 0) report("The save is written again: " + dbPath);
            retry.succeeded();
        }
        catch (Exception e) when (isStorageFault(e))
        {
            unavailable(e);
        }
    }

    /// <summary>Lets the next save try a failing disk at once instead of waiting its turn: the last chance before the game ends.</summary>
    public void tryAgainNow() => retry.dueNow();

    public void dataClear()
    {
        foreach (var row in readAll()) deleteSQLDataTable(row);
        data.Clear();
        lastData?.Clear();
    }

    public void dataDisplay()
    {
        foreach (var row in readAll()) DebugLog.write(row.key + ": " + row.value);
    }

    /// <summary>Copies the database as it is now beside it (before damaged values are replaced); null when the disk is unavailable.</summary>
    public string? keepCopy()
    {
        if (sqliteConnection == null) return null;
        try
        {
            return DamagedCopies.copyAside(sqliteConnection, dbPath);
        }
        catch (Exception e) when (isStorageFault(e))
        {
            report($"No copy of the save could be kept: {e.Message}");
            return null;
        }
    }

    internal void close()
    {
        upsertCommand?.Dispose();
        deleteCommand?.Dispose();
        upsertCommand = deleteCommand = null;
        sqliteConnection?.Dispose();
        sqliteConnection = null;
    }

    private static bool isStorageFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException or UnreadableSaveException;

    private void write()
    {
        var last = lastData!;
        changedKeys.Clear();
        removedKeys.Clear();
        foreach (var (key, value) in data)
            if (!last.TryGetValue(key, out var before) || before != (value ?? "null")) changedKeys.Add(key);
        // every key of the map is in the mirror: with as many keys, none was removed
        if (last.Count != data.Count || changedKeys.Count > 0)
            foreach (var key in last.Keys)
                if (!data.ContainsKey(key)) removedKeys.Add(key);
        // nothing changed since the last save: not a statement, not an allocation
        if (changedKeys.Count + removedKeys.Count == 0) return;

        // one transaction: what was saved together is on the disk together, with one commit for all of it
        var connection = sqliteConnection!;
        tryLock(connection, "BEGIN IMMEDIATE");
        try
        {
            foreach (var key in changedKeys)
            {
                if (last.ContainsKey(key)) statementCounts.updates++;
                else statementCounts.inserts++;
                upsert(key, data[key] ?? "null");
            }
            foreach (var key in removedKeys) deleteSQLDataTable(key);
            tryLock(connection, "COMMIT");
        }
        catch
        {
            SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
        // the table now holds what the map holds: the mirror follows it in place
        foreach (var key in changedKeys) last[key] = data[key] ?? "null";
        foreach (var key in removedKeys) last.Remove(key);
    }

    /// <summary>
    /// Fails at once when another connection holds the lock the statements would need: the library's own
    /// retry would otherwise hold the frame until its timeout.
    /// </summary>
    private static void tryLock(SqliteConnection connection, string sql)
    {
        if (faultInjection?.Invoke(sql) is { } fault) throw fault;
        var rc = SQLitePCL.raw.sqlite3_exec(connection.Handle, sql);
        if (rc is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED) throw new SqliteException("the database is locked by another program", rc);
        if (rc != SQLitePCL.raw.SQLITE_OK) throw new SqliteException(SQLitePCL.raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc);
    }

    /// <summary>Tries the disk again when it is time; false while it still fails.</summary>
    private bool reconnect()
    {
        if (!retry.due) return false;
        try
        {
            sqliteConnection = connect();
            if (lastData == null) lateLoad();
            return true;
        }
        catch (Exception e) when (isStorageFault(e))
        {
            unavailable(e);
            return false;
        }
    }

    private void lateLoad()
    {
        var disk = readTable(sqliteConnection!);
        foreach (var (key, value) in disk) data[key] = value;
        lastData = disk;
        onLateLoad?.Invoke(disk);
    }

    private void unavailable(Exception e)
    {
        close();
        if (retry.failures == 0) report($"The save cannot be written to {dbPath}: {e.Message}");
        retry.failed();
        if (unavailableNoticeFlg) return;
        unavailableNoticeFlg = true;
        PlayerNotice.post(PlayerNotice.saveUnavailable(dbPath));
    }

    private static void report(string line) => DebugLog.report(line);

    /// <summary>
    /// When the database cannot be opened for writing, at least the progress on it is shown. In a folder that
    /// cannot be written SQLite cannot make the files it shares readers through, so the file is then read as
    /// one nobody changes; never while another program holds its lock.
    /// </summary>
    private void loadReadOnly()
    {
        if (!File.Exists(dbPath)) return;
        foreach (var source in new[] { dbPath, new Uri(dbPath).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1,
                }.ToString());
                connection.Open();
                tryLock(connection, "SELECT count(*) FROM sqlite_master");
                lastData = readTable(connection);
                data = Utility.deepCopy(lastData);
                return;
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED)
            {
                return;
            }
            catch (Exception e) when (isStorageFault(e))
            {
                // the next way of reading, or nothing read: the progress stays in memory until the disk answers
            }
        }
    }

    /// <summary>Opens the database; a file that is not a readable save is moved aside and a fresh one made.</summary>
    private SqliteConnection connect()
    {
        Directory.CreateDirectory(AppPaths.PersistentDataPath);
        var existing = File.Exists(dbPath);
        if (!existing && !Directory.Exists(dbPath) && Resources.TryLoadBytes(AppPaths.ProductName + ".db") is { } template)
            File.WriteAllBytes(dbPath, template);
        try
        {
            return open(existing);
        }
        catch (Exception e) when (e is UnreadableSaveException || e is SqliteException { SqliteErrorCode: SQLITE_NOTADB or SQLITE_CORRUPT })
        {
            SqliteConnection.ClearAllPools();
            damagedCopyPath = DamagedCopies.moveAside(dbPath);
            report($"The save could not be read ({e.Message}); it was moved to {damagedCopyPath}");
            PlayerNotice.post(PlayerNotice.SaveReplaced);
            return open(false);
        }
    }

    /// <summary>Opens the file; one that was there before must already be a save (not empty, with the table).</summary>
    private SqliteConnection open(bool existing)
    {
        var wal = dbPath + "-wal";
        if (existing && new FileInfo(dbPath).Length == 0 && !(File.Exists(wal) && new FileInfo(wal).Length > 0))
            throw new UnreadableSaveException("the file is empty");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dbPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // the lock is tried beforehand (tryLock); this only bounds the wait if it is taken in between
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            tryLock(connection, "SELECT count(*) FROM sqlite_master");
            // a write-ahead log keeps the once-a-second update from waiting on a disk flush each time
            using (var pragma = command(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;"))
                pragma.ExecuteNonQuery();
            var tables = new List<SQLDatabaseTable>();
            using (var list = command(connection, "SELECT name FROM sqlite_master WHERE type = 'table'"))
            using (var reader = list.ExecuteReader())
                while (reader.Read()) tables.Add(new SQLDatabaseTable { name = reader.GetString(0) });
            if (!tables.Any(t => t.name == sqlDataName))
            {
                // a file that was there holds a save, or it is not one this game wrote: either way it is kept aside
                if (existing || tables.Count > 0) throw new UnreadableSaveException($"it has no table {sqlDataName}");
                using var create = command(connection, "CREATE TABLE IF NOT EXISTS " + quotedTable + " (key TEXT NOT NULL, value TEXT, PRIMARY KEY(key ASC))");
                create.ExecuteNonQuery();
            }
            var columns = new HashSet<string>();
            using (var info = command(connection, "PRAGMA table_info(" + quotedTable + ")"))
            using (var reader = info.ExecuteReader())
                while (reader.Read()) columns.Add(reader.GetString(1));
            if (!columns.Contains("key") || !columns.Contains("value")) throw new UnreadableSaveException($"its table {sqlDataName} has other columns");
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
        lastData = readTable(sqliteConnection!);
        data = Utility.deepCopy(lastData);
    }

    /// <summary>The table as a map; of rows that repeat a key the last one counts, and a copy is kept first.</summary>
    private Dictionary<string, string?> readTable(SqliteConnection connection)
    {
        var map = new Dictionary<string, string?>();
        var rows = readAll(connection);
        foreach (var row in rows) map[row.key] = row.value;
        if (map.Count < rows.Count && connection.State == System.Data.ConnectionState.Open && connection == sqliteConnection)
        {
            keepCopy();
            report("The save repeats keys; the last row of each counts");
            PlayerNotice.post(PlayerNotice.SaveRepaired);
        }
        return map;
    }

    private List<SQLDataTable> readAll() => readAll(sqliteConnection ?? throw new InvalidOperationException("the save is not open"));

    private List<SQLDataTable> readAll(SqliteConnection connection)
    {
        statementCounts.reads++;
        using var cmd = command(connection, "SELECT * FROM " + quotedTable);
        using var reader = cmd.ExecuteReader();
        var keyColumn = reader.GetOrdinal("key");
        var valueColumn = reader.GetOrdinal("value");
        var rows = new List<SQLDataTable>();
        while (reader.Read())
        {
            if (reader.IsDBNull(keyColumn)) continue;
            rows.Add(new SQLDataTable { key = reader.GetString(keyColumn), value = reader.IsDBNull(valueColumn) ? null : reader.GetString(valueColumn) });
        }
        return rows;
    }

    /// <summary>Writes one key whether or not its row is there (one changed behind the store's back, or left by a save cut short).</summary>
    private void upsert(string key, string value)
    {
        upsertCommand ??= prepared("INSERT INTO " + quotedTable + " (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value", "$key", "$value");
        run(upsertCommand, key, value);
    }

    private void deleteSQLDataTable(string _Key)
    {
        statementCounts.deletes++;
        deleteCommand ??= prepared("DELETE FROM " + quotedTable + " WHERE key = $key", "$key");
        run(deleteCommand, _Key);
    }

    /// <summary>A statement kept for the life of the connection, with its parameters made once.</summary>
    private SqliteCommand prepared(string sql, params string[] parameters)
    {
        var cmd = sqliteConnection!.CreateCommand();
        cmd.CommandText = sql;
        foreach (var name in parameters) cmd.Parameters.Add(new SqliteParameter { ParameterName = name });
        return cmd;
    }

    private static void run(SqliteCommand cmd, params ReadOnlySpan<string> values)
    {
        if (faultInjection?.Invoke(cmd.CommandText) is { } fault) throw fault;
        for (var i = 0; i < values.Length; i++) cmd.Parameters[i].Value = values[i];
        cmd.ExecuteNonQuery();
    }

    private void deleteSQLDataTable(SQLDataTable _Row) => deleteSQLDataTable(_Row.key);

    private static SqliteCommand command(SqliteConnection connection, string sql)
    {
        if (faultInjection?.Invoke(sql) is { } fault) throw fault;
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd;
    }

    // the store's name becomes the table's name inside statements, so it must be a plain identifier
    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex TableName();
}

/// <summary>A database file that opens but is not a save this game can use (empty, other tables, other columns).</summary>
internal sealed class UnreadableSaveException(string message) : Exception(message);

/// <summary>How many statements of each kind a store has run.</summary>
public sealed class StatementCounts
{
    public int reads;
    public int inserts;
    public int updates;
    public int deletes;

    public int writes => inserts + updates + deletes;
}
