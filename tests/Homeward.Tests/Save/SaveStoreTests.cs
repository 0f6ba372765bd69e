/*
 * Exercises the key-value save store against a real SQLite file in the fixture's data folder. Each
 * test gets a store from SQLManager, edits its data dictionary and calls dataSave, then checks the
 * statement counters or what a store opened afresh reads back. SQLManager and PlayerNotice hold
 * static state, so Dispose resets both before the fixture goes.
 */
using Homeward.Core;
using Homeward.Save;
using Homeward.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Homeward.Tests.Save;

public class SaveStoreTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        SQLManager.closeAll();
        PlayerNotice.clear();
        fx.Dispose();
    }

    private static SQLData Reopen()
    {
        // createSQL returns the same instance for a name that is already open, so without closeAll
        // the assertions would read the old in-memory dictionary and not the file.
        SQLManager.closeAll();
        return SQLManager.createSQL("saveData");
    }

    [Fact]
    public void Saves_write_only_what_changed_and_touch_nothing_when_nothing_did()
    {
        var store = SQLManager.createSQL("saveData");
        Assert.Same(store, SQLManager.createSQL("saveData"));
        Assert.Empty(store.data);

        store.data["a"] = "1";
        store.data["b"] = "2";
        store.dataSave();
        Assert.Equal((2, 0, 0), (store.statementCounts.inserts, store.statementCounts.updates, store.statementCounts.deletes));

        // Reads and writes are compared together: a save with no edits, and one after assigning
        // the value already stored, must move neither.
        var before = (store.statementCounts.writes, store.statementCounts.reads);
        store.dataSave();
        store.data["a"] = "1";
        store.dataSave();
        Assert.Equal(before, (store.statementCounts.writes, store.statementCounts.reads));

        // Two assignments before one save cost a single update, and only the last value reaches
        // the file.
        store.data["a"] = "x";
        store.data["a"] = "3";
        store.dataSave();
        Assert.Equal(1, store.statementCounts.updates);

        // The counters are cumulative: "c" lifts inserts from 2 to 3, removing "b" makes the first
        // delete, and updates stays at 1 from the step before. The null value comes back as the
        // text "null".
        store.data.Remove("b");
        store.data["c"] = null;
        store.dataSave();
        Assert.Equal((3, 1, 1), (store.statementCounts.inserts, store.statementCounts.updates, store.statementCounts.deletes));

        var reopened = Reopen();
        Assert.Equal(new Dictionary<string, string?> { ["a"] = "3", ["c"] = "null" }, reopened.data);
    }

    [Fact]
    public void A_row_added_behind_the_store_is_overwritten_without_a_fault()
    {
        var store = SQLManager.createSQL("saveData");
        // The row goes in after the store has loaded, so its dictionary knows nothing of "k" and
        // the save meets a key that already exists.
        using (var side = new SqliteConnection($"Data Source={store.dbPath};Pooling=False"))
        {
            side.Open();
            using var cmd = side.CreateCommand();
            cmd.CommandText = "INSERT INTO saveData (key, value) VALUES ('k', 'old')";
            cmd.ExecuteNonQuery();
        }
        store.data["k"] = "new";
        store.dataSave();
        Assert.True(store.savedFlg);
        Assert.Equal("new", Reopen().data["k"]);
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_replaced()
    {
        // The bad file must be in place before createSQL, which is what opens it.
        var path = Path.Combine(fx.DataDir, "Homeward.db");
        File.WriteAllText(path, "this is not a database, it is a shopping list");

        var store = SQLManager.createSQL("saveData");
        store.data["a"] = "1";
        store.dataSave();

        Assert.NotNull(store.damagedCopyPath);
        Assert.Equal("this is not a database, it is a shopping list", File.ReadAllText(store.damagedCopyPath!));
        Assert.Equal("1", Reopen().data["a"]);
        Assert.Equal(PlayerNotice.SaveReplaced, PlayerNotice.take());
    }

    [Fact]
    public void Store_names_cannot_change_a_statement() =>
        Assert.Throws<ArgumentException>(() => new SQLData("saveData; DROP TABLE saveData"));
}
