using Microsoft.Data.Sqlite;
using Quorvane.Engine.Platform;

namespace Quorvane.Sandbox.Server.Store;

/// <summary>The SQLite database, used by one thread at a time. It opens on first use, which keeps it out of the game's start.</summary>
internal sealed class Database(string? directory) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const string InMemory = ":memory:";

    // With a write-ahead log, a process killed at any moment leaves the last whole transaction.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS players (account TEXT PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY, kind INTEGER NOT NULL, account TEXT NOT NULL, session TEXT NOT NULL, expires INTEGER NOT NULL);
        """;

    private readonly Lock _lock = new();
    private SqliteConnection? _connection;
    private SqliteTransaction? _transaction;
    private bool _isDisposed;

    private SqliteConnection Connection => _connection ??= Open();

    /// <summary>Runs the work alone, and keeps all of its writes or, when it throws, none. A nested call joins the outer one.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            if (_transaction is not null)
                return work();

            using var transaction = _transaction = Connection.BeginTransaction();
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                _transaction = null;
            }
        }
    }

    /// <summary>Runs one statement, whose parameters are $1, $2 and so on.</summary>
    /// <returns>The texts of the first row, or null when there is none.</returns>
    public string[]? Run(string sql, params object[] values)
    {
        lock (_lock)
        {
            using var command = new SqliteCommand(sql, Connection, _transaction);
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue($"${i + 1}", values[i]);

            using var reader = command.ExecuteReader();
            return reader.Read() ? [.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetString)] : null;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _isDisposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }

    private static SqliteConnection Connect(string source)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var schema = new SqliteCommand(Schema, connection);
            schema.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private SqliteConnection Open()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        try
        {
            return directory is null ? Connect(InMemory) : OpenFile(Path.Combine(Directory.CreateDirectory(directory).FullName, "sandbox.db"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SqliteException)
        {
            EngineLog.Warning($"The practice accounts cannot be kept in {directory}, so they last for this run only: {exception.Message}");
            return Connect(InMemory);
        }
    }

    private static SqliteConnection OpenFile(string file)
    {
        try
        {
            return Connect(OwnerOnly(file));
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // It held only play money, and a fresh start beats a game that nobody can sign in to.
            File.Move(file, file + ".damaged", overwrite: true);
            File.Delete(file + "-wal");
            return Connect(OwnerOnly(file));
        }
    }

    /// <summary>
    /// Makes the file the owner's alone, as every other file in the data folder is. SQLite gives its log files the
    /// database's own permissions, so this covers them too.
    /// </summary>
    private static string OwnerOnly(string file)
    {
        if (OperatingSystem.IsWindows())
            return file;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (File.Exists(file))
            File.SetUnixFileMode(file, ownerOnly);
        else
            new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly }).Dispose();
        return file;
    }
}
