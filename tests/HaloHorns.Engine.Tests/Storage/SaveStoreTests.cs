/*
 * Checks SaveStore, a typed key store kept in a SQLite file, mostly by writing, disposing and
 * opening a second store on the same folder. Other tests prepare the file first, through Damage or
 * RunSql, and then check what the store recovers, skips or moves aside. ErrorLines gathers the log
 * lines that mention the test's folder, so the tests can count errors as well as values. Where it
 * is created matters: only lines written after that point are counted.
 */
using HaloHorns.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace HaloHorns.Engine.Tests.Storage;

public class SaveStoreTests
{
    [Fact]
    public void Values_of_each_type_survive_reopening_exactly()
    {
        using var folder = new TempFolder();
        (string Key, int Value)[] ints = [("LEVEL", 12), ("level", -3), ("Get different wings", 1), ("min", int.MinValue), ("max", int.MaxValue)];
        (string Key, float Value)[] floats = [("ProgressNumber", 0.7f), ("nan", float.NaN), ("inf", float.PositiveInfinity), ("negative zero", -0f), ("tiny", float.Epsilon)];
        (string Key, string Value)[] strings = [("Language", "Russian"), ("empty", ""), ("ru", "Запуск рекламы"), ("quote", "it's'; DROP TABLE saved_keys; --"), ("", "empty key")];

        using (var store = new SaveStore(folder.Path))
        {
            foreach (var (key, value) in ints)
            {
                // Each int is written twice, so the reopened file must hold the replacement and
                // not the first value.
                store.SetInt(key, 99);
                store.SetInt(key, value);
            }

            foreach (var (key, value) in floats)
            {
                store.SetFloat(key, value);
            }

            foreach (var (key, value) in strings)
            {
                store.SetString(key, value);
            }
        }

        using var reopened = new SaveStore(folder.Path);
        Assert.True(reopened.IsPersistent);
        foreach (var (key, value) in ints)
        {
            Assert.Equal(value, reopened.GetInt(key));
        }

        foreach (var (key, value) in floats)
        {
            // Compares bit patterns because -0f equals 0f in an ordinary comparison, so a lost
            // sign would go unseen. The default of 5 shows up if the key is missing.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat(key, 5f)));
        }

        foreach (var (key, value) in strings)
        {
            // The default "absent" tells a stored empty string from a key that was not found.
            Assert.Equal(value, reopened.GetString(key, "absent"));
        }
    }

    [Fact]
    public void Absent_keys_and_keys_written_as_another_type_read_as_the_default()
    {
        using var folder = new TempFolder();
        using var store = new SaveStore(folder.Path);

        Assert.Equal((0, 0f, ""), (store.GetInt("LEVEL"), store.GetFloat("ProgressNumber"), store.GetString("Language")));
        Assert.Equal((1, 5f, "English"), (store.GetInt("LEVEL", 1), store.GetFloat("CurrentSensitivity", 5f), store.GetString("Language", "English")));
        Assert.False(store.HasKey("LEVEL"));

        // An int written to a float key reads as absent through GetFloat, and the other way round.
        store.SetInt("musicVolume", 1);
        Assert.Equal(0.7f, store.GetFloat("musicVolume", 0.7f));
        Assert.Equal("", store.GetString("musicVolume"));
        Assert.True(store.HasKey("musicVolume"));
        store.SetFloat("musicVolume", 0.5f);
        // A key holds one value of one type: writing the float replaced the int, so GetInt now
        // falls back to 0.
        Assert.Equal((0, 0.5f), (store.GetInt("musicVolume"), store.GetFloat("musicVolume")));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_reopening()
    {
        using var folder = new TempFolder();
        using (var store = new SaveStore(folder.Path))
        {
            store.SetInt("Score", 40);
            store.SetString("Domen", "ru");
            store.DeleteKey("Score");
            // Deleting a key that does not exist must pass quietly.
            store.DeleteKey("never written");
            Assert.False(store.HasKey("Score"));
        }

        using var reopened = new SaveStore(folder.Path);
        Assert.Equal((false, 7, "ru"), (reopened.HasKey("Score"), reopened.GetInt("Score", 7), reopened.GetString("Domen")));
    }

    /// <summary>
    /// Each name must match a case in Damage, which throws for any other.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "garbage", "truncated", "another program's database", "newer layout" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_error_and_a_fresh_one_is_used(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveStore.FileName);
        Damage(path, damage);
        // The bytes are read before the store opens the file, to prove later that the moved file
        // is unchanged.
        var original = File.ReadAllBytes(path);
        using var errors = new ErrorLines(folder.Path);

        using (var store = new SaveStore(folder.Path))
        {
            Assert.True(store.IsPersistent);
            // In the truncated case "key 1" was written before the cut, so this shows that the
            // store starts fresh instead of salvaging rows.
            Assert.False(store.HasKey("key 1"));
            store.SetInt("LEVEL", 3);
        }

        // A write-ahead log may be moved along with the database and match the same pattern; the
        // filter leaves it out, so exactly one main file is expected.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SaveStore.FileName + ".corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(errors.Lines);
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);

