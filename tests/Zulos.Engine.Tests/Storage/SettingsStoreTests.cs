/*
 * Checks SettingsStore, which keeps ints, floats and strings by key in memory and saves them to
 * one JSON file. Changes are written by Tick in the background at most once a second, or by Flush
 * and Dispose before they return; tests that tick therefore call WaitForPendingWrite before they
 * look at the file. A file that cannot be read properly is renamed rather than overwritten, and
 * the store starts empty. Each test has its own temporary folder and a Logger whose Lines show
 * what was reported.
 */
using System.Text.Json;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Storage;

namespace Zulos.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Logger log = new(null, null);

    private string SettingsPath => temp.File("settings.json");

    /// <summary>
    /// The log is closed before the folder is removed. Stores are disposed earlier, at the end of
    /// their test method, so their last write still finds the folder.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void ValuesReadBackTheSameInANewStore()
    {
        // Nothing calls Flush in this block, so the values can reach the file only through the
        // store's Dispose.
        using (var store = new SettingsStore(SettingsPath, log))
        {
            store.SetInt("gameTime", int.MinValue);
            store.SetInt("seed", 123456789);
            store.SetFloat("musicVolume", 0.1f);
            store.SetFloat("tiny", 1e-7f);
            store.SetFloat("big", 123456.78f);
            store.SetFloat("negativeZero", -0f);
            // JSON has no number for NaN, so this value needs a form of its own in the file and
            // must still come back as a float.
            store.SetFloat("broken", float.NaN);
            store.SetString("CurrentLanguage", "Português");
            store.SetString("quoted", "a \"b\" <c>\n");
            store.SetString("empty", "");
        }

        using var reread = new SettingsStore(SettingsPath, log);
        Assert.Equal(int.MinValue, reread.GetInt("gameTime"));
        Assert.Equal(123456789, reread.GetInt("seed"));
        Assert.Equal(0.1f, reread.GetFloat("musicVolume"));
        Assert.Equal(1e-7f, reread.GetFloat("tiny"));
        Assert.Equal(123456.78f, reread.GetFloat("big"));
        // Negative zero equals zero in a comparison, so only the sign can show that it survived.
        Assert.True(float.IsNegative(reread.GetFloat("negativeZero")));
        Assert.True(float.IsNaN(reread.GetFloat("broken")));
        Assert.Equal("Português", reread.GetString("CurrentLanguage"));
        Assert.Equal("a \"b\" <c>\n", reread.GetString("quoted"));
        Assert.True(reread.HasKey("empty"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FileIsOneObjectOfIntsFloatsAndStrings()
    {
        using (var store = new SettingsStore(SettingsPath, log))
        {
            // The keys go in as "b" before "a" and strings before ints, yet the expected text has
            // its tables in a fixed order and its keys sorted. Accented letters stand as
            // themselves, not as escapes.
            store.SetString("name", "Ação");
            store.SetInt("b", 2);
            store.SetInt("a", 1);
            store.SetFloat("volume", 0.5f);
        }

        string expected = """
            {
              "ints": {
                "a": 1,
                "b": 2
              },
              "floats": {
                "volume": 0.5
              },
              "strings": {
                "name": "Ação"
              }
            }
            """;
        Assert.Equal(expected, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValue()
    {
        using var store = new SettingsStore(SettingsPath, log);

        store.SetInt("tutorial", 1);
        Assert.True(store.HasKey("tutorial"));
        // Reading a key as another kind gives the caller's default and converts nothing: the int 1
        // is not read as 1.0 or "1".
        Assert.Equal(5f, store.GetFloat("tutorial", 5f));
        Assert.Equal("none", store.GetString("tutorial", "none"));

        store.SetString("tutorial", "yes");
        // Setting the string has removed the int of the same name, so the int read falls back to
        // 7.
        Assert.Equal(7, store.GetInt("tutorial", 7));
        Assert.Equal("yes", store.GetString("tutorial"));

        store.SetFloat("volume", 0.3f);
        store.DeleteKey("tutorial");
        Assert.False(store.HasKey("tutorial"));
        Assert.Equal("", store.GetString("tutorial"));
        Assert.True(store.HasKey("volume"));

        store.DeleteAll();
        store.Flush();
        Assert.False(store.HasKey("volume"));
        // A second store on the same path shows that the deletion reached the file and not just
        // the memory.
        using var reread = new SettingsStore(SettingsPath, log);
        Assert.False(reread.HasKey("volume"));
    }

    [Fact]
    public void MissingFileIsAnEmptyStoreAndIsNotCreatedUntilSomethingChanges()
    {
        using var store = new SettingsStore(SettingsPath, log);

        // A tick and a flush with no change pending must not write, or a mere start of the game
        // would leave an empty settings file.
        store.Tick(10);
        store.Flush();

        Assert.False(store.HasKey("anything"));
        Assert.False(File.Exists(SettingsPath));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void WarmingUpChangesNeitherTheStoreNorItsFile()
    {
        using (var empty = new SettingsStore(SettingsPath, log))
        {
            // If warming up marked the store as changed, the tick after it would start a write and
            // the file would appear.
            empty.WarmUp();
            empty.Tick(10);
            empty.WaitForPendingWrite();
            Assert.False(File.Exists(SettingsPath));
        }

        using var store = new SettingsStore(SettingsPath, log);
        store.SetInt("seed", 7);
        store.SetFloat("gameTime", 12.5f);
        store.SetString("name", "Ana");
        store.Flush();
        var written = File.ReadAllBytes(SettingsPath);

        store.WarmUp();
        store.Tick(100);
        store.WaitForPendingWrite();

        Assert.Equal(written, File.ReadAllBytes(SettingsPath));
        // The settings file must be the only entry in the folder, so warming up may not leave a
        // temporary file either.
        Assert.Equal([SettingsPath], Directory.GetFileSystemEntries(temp.Path));
        Assert.Equal((7, 12.5f, "Ana"), (store.GetInt("seed"), store.GetFloat("gameTime"), store.GetString("name")));
        // None of these names may turn up as keys once the warm-up is over.
        Assert.DoesNotContain(new[] { "int", "float", "string", "kind" }, store.HasKey);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void WritesAtMostOnceASecond()
    {
        using var store = new SettingsStore(SettingsPath, log);

        store.SetInt("coins", 1);
        // Tick takes the current time in seconds, not the time passed since the last call. The
        // first change is written on the first tick; at 100.5 only half a second has gone by, so
        // the second change waits until 101.0.
        store.Tick(100.0);
        store.WaitForPendingWrite();
        Assert.Equal(1, StoredInt("coins"));

        store.SetInt("coins", 2);
        store.Tick(100.5);
        store.WaitForPendingWrite();
        Assert.Equal(1, StoredInt("coins"));

        store.Tick(101.0);
        store.WaitForPendingWrite();
        Assert.Equal(2, StoredInt("coins"));

        // Nothing changed: later ticks write nothing.
        File.Delete(SettingsPath);
        // With the file deleted, any write would show by bringing it back.
        store.Tick(105.0);
        store.WaitForPendingWrite();
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void SlowWriteNeitherBlocksTheGameNorLeavesTheFileUnreadable()
    {
        // This store leaves a complete file holding 1, the content a reader must still find while
        // the next write hangs.
        using (var first = new SettingsStore(SettingsPath, log))
        {
            first.SetInt("coins", 1);
        }
        using var store = new SettingsStore(SettingsPath, log);
        using var writeMayFinish = new ManualResetEventSlim();
        using var writeIsWaiting = new ManualResetEventSlim();
        int writes = 0;
        // The hook holds the writer until the test lets it go. The ten-second limits turn a
        // deadlock into a failure instead of a test run that hangs.
        store.BeforeReplace = () =>
        {
            Interlocked.Increment(ref writes);
            writeIsWaiting.Set();
            Assert.True(writeMayFinish.Wait(TimeSpan.FromSeconds(10)));
        };

        store.SetInt("coins", 2);
        store.Tick(0);
        Assert.True(writeIsWaiting.Wait(TimeSpan.FromSeconds(10)));

        // While the write hangs between its temporary file and the move, the game goes on and the file reads whole.
        store.SetInt("coins", 3);
        // These ticks are more than a second apart, so the time limit alone would allow another
        // write. The count of 1 below shows that none starts while one is still running.
        store.Tick(2);
        store.Tick(4);
        using (var reader = new SettingsStore(SettingsPath, log))
        {
            Assert.Equal(1, reader.GetInt("coins"));
        }
        Assert.Equal(1, writes);

        writeMayFinish.Set();
        // Flush must wait for the hanging write, which carries 2, and then write the newer 3
        // itself. The event stays set, so the hook lets this second write straight through.
        store.Flush();
        Assert.Equal(2, writes);
        Assert.Equal(3, StoredInt("coins"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{ \"ints\": { \"coins\": 5 ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"ints\": [] }")]
    [InlineData("{ \"ints\": { \"coins\": \"five\" } }")]
    [InlineData("{ \"ints\": { \"coins\": 1.5 } }")]
    [InlineData("{ \"floats\": { \"volume\": true } }")]
    [InlineData("{ \"strings\": { \"name\": 3 } }")]
    public void DamagedFileIsMovedAsideUntouchedAndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);
        // The plain .damaged name is already taken, so the file must go to .damaged.2 and the
        // earlier one must survive.
        File.WriteAllText(SettingsPath + ".damaged", "an earlier one");

        using var store = new SettingsStore(SettingsPath, log);

        string aside = SettingsPath + ".damaged.2";
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal("an earlier one", File.ReadAllText(SettingsPath + ".damaged"));
        Assert.False(File.Exists(SettingsPath));
        Assert.False(store.HasKey("coins"));
        // The player loses settings here, so exactly one error is logged, and it names the place
        // where the old file can be found.
        string error = Assert.Single(log.Lines);
        Assert.StartsWith("[error] ", error, StringComparison.Ordinal);
        Assert.Contains(aside, error, StringComparison.Ordinal);

        // The store goes on and writes a fresh file; the damaged ones stay as they are.
        store.SetInt("coins", 9);
        store.Flush();
        Assert.Equal(9, StoredInt("coins"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Theory]
    [InlineData("an invalid UTF-8 byte in a string")]
    [InlineData("an invalid UTF-8 byte in a key")]
    [InlineData("a member named twice")]
    [InlineData("a table named twice")]
    public void AFileThatReadsOnlyByLuckIsDamagedToo(string fault)
    {
        // The bad bytes are placed by hand because encoding a string would not produce them. 0xC3
        // opens a two-byte sequence but a quote follows it, and 0xFF does not occur in UTF-8. A
        // lenient reader would substitute a character, or keep just one of two equal names, and so
        // lose data silently.
        byte[] bytes = fault switch
        {
            "an invalid UTF-8 byte in a string" => [.. "{ \"strings\": { \"name\": \"caf"u8, 0xC3, .. "\" } }"u8],
            "an invalid UTF-8 byte in a key" => [.. "{ \"ints\": { \"co"u8, 0xFF, .. "ins\": 5 } }"u8],
            "a member named twice" => "{ \"ints\": { \"coins\": 5, \"coins\": 6 } }"u8.ToArray(),
            _ => "{ \"ints\": { \"coins\": 5 }, \"ints\": { \"gems\": 1 } }"u8.ToArray(),
        };
        File.WriteAllBytes(SettingsPath, bytes);

        using var store = new SettingsStore(SettingsPath, log);

        Assert.Equal(bytes, File.ReadAllBytes(SettingsPath + ".damaged"));
        Assert.False(store.HasKey("coins"));
        Assert.StartsWith("[error] ", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderWhereTheFileGoesIsMovedAsideAndTheSettingsAreSavedAgain()
    {
        // A folder at the settings path can be neither read nor replaced as a file, so it is
        // renamed whole, with its contents.
        Directory.CreateDirectory(SettingsPath);
        File.WriteAllText(Path.Combine(SettingsPath, "inside.txt"), "kept");

        using var store = new SettingsStore(SettingsPath, log);
        store.SetInt("coins", 2);
        store.Flush();

        Assert.Equal("kept", File.ReadAllText(Path.Combine(SettingsPath + ".damaged", "inside.txt")));
        Assert.Equal(2, StoredInt("coins"));
        Assert.Contains("a folder", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void EachDamagedFileGetsTheNextFreeName()
    {
        for (int run = 1; run <= 3; run++)
        {
            File.WriteAllText(SettingsPath, $"bad {run}");
            // Opening the store is what moves the bad file aside. It is disposed at the end of
            // each round with nothing changed, so it writes no file and the next round starts from
            // a free path.
            using var store = new SettingsStore(SettingsPath, log);
        }

        Assert.Equal("bad 1", File.ReadAllText(SettingsPath + ".damaged"));
        Assert.Equal("bad 2", File.ReadAllText(SettingsPath + ".damaged.2"));
        Assert.Equal("bad 3", File.ReadAllText(SettingsPath + ".damaged.3"));
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void FailingWritesAreReportedOnceAndKeepTheChanges()
    {
        // The settings folder's place is taken by a file, so nothing can be written there.
        File.WriteAllText(temp.File("blocked"), "");
        using var store = new SettingsStore(Path.Combine(temp.File("blocked"), "settings.json"), log);

        store.SetInt("coins", 4);
        // Two ticks more than a second apart and a flush each give the store cause to write. The
        // failures must add up to one log line, and the value must stay readable in memory.
        store.Tick(0);
        store.Tick(2);
        store.Flush();

        string error = Assert.Single(log.Lines);
        Assert.StartsWith("[error] Settings could not be written", error, StringComparison.Ordinal);
        Assert.Equal(4, store.GetInt("coins"));
    }

    /// <summary>
    /// Reads the JSON directly, not through a SettingsStore, so the file is judged independently of
    /// the code under test. A missing file, table or key throws and fails the test.
    /// </summary>
    private int StoredInt(string key)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        return document.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }
}
