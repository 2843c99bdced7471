/*
 * Keeps one SQLite connection open for the life of the object and runs the server's SQL through
 * it. Opening creates missing tables and adds two columns that older files may lack, so callers
 * find the schema ready. Statements pass through Prepare, which turns interpolated holes into
 * parameters. Execute and Query take no lock of their own: work whose statements must stand or
 * fall together, such as a charge and its balance, belongs inside one Atomically call.
 */
using Microsoft.Data.Sqlite;

namespace Orvanta.Server.Data;

/// <summary>
/// The SQLite file. Statements are interpolated strings whose holes become bound parameters, so no value ever becomes SQL.
/// </summary>
public sealed class Database : IDisposable
{
    readonly SqliteConnection _connection;
    readonly Lock _turn = new();

    public Database(string path)
    {
        // Without pooling, Dispose really closes the file instead of parking the handle for reuse.
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Execute($"""
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                user_id_hash TEXT UNIQUE,
                password_hash TEXT,
                ballots INTEGER NOT NULL CHECK (ballots >= 0));
            CREATE TABLE IF NOT EXISTS logins (
                token_hash TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts, address TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS scores (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                challenge INTEGER NOT NULL, account INTEGER NOT NULL REFERENCES accounts, score INTEGER NOT NULL,
                UNIQUE (challenge, account));
            CREATE TABLE IF NOT EXISTS seats (
                city INTEGER PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts,
                price INTEGER NOT NULL, bought INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS seats_sync (time INTEGER NOT NULL);
            INSERT INTO seats_sync SELECT 1 WHERE NOT EXISTS (SELECT * FROM seats_sync);
            CREATE TABLE IF NOT EXISTS spendings (
                account INTEGER NOT NULL REFERENCES accounts, amount INTEGER NOT NULL, object TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS charges (
                account INTEGER NOT NULL REFERENCES accounts, ballots INTEGER NOT NULL, object TEXT NOT NULL, payment TEXT);
            CREATE TABLE IF NOT EXISTS payments (
                account INTEGER NOT NULL REFERENCES accounts, id TEXT NOT NULL, ballots INTEGER NOT NULL, object TEXT NOT NULL,
                state INTEGER NOT NULL, item TEXT, PRIMARY KEY (account, id));
            CREATE TABLE IF NOT EXISTS latest_logins (
                account INTEGER PRIMARY KEY REFERENCES accounts, address TEXT NOT NULL, time INTEGER NOT NULL);
            """);

        // Files from before a charge was bound to its id and to what it bought: their charges are bound to nothing.
        if (Number($"SELECT count(*) FROM pragma_table_info('charges') WHERE name = 'payment'") == 0)
            Execute($"ALTER TABLE charges ADD COLUMN payment TEXT");
        // SQLite has no ADD COLUMN IF NOT EXISTS, so the column is counted first: 0 adds it, with
        // NULL in existing rows, and 1 leaves the table alone.
        if (Number($"SELECT count(*) FROM pragma_table_info('payments') WHERE name = 'item'") == 0)
            Execute($"ALTER TABLE payments ADD COLUMN item TEXT");
    }

    /// <summary>Runs one request's work alone, and keeps its changes only if it returns.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (_turn)
        {
            // An exception from the work skips Commit, and disposing the transaction rolls it
            // back. Calls must not nest: the lock lets the same thread in again, but SQLite
            // refuses a second transaction on the connection.
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        // A DELETE that matches nothing gives 0, which NoteSpending takes as a missing charge.
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        // Rows are read into a list before the reader closes, so the callback must copy out what
        // it needs.
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row, or null without rows.</summary>
    public long? Number(FormattableString sql) => Query<long?>(sql, row => row.GetInt64(0)).FirstOrDefault();

    public void Dispose() => _connection.Dispose();

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = _connection.CreateCommand();
        // Select is lazy: parameters are added while the spread below enumerates it, which must
        // happen only once. A null becomes DBNull, so "payment IS {null}" finds unbound charges.
        var names = sql.GetArguments()
            .Select(object (value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
        // "id = {5}" arrives as "id = {0}" and leaves as "id = $p0". Holes can therefore hold
        // values, not table or column names.
        command.CommandText = string.Format(null, sql.Format, [.. names]);
        return command;
    }
}