        using var reopened = new SaveStore(folder.Path);
        Assert.Equal(3, reopened.GetInt("LEVEL"));
        // Still the same single line: reopening the fresh file must not report the damage again.
        Assert.Single(errors.Lines);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_alone_and_keys_live_in_memory()
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveStore.FileName);
        // A folder standing at the database path makes the file impossible to open without being a
        // damaged database.
        Directory.CreateDirectory(path);
        using var errors = new ErrorLines(folder.Path);

        using var store = new SaveStore(folder.Path);
        store.SetInt("LEVEL", 4);

        Assert.False(store.IsPersistent);
        Assert.Equal(4, store.GetInt("LEVEL"));
        Assert.True(Directory.Exists(path));
        // Lists folders as well as files, since the thing that must not be moved here is a folder.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.corrupt-*"));
        Assert.Contains(path, Assert.Single(errors.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_stores_opening_one_fresh_folder_at_once_both_keep_it()
    {
        // The clash depends on timing, so it is tried 40 times, each in a new folder where both
        // stores have to create the file.
        for (var round = 0; round < 40; round++)
        {
            using var folder = new TempFolder();
            using var errors = new ErrorLines(folder.Path);
            // Holds each thread until both have arrived, so the two constructors start as close
            // together as possible.
            using var start = new Barrier(2);
            var stores = new SaveStore[2];
            Parallel.For(0, 2, i =>
            {
                start.SignalAndWait();
                stores[i] = new SaveStore(folder.Path);
            });

            Assert.All(stores, store => Assert.True(store.IsPersistent, string.Join('\n', errors.Lines)));
            Array.ForEach(stores, store => store.Dispose());
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            Assert.Empty(errors.Lines);
        }
    }

    [Fact]
    public void Rows_whose_value_is_not_of_their_type_read_as_absent_with_one_error()
    {
        using var folder = new TempFolder();
        // Opening and disposing a store creates the file and its table, ready for the raw rows
        // below.
        new SaveStore(folder.Path).Dispose();
        // The columns are key, type (0 int, 1 float, 2 string) and value. Four rows are bad: text
        // under an int, 1099511627776 which is too big for an int, text under a float, and a
        // number under a string. The whole number 2 under a float is accepted and reads as 2f.
        RunSql(folder.File(SaveStore.FileName), """
            INSERT INTO saved_keys VALUES ('text level', 0, 'twelve'), ('huge level', 0, 1099511627776), ('level', 0, -5),
                ('text speed', 1, 'fast'), ('whole speed', 1, 2), ('number name', 2, 7);
            """);
        using var errors = new ErrorLines(folder.Path);

        using var store = new SaveStore(folder.Path);

        Assert.Equal((1, 1, -5), (store.GetInt("text level", 1), store.GetInt("huge level", 1), store.GetInt("level", 1)));
        Assert.Equal((0.5f, 2f, "none"), (store.GetFloat("text speed", 0.5f), store.GetFloat("whole speed"), store.GetString("number name", "none")));
        Assert.Contains("skipped 4 rows", Assert.Single(errors.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Values_outside_their_key_s_range_read_as_the_default_with_one_error_per_key()
    {
        using var folder = new TempFolder();
        using var errors = new ErrorLines(folder.Path);
        using var store = new SaveStore(folder.Path);
        // Both ends of a range are allowed, so speed 1 and 10 are kept. The item_ rule covers
        // item_3 but not item_x, and keys without a rule, such as "free", accept any value, even
        // NaN.
        store.Ranges = new SavedRanges().Number("level", 1, 100).Number("speed", 1, 10).NumberedKeys("item_", 0, 1).Text("language", "Russian", "English");
        (string Key, float Value, bool Kept)[] floats =
            [("speed", 1f, true), ("speed", 10f, true), ("speed", 0.99f, false), ("speed", float.NaN, false), ("speed", float.PositiveInfinity, false), ("speed", 1e30f, false), ("free", float.NaN, true)];
        (string Key, int Value, bool Kept)[] ints =
            [("level", 100, true), ("level", -5, false), ("level", 101, false), ("item_3", 1, true), ("item_3", 2, false), ("item_x", 2, true)];
        (string Key, string Value, bool Kept)[] texts = [("language", "Russian", true), ("language", "Klingon", false), ("other", "Klingon", true)];

        foreach (var (key, value, kept) in floats)
        {
            store.SetFloat(key, value);
            // The set itself is not refused; the range shows on reading, where a value outside it
            // gives the caller's default.
            Assert.Equal(kept ? value : -1f, store.GetFloat(key, -1f));
        }

        foreach (var (key, value, kept) in ints)
        {
            store.SetInt(key, value);
            Assert.Equal(kept ? value : -1, store.GetInt(key, -1));
        }

        foreach (var (key, value, kept) in texts)
        {
            store.SetString(key, value);
            Assert.Equal(kept ? value : "default", store.GetString(key, "default"));
        }

        // Read every frame, told once: one line for each of the four keys, naming the file and the value.
        store.GetInt("level", 1);
        // The four keys are speed, level, item_3 and language. Repeated bad values for one key,
        // such as NaN after 0.99 for speed, add no further line.
        Assert.Equal(4, errors.Lines.Count);
        Assert.All(errors.Lines, line => Assert.Contains(store.DatabasePath, line, StringComparison.Ordinal));
        // The float loop runs first and 0.99 is its first refused value, so that is what the first
        // line must name.
        Assert.Contains("\"speed\"", errors.Lines[0], StringComparison.Ordinal);
        Assert.Contains("0.99", errors.Lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Puts a file at the path that the store must refuse, in the way the name says. The cases that
    /// use a store dispose it before the file is altered.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[8192];
                // A fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "truncated":
                using (var store = new SaveStore(Path.GetDirectoryName(path)!))
                {
                    for (var i = 0; i < 400; i++)
                    {
                        // Writes 40,000 characters in all, so the file is much larger than its
                        // header and halving it removes real content.
                        store.SetString("key " + i, new string('x', 100));
                    }
                }

                using (var file = new FileStream(path, FileMode.Open))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case "another program's database":
                // A valid SQLite database, but without the saved_keys table that the store uses.
                RunSql(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
            case "newer layout":
                new SaveStore(Path.GetDirectoryName(path)!).Dispose();
                // SQLite leaves user_version to the application; the tables stay as the store made
                // them and only this number differs.
                RunSql(path, "PRAGMA user_version = 9;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static void RunSql(string path, string sql)
    {
        // Pooling is off so that disposing the connection really closes the file, and a store can
        // then open or move it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
