/*
 * Exercises ProgressStore against real SQLite files: reading back values, defaults, reopening,
 * locks, damaged files and files that cannot be written. Open builds stores over one folder and
 * one log, so a second store in a test meets the file the first one left. Where a file must be
 * damaged or locked, a plain SqliteConnection does it behind the store's back. The log is part of
 * the contract: a healthy run writes nothing to it, and each trouble has its expected line.
 */
using Microsoft.Data.Sqlite;
using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Platform.Tests.Storage;

public sealed class ProgressStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly Log _log = new() { ToConsole = false };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call gives a separate store, which the caller must dispose before the folder is
    /// deleted.
    /// </summary>
    ProgressStore Open() => new(_folder.Path, _log);

    /// <summary>
    /// The values stay within the enumeration's 0 to 3, and so does 3 - number. With 0, the int 0
    /// reads back as TouchButtons, then Joystick is saved and reads back as 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ControllerType_IntAndEnumeration_ReadBackAsEachOther(int number)
    {
        using var store = Open();

        store.Save("CONTROLLER_TYPE", number);
        Assert.Equal((ControlScheme)number, store.Load("CONTROLLER_TYPE", ControlScheme.SteeringWheel));
        Assert.Equal((ControlScheme)number, store.LoadEnum<ControlScheme>("CONTROLLER_TYPE"));

        store.Save("CONTROLLER_TYPE", (ControlScheme)(3 - number));
        Assert.Equal(3 - number, store.Load("CONTROLLER_TYPE", 0));
        Assert.Equal(3 - number, store.LoadInt("CONTROLLER_TYPE"));
    }

    /// <summary>
    /// The defaults passed include SteeringWheel (2) and true, so a store that ignored them and
    /// gave zero would fail. Loading with a default is silent and does not create the key.
    /// </summary>
    [Fact]
    public void Load_MissingKey_GivesEachEncodingItsDefault()
    {
        using var store = Open();

        Assert.Equal(0, store.Load("CONTROLLER_TYPE", 0));
        Assert.Equal(ControlScheme.SteeringWheel, store.Load("CONTROLLER_TYPE", ControlScheme.SteeringWheel));
        Assert.True(store.Load("SOUND", true));
        Assert.False(store.Exists("CONTROLLER_TYPE"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Save_SurvivesReopening()
    {
        using (var store = Open())
        {
            store.Save("COINS", 1250);
            store.Save("COINS", -40);
            store.Save("PRIVACYPOLICY", true);
            store.Save("OBJECT_LOCK3", false);
            store.Save("CONTROLLER_TYPE", ControlScheme.Joystick);
        }

        // The first store is closed by now, so these values come from disk. The defaults passed
        // below differ from what was saved, so a lost value cannot pass as a kept one.
        using var reopened = Open();
        Assert.Equal(-40, reopened.LoadInt("COINS"));
        Assert.True(reopened.LoadBool("PRIVACYPOLICY"));
        Assert.True(reopened.Exists("OBJECT_LOCK3"));
        Assert.False(reopened.Load("OBJECT_LOCK3", true));
        Assert.Equal(ControlScheme.Joystick, reopened.Load("CONTROLLER_TYPE", ControlScheme.TouchButtons));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Keys_AreCaseSensitive()
    {
        using var store = Open();

        store.Save("COINS", 5);
        store.Save("Coins", 7);

        Assert.Equal(5, store.LoadInt("COINS"));
        Assert.Equal(7, store.LoadInt("Coins"));
        Assert.False(store.Exists("coins"));
    }

    /// <summary>
    /// Without a default from the caller, a missing key counts as a fault: the load still gives
    /// false or 0, but logs a line naming the key.
    /// </summary>
    [Fact]
    public void LoadOfKeyThatMustExist_Missing_LogsAndGivesZero()
    {
        using var store = Open();

        Assert.False(store.LoadBool("OBJECT_LOCK1"));
        Assert.Equal(0, store.LoadInt("COINS"));

        Assert.Contains("Progress store has no value for OBJECT_LOCK1; using 0", _log.Lines);
        Assert.Contains("Progress store has no value for COINS; using 0", _log.Lines);
    }

    [Fact]
    public void CorruptFile_IsMovedAside_AndDefaultsServed()
    {
        var garbage = new byte[8192];
        // Seeded noise gives the same bytes on each run, and they do not begin with SQLite's file
        // header.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(_folder.File(ProgressStore.FileName), garbage);

        using (var store = Open())
        {
            Assert.Equal(1000, store.Load("COINS", 1000));
            store.Save("COINS", 900);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, ProgressStore.FileName + ".corrupt-*"));
        // The bad file must be moved byte for byte, not rewritten, so that its content stays
        // available.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith($"Progress store {_folder.File(ProgressStore.FileName)} could not be used (", line);
        Assert.EndsWith($"moved it to {aside} and starting with defaults", line);
        // Reading 900 from a new store shows that the replacement was a real file on disk and not
        // values held in memory.
        using var reopened = Open();
        Assert.Equal(900, reopened.LoadInt("COINS"));
    }

    [Fact]
    public void DatabaseWithForeignTable_IsMovedAside()
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled handle
        // would stay open while the store tries to move it.
        using (var other = new SqliteConnection($"Data Source={_folder.File(ProgressStore.FileName)};Pooling=False"))
        {
            other.Open();
            using var create = other.CreateCommand();
            // This is a valid database whose progress table lacks the key and value columns, so
            // the store must check more than whether the file opens.
            create.CommandText = "CREATE TABLE progress (name TEXT)";
            create.ExecuteNonQuery();
        }

        using var store = Open();
        store.Save("SOUND", false);

        Assert.False(store.Load("SOUND", true));
        Assert.Contains(_log.Lines, l => l.Contains("moved it to"));
    }

    [Fact]
    public void SecondCopy_WhileFirstHoldsTheWriteLock_OpensWithoutMovingTheFileAside()
    {
        using var first = Open();
        first.Save("COINS", 10);
        using var other = new SqliteConnection($"Data Source={first.FilePath};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // BEGIN IMMEDIATE takes the write lock at once but still lets others read. The second
            // store must therefore open and load without writing, and must not take a busy file
            // for a broken one.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }

        using var second = Open();

        Assert.Equal(10, second.LoadInt("COINS"));
        using (var commit = other.CreateCommand())
        {
            commit.CommandText = "COMMIT";
            commit.ExecuteNonQuery();
        }
        // Saving works only now that the lock is released. The first store then reads 20, so its
        // loads see what another store has written.
        second.Save("COINS", 20);
        Assert.Equal(20, first.LoadInt("COINS"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void FileLockedByAnotherCopyPastTheBusyTimeout_IsLeftInPlace_AndThisRunKeepsValuesInMemory()
    {
        using (var first = Open()) first.Save("COINS", 10);
        using var other = new SqliteConnection($"Data Source={_folder.File(ProgressStore.FileName)};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // In write-ahead-log mode BEGIN EXCLUSIVE alone would still admit readers; the
            // exclusive locking mode shuts them out too. The lock is held for the whole life of
            // the second store, so waiting cannot help it.
            hold.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE";
            hold.ExecuteNonQuery();
        }

        using (var second = Open())
        {
            second.Save("COINS", 20);
            Assert.Equal(20, second.LoadInt("COINS"));
        }

        Assert.Empty(Directory.GetFiles(_folder.Path, ProgressStore.FileName + ".corrupt-*"));
        Assert.EndsWith("progress of this run is kept in memory only", Assert.Single(_log.Lines));
        // Closing gives up the lock. The file must still hold 10, because the 20 went only to the
        // second store's memory.
        other.Close();
        using var reopened = Open();
        Assert.Equal(10, reopened.LoadInt("COINS"));
    }

    [Fact]
    public void UnusableFolder_KeepsValuesInMemory()
    {
        // A plain file stands where the data folder should be, so no database can be created
        // beneath it.
        var notAFolder = _folder.File("file");
        File.WriteAllText(notAFolder, "");

        using var store = new ProgressStore(notAFolder, _log);
        store.Save("COINS", 3);

        Assert.Equal(3, store.LoadInt("COINS"));
        Assert.Contains(_log.Lines, l => l.EndsWith("progress of this run is kept in memory only"));
    }

    /// <summary>
    /// Saves two values, the count that the log line is later expected to name. The store must be
    /// closed on return: a "-wal" file left behind would make creating the directory of that name
    /// fail.
    /// </summary>
    void WriteHealthyFile(int coins)
    {
        using var store = Open();
        store.Save("COINS", coins);
        store.Save("PRIVACYPOLICY", true);
    }

    /// <summary>
    /// Four cases throw a prepared exception from the open function handed to the store. The last
    /// case has none: it puts a directory where the write-ahead log belongs and lets the real open
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("a full disk")]
    [InlineData("an I/O error")]
    [InlineData("a read-only folder")]
    [InlineData("no permission")]
    [InlineData("a write-ahead log that cannot be opened")]
    public void AHealthyFileThatCannotBeWritten_StaysWhereItIs_AndTheRunPlaysOnWhatItHolds(string why)
    {
        WriteHealthyFile(coins: 77);
        var file = _folder.File(ProgressStore.FileName);
        var before = File.ReadAllBytes(file);
        // The first two are what a full disk gives SQLite; the last is the real thing, for any user.
        Exception? failure = why switch
        {
            "a full disk" => new SqliteException("SQLite Error 13: 'database or disk is full'.", 13),
            "an I/O error" => new SqliteException("SQLite Error 10: 'disk I/O error'.", 10, 4874),
            "a read-only folder" => new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", 8),
            "no permission" => new UnauthorizedAccessException("Access to the path is denied."),
            _ => null,
        };
        if (failure == null) Directory.CreateDirectory(file + "-wal");

        using (var store = new ProgressStore(_folder.Path, _log, path => failure == null ? ProgressTable.Open(path) : throw failure))
        {
            // The default of 1000 differs from the saved 77, so this value can only come from the
            // file, which is still readable though it cannot be written.
            Assert.Equal(77, store.Load("COINS", 1000));
            Assert.True(store.Load("PRIVACYPOLICY", false));
            store.Save("COINS", 50);
            Assert.Equal(50, store.Load("COINS", 1000));
        }

        // Unchanged bytes prove that the 50 saved above stayed in memory and that the failed open
        // altered nothing.
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Empty(Directory.GetFiles(_folder.Path, ProgressStore.FileName + ".corrupt-*"));
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith($"Progress store {file} cannot be written (", line);
        Assert.EndsWith("it stays where it is, and this run plays on the 2 values it holds, kept in memory only", line);
    }

    /// <summary>
    /// The progress table itself is well formed here, so only the integrity check can reject the
    /// file. The index holds the values of a (1, 2, 3) while its edited definition names b (10, 20,
    /// 30), so the rows no longer match it.
    /// </summary>
    [Fact]
    public void AFileFailingItsIntegrityCheck_IsMovedAside_WithTheCheckInOneLine()
    {
        var file = _folder.File(ProgressStore.FileName);
        using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            other.Open();
            using var make = other.CreateCommand();
            // An index whose recorded definition no longer matches its entries: every row is reported.
            make.CommandText = """
                CREATE TABLE progress (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID;
                CREATE TABLE other (a INTEGER, b INTEGER);
                CREATE INDEX other_a ON other (a);
                INSERT INTO other VALUES (1, 10), (2, 20), (3, 30);
                PRAGMA writable_schema = ON;
                UPDATE sqlite_schema SET sql = 'CREATE INDEX other_a ON other (b)' WHERE name = 'other_a';
                """;
            make.ExecuteNonQuery();
        }

        using (var store = Open()) Assert.Equal(1000, store.Load("COINS", 1000));

        var line = Assert.Single(_log.Lines);
        Assert.Contains("integrity check failed: ", line);
        // The separator shows that several findings were joined; they must not spread over several
        // log lines.
        Assert.Contains("; ", line);
        Assert.Contains("moved it to", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void AValueOfTheWrongKind_ReadsAsTheDefault_WithOneLineNamingTheKey()
    {
        // This first store creates the table that the plain connection then fills with bad rows.
        using (var store = Open()) store.Save("SOUND", true);
        using (var other = new SqliteConnection($"Data Source={_folder.File(ProgressStore.FileName)};Pooling=False"))
        {
            other.Open();
            using var edit = other.CreateCommand();
            // SQLite keeps a value that does not fit a column's integer affinity as it is, so text
            // and 2.5 can sit in the value column. 1L << 40 is a whole number but exceeds the int
            // range.
            edit.CommandText = $"""
                INSERT INTO progress VALUES ('COINS', 'lots of coins {new string('!', 10_000)}'), ('LIVES', {1L << 40}), ('BULLETS', 2.5);
                """;
            edit.ExecuteNonQuery();
        }

        using var reopened = Open();
        // Three rounds make nine bad reads, yet three log lines are expected: one for each key,
        // not one for each read. SOUND must stay readable beside the bad rows.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(1000, reopened.Load("COINS", 1000));
            Assert.Equal(3, reopened.Load("LIVES", 3));
            Assert.Equal(0, reopened.LoadInt("BULLETS"));
            Assert.True(reopened.Load("SOUND", false));
        }

        Assert.Equal(3, _log.Lines.Count);
        // The stored text is over 10,000 characters long, so a line under 200 shows that it is cut
        // before logging.
        Assert.Contains(_log.Lines, l => l.StartsWith("Progress store value of COINS is the text \"lots of coins !!!") && l.Length < 200);
        Assert.Contains($"Progress store value of LIVES is {1L << 40}, not a whole number in the int range; using the default", _log.Lines);
        Assert.Contains("Progress store value of BULLETS is 2.5, not a whole number in the int range; using the default", _log.Lines);
    }
}
