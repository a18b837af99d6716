using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Roadstead.Server;

/// <summary>
/// The SQLite file in the data folder, which one server at a time may open. Any thread may use it.
/// Statements name their values $1, $2 and so on.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "roadstead.db";

    private const string LockFileName = "server.lock";
    private const int SchemaVersion = 1;
    private const int ReceiptKeyLength = 32;

    private static readonly string Schema = $"""
        PRAGMA user_version = {SchemaVersion};
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            guest_digest BLOB NOT NULL UNIQUE,
            last_login INTEGER NOT NULL DEFAULT 0,
            castle_level INTEGER NOT NULL DEFAULT 0,
            city BLOB);
        CREATE TABLE bindings (
            account_id INTEGER NOT NULL REFERENCES accounts,
            platform INTEGER NOT NULL,
            name TEXT NOT NULL,
            PRIMARY KEY (account_id, platform),
            UNIQUE (platform, name));
        CREATE TABLE orders (id TEXT PRIMARY KEY, account_id INTEGER NOT NULL REFERENCES accounts);
        CREATE TABLE receipt_key (key BLOB NOT NULL);
        INSERT INTO receipt_key VALUES ($1);
        """;

    private readonly Lock _lock = new();
    private readonly SqliteConnection _connection;
    private FileStream? _folderLock;

    private Database(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    /// <exception cref="ServerStartException">The folder is in use or unusable, or the file is damaged; nothing is overwritten.</exception>
    public static Database Open(string folder)
    {
        var folderLock = LockFolder(folder);
        var path = Path.Combine(folder, FileName);
        Database? database = null;
        try
        {
            var isNew = IsBlank(path);
            database = new Database(path, SqliteOpenMode.ReadWriteCreate) { _folderLock = folderLock };
            database.Prepare(path, isNew);
            return database;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            folderLock.Dispose();
            throw new ServerStartException(
                $"The saved games in {path} cannot be opened ({error.Message.TrimEnd('.')}). The file has been left as it is: "
                + "restore it from a backup, or move it away to start afresh.",
                error);
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object[] values)
    {
        lock (_lock)
        {
            using var command = Command(sql, values);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        lock (_lock)
        {
            using var command = Command(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>Commits all of the work's statements, or none when it throws.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _connection.Dispose();
            _folderLock?.Dispose();
        }
    }

    /// <summary>The operating system lets go of the lock when the process ends, however it ends.</summary>
    private static FileStream LockFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Only this proves that the folder takes new files: on a read-only disk, a lock left from an earlier run refuses to
            // open as one held by another server does.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(folder, error);
        }

        var path = Path.Combine(folder, LockFileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ServerStartException($"The saved games in {folder} are in use. Close the other Roadstead and try again.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, error);
        }
    }

    private static ServerStartException Unwritable(string folder, Exception error) =>
        new($"The saved games folder '{folder}' cannot be written. Make it writable and try again.", error);

    /// <summary>Whether the tables are still to be made. Looks without writing, and throws unless the file is sound and ours.</summary>
    private static bool IsBlank(string path)
    {
        if (!File.Exists(path))
            return true;

        using var file = new Database(path, SqliteOpenMode.ReadOnly);
        if (file.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            throw new InvalidDataException("the database is damaged");
        if (file.Query("SELECT name FROM sqlite_schema", row => row.GetString(0)) is [])
            return true;
        if (file.Query("PRAGMA user_version", row => row.GetInt32(0)) is not [SchemaVersion])
            throw new InvalidDataException("another program or a newer version wrote it");
        return false;
    }

    private void Prepare(string path, bool isNew)
    {
        // The file holds the receipt key.
        if (isNew && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        // A commit then outlives the process without waiting for the disk; a power cut may cost the last moments, never the file.
        Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
        if (isNew)
            InTransaction(() => Execute(Schema, RandomNumberGenerator.GetBytes(ReceiptKeyLength)));

        // A file that may not be written opens all the same; only a write tells.
        Execute($"PRAGMA user_version = {SchemaVersion}");
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
