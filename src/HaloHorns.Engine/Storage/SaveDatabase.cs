using HaloHorns.Engine.Hosting;
using Microsoft.Data.Sqlite;

namespace HaloHorns.Engine.Storage;

/// <summary>
/// The SQLite file behind the saved keys. WAL journal with full sync: each write is its own
/// committed transaction and survives a killed process. The two writing statements are
/// prepared once and reused with bound parameters.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    private const long SchemaVersion = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string CreateSchema =
        "CREATE TABLE saved_keys (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "kind INTEGER NOT NULL CHECK (kind IN (0, 1, 2)), " +
        // No declared type: ints stay integers, floats reals, strings text.
        "value) WITHOUT ROWID; " +
        $"PRAGMA user_version = {SchemaVersion};";

    // Boxed once so a write does not box the kind again.
    private static readonly object[] KindValues = [(long)SaveKind.Int, (long)SaveKind.Float, (long)SaveKind.String];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    private SaveDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO saved_keys (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        // Untyped: the bound value's own type decides how SQLite stores it.
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM saved_keys WHERE key = $key;";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>Opens the file (creating it when absent), checks it and reads every key into <paramref name="values"/>.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or read.</exception>
    /// <exception cref="InvalidDataException">The file is a database of another shape.</exception>
    public static SaveDatabase Open(string path, Dictionary<string, SavedValue> values)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, closing really closes the file, so a bad one can be moved aside.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();

            // Look before changing anything, so a file that is not ours is moved aside untouched.
            CheckIntegrity(connection);
            PrepareSchema(connection);
            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection, "PRAGMA synchronous = FULL;");

            ReadAll(connection, path, values);
            return new SaveDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True for a file that is damaged or not ours, as opposed to one that merely cannot be opened now.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is InvalidDataException || (e is SqliteException s && (s.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase);

    public void Write(string key, SavedValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = KindValues[(int)value.Kind];
        _upsertValue.Value = value.Kind switch
        {
            SaveKind.Int => value.Bits,
            // SQLite has no NaN; NULL stands for it and reads back as NaN.
            SaveKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.Text,
        };
        _upsert.ExecuteNonQuery();
    }

    /// <summary>Writes all the values in one transaction: after a crash the file holds all of them or none.</summary>
    public void WriteAll(ReadOnlySpan<(string Key, SavedValue Value)> values)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        try
        {
            foreach (var (key, value) in values)
            {
                Write(key, value);
            }

            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
        }
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        using var reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            problems.Add(reader.GetString(0));
        }

        if (problems is not ["ok"])
        {
            throw new InvalidDataException("integrity check failed: " + string.Join("; ", problems));
        }
    }

    /// <summary>
    /// Checks the layout and gives an empty file its tables, all in one write transaction: another
    /// process creating the tables at the same moment is waited for, never taken for another
    /// program's tables half made.
    /// </summary>
    private static void PrepareSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        var version = Scalar(transaction, "PRAGMA user_version;");
        if (version == 0)
        {
            if (Scalar(transaction, "SELECT count(*) FROM sqlite_master;") != 0)
            {
                throw new InvalidDataException("it holds tables of another program");
            }

            using var create = connection.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = CreateSchema;
            create.ExecuteNonQuery();
            transaction.Commit();
            return;
        }

        if (version != SchemaVersion)
        {
            throw new InvalidDataException($"layout version {version}, expected {SchemaVersion}");
        }

        if (Scalar(transaction, "SELECT count(*) FROM pragma_table_info('saved_keys') WHERE name IN ('key', 'kind', 'value');") != 3)
        {
            throw new InvalidDataException("the saved_keys table is missing or has other columns");
        }

        transaction.Commit();
    }

    private static void ReadAll(SqliteConnection connection, string path, Dictionary<string, SavedValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM saved_keys;";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            var key = reader.GetString(0);

            // The value's own storage class, so text in an int row or an int beyond 32 bits is
            // not quietly read as some other number.
            switch ((SaveKind)reader.GetInt64(1), reader.GetValue(2))
            {
                case (SaveKind.Int, long n) when n is >= int.MinValue and <= int.MaxValue:
                    values[key] = SavedValue.FromInt((int)n);
                    break;
                case (SaveKind.Float, DBNull):
                    values[key] = SavedValue.FromFloat(float.NaN);
                    break;
                case (SaveKind.Float, double or long):
                    values[key] = SavedValue.FromFloat((float)reader.GetDouble(2));
                    break;
                case (SaveKind.String, string text):
                    values[key] = SavedValue.FromString(text);
                    break;
                default:
                    skipped++;
                    break;
            }
        }

        if (skipped > 0)
        {
            Log.Error($"Saved keys: skipped {skipped} rows without a usable value in {path}.");
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long Scalar(SqliteTransaction transaction, string sql)
    {
        using var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
