using Microsoft.Data.Sqlite;

namespace Kestro.Server;

/// <summary>
/// The server's SQLite file. Statements are interpolated strings whose holes become parameters, so no value can
/// reach the SQL text. Run them inside <see cref="Transact"/>.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int Corrupt = 11, NotADatabase = 26;
    private const long SchemaVersion = 1;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly Action<string> log;
    private readonly SqliteConnection connection;

    public Database(string path, Action<string> log)
    {
        (this.path, this.log) = (path, log);
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(source.ConnectionString);
        try
        {
            Open();
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            StartAnew(error);
        }
    }

    /// <summary>Runs the work alone, and has all of it on disk before returning; if it throws, none of it is.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            try
            {
                using var transaction = connection.BeginTransaction();
                var result = work();
                transaction.Commit();
                return result;
            }
            catch (SqliteException error) when (IsDamage(error))
            {
                StartAnew(error);
                throw;
            }
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Run(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public long? Number(FormattableString sql) => Value(sql) as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(FormattableString sql) => Value(sql) as string;

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private static bool IsDamage(SqliteException error) => error.SqliteErrorCode is Corrupt or NotADatabase;

    private void Open()
    {
        connection.Open();
        if (Text($"PRAGMA quick_check(1)") is not "ok" and var finding)
            throw new SqliteException(finding, Corrupt);
        Run($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        using var transaction = connection.BeginTransaction();
        var version = Number($"PRAGMA user_version");
        if (version == 0)
            CreateTables();
        else if (version != SchemaVersion)
            throw new InvalidDataException($"{path} was written by another version of the game.");
        transaction.Commit();
    }

    private void CreateTables()
    {
        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("schema.sql")!);
        using var command = connection.CreateCommand();
        command.CommandText = schema.ReadToEnd();
        command.ExecuteNonQuery();
    }

    private void StartAnew(SqliteException damage)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name));

        // Copied before the connection closes, since closing folds the log into the damaged file and deletes it.
        string[] suffixes = ["", "-wal"];
        foreach (var suffix in suffixes.Where(suffix => File.Exists(path + suffix)))
            File.Copy(path + suffix, aside + suffix, overwrite: true);
        connection.Close();
        foreach (var suffix in suffixes.Append("-shm"))
            File.Delete(path + suffix);

        log($"The database is damaged ({damage.Message}). It is kept as {aside}, and a new one takes its place.");
        Open();
    }

    private object? Value(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        command.CommandText = string.Format(sql.Format, names);
        return command;
    }
}
