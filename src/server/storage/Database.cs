using Microsoft.Data.Sqlite;

namespace Kestro.Server;

/// <summary>
/// The server's SQLite file. Statements are interpolated strings whose holes become parameters, so no value can
/// reach the SQL text. Run them inside <see cref="Transact"/>.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int Corrupt = 11, NotADatabase = 26;
    private const long SchemaVersion = 2;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly Action<string> log;
    private readonly SqliteConnection connection;

    /// <exception cref="UnreadableDataException">The file is damaged or newer than this server.</exception>
    public Database(string path, Action<string> log)
    {
        (this.path, this.log) = (path, log);
        Inspect();
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(source.ConnectionString);
        try
        {
            Open();
        }
        catch
        {
            connection.Dispose();
            throw;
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
                log($"The database {path} is damaged: {error.Message}");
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

    /// <summary>
    /// Checks the file through a connection that cannot write: closing one that can would fold the write-ahead log
    /// into a damaged file. The log and its index that such a reader makes are taken away again.
    /// </summary>
    private void Inspect()
    {
        if (!File.Exists(path))
            return;
        string[] companions = [.. new[] { "-wal", "-shm" }.Where(suffix => !File.Exists(path + suffix))];
        try
        {
            Check();
        }
        finally
        {
            foreach (var suffix in companions)
                File.Delete(path + suffix);
        }
    }

    private void Check()
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = SqliteOpenMode.ReadOnly,
        };
        using var reader = new SqliteConnection(source.ConnectionString);
        try
        {
            reader.Open();
            using var check = reader.CreateCommand();
            check.CommandText = "PRAGMA quick_check(1)";
            var finding = $"{check.ExecuteScalar()}".ReplaceLineEndings(" ");
            if (finding != "ok")
                throw new UnreadableDataException(path, $"it is damaged ({finding}).");
            check.CommandText = "PRAGMA user_version";
            if ((long)check.ExecuteScalar()! > SchemaVersion)
                throw new UnreadableDataException(path, "it was written by a newer version of the game.");
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            throw new UnreadableDataException(path, $"it is damaged ({error.Message}).");
        }
    }

    private void Open()
    {
        connection.Open();
        Run($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        using var transaction = connection.BeginTransaction();
        Upgrade(Number($"PRAGMA user_version") ?? 0);
        transaction.Commit();
    }

    /// <summary>Brings the tables from the version found up to this one, in the transaction of the start.</summary>
    private void Upgrade(long version)
    {
        if (version == 0)
        {
            RunScript("schema.sql");
            return;
        }

        for (var next = version + 1; next <= SchemaVersion; next++)
            RunScript($"migrate-{next}.sql");
    }

    private void RunScript(string name)
    {
        using var script = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream(name)!);
        using var command = connection.CreateCommand();
        command.CommandText = script.ReadToEnd();
        command.ExecuteNonQuery();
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
