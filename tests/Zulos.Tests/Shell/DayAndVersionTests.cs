/*
 * Checks what the game works out from one start to the next: the time away, a new day with its
 * seed, and a change of version, and also the reading of named JSON arrays. Start builds a
 * HeadlessGame at a chosen time on a data folder that the starts of one test share, so values
 * stored by one game are read by the next. An earlier game is disposed before the next begins, and
 * the static instances are read after the start they belong to. Dispose removes the folder after
 * each test.
 */
using System.Globalization;
using System.Text.Json;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Shell;

namespace Zulos.Tests.Shell;

public sealed class DayAndVersionTests : IDisposable
{
    /// <summary>
    /// The form of the stored times: 1 June 2026 at ten o'clock becomes "01-06-26,10.00.00". It
    /// keeps no fractions of a second.
    /// </summary>
    private const string Format = "dd-MM-yy,HH.mm.ss";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has a folder of
    /// its own and begins with nothing stored.
    /// </summary>
    private readonly string dataRoot = Path.Combine(Path.GetTempPath(), "zulos-days-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder does not exist, hence the check.
        if (Directory.Exists(dataRoot))
        {
            Directory.Delete(dataRoot, recursive: true);
        }
    }

    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    private static string Stored(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    // Every start is a new game on the same data folder, as a restart of the program is.
    private HeadlessGame Start(DateTime at) => new(
        new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var shell = new GameObject("Shell");
            shell.AddComponent<TimeBetweenPlay>();
            shell.AddComponent<VersionChecker>();
            shell.AddComponent<VersionUpdateHandler>();
            shell.AddComponent<JsonLoader>();
        })),
        dataRoot: dataRoot,
        start: at);

    private static IEnumerable<string> Warnings(HeadlessGame game) =>
        game.LogLines.Where(l => l.StartsWith("[warning] ", StringComparison.Ordinal));

    [Fact]
    public void A_first_start_stores_the_time_the_day_and_a_fresh_seed_and_is_no_new_day()
    {
        DateTime start = At("2026-06-01 10:00:00");
        using HeadlessGame game = Start(start);
        TimeBetweenPlay days = TimeBetweenPlay.instance!;

        Assert.Equal(0f, days.timePassed);
        Assert.False(days.isNewDay);
        Assert.InRange(days.Seed, 1, 999999998);
        Assert.Equal(days.Seed, game.Game.Settings.GetInt("seed"));
        Assert.Equal("01-06-26,10.00.00", game.Game.Settings.GetString("timeBefore"));
        Assert.Equal("01-06-26,10.00.00", game.Game.Settings.GetString("previousDay"));
        Assert.Empty(Warnings(game));
    }

    /// <summary>
    /// 30 min 45 s is 1845 s, and 1845 / 3600 gives 0.5125 hours. From 0.900 to 1.100 s counts as a
    /// full second, because the fractions are dropped before subtracting. Two minutes across
    /// midnight make a new day, while sixteen hours within one date do not. A clock that went back
    /// gives zero hours and no new day.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 10:00:00", "2026-06-01 13:00:00", 3.0, false)]
    [InlineData("2026-06-01 10:00:00", "2026-06-01 10:30:45", 0.5125, false)]
    [InlineData("2026-06-01 10:00:00.900", "2026-06-01 10:00:01.100", 1 / 3600.0, false)]
    [InlineData("2026-06-01 08:00:00", "2026-06-01 23:59:59", 15.99972, false)]
    [InlineData("2026-06-01 23:59:00", "2026-06-02 00:01:00", 2 / 60.0, true)]
    [InlineData("2026-12-31 22:00:00", "2027-01-01 08:00:00", 10.0, true)]
    [InlineData("2026-06-01 10:00:00", "2026-05-31 09:00:00", 0.0, false)]
    public void A_restart_counts_whole_seconds_away_and_draws_a_new_seed_only_on_a_later_day(string first, string second, double hours, bool newDay)
    {
        using (HeadlessGame before = Start(At(first)))
        {
            // A known seed makes it visible whether the second start kept it or drew another.
            before.Game.Settings.SetInt("seed", 7);
        }

        using HeadlessGame game = Start(At(second));
        TimeBetweenPlay days = TimeBetweenPlay.instance!;

        Assert.Equal(hours, days.timePassed, 4);
        Assert.Equal(days.timePassed, days.GetTimePassed());
        Assert.Equal(newDay, days.isNewDay);
        Assert.Equal(!newDay, days.Seed == 7);
        Assert.Equal(days.Seed, game.Game.Settings.GetInt("seed"));
        Assert.Equal(Stored(At(second)), game.Game.Settings.GetString("timeBefore"));
        // timeBefore moves with every start, but previousDay only when a new day has begun.
        Assert.Equal(Stored(At(newDay ? second : first)), game.Game.Settings.GetString("previousDay"));
        Assert.Empty(Warnings(game));
    }

    [Fact]
    public void The_time_away_counts_from_the_last_save_so_time_played_is_not_counted_again()
    {
        using (HeadlessGame played = Start(At("2026-06-01 10:00:00")))
        {
            // Moves the clock on to 13:00 without running frames, and the save stores that time.
            // The start at 14:00 must then give 1 hour; counted from the first start it would be
            // 4.
            played.Clock.Start = At("2026-06-01 13:00:00");
            TimeBetweenPlay.instance!.StoreSaveTime();
        }

        using HeadlessGame game = Start(At("2026-06-01 14:00:00"));
        Assert.Equal(1f, TimeBetweenPlay.instance!.timePassed, 4);
    }

    [Theory]
    [InlineData("timeBefore")]
    [InlineData("previousDay")]
    [InlineData("seed")]
    public void A_stored_value_that_does_not_read_is_taken_as_absent_with_a_warning(string key)
    {
        using (HeadlessGame before = Start(At("2026-06-01 10:00:00")))
        {
            before.Game.Settings.SetInt("seed", 7);
            // Each key gets a value that does not read: previousDay a number in place of text,
            // seed a text in place of a number, and timeBefore a time with a space and colons in
            // place of the comma and dots.
            if (key == "previousDay")
            {
                before.Game.Settings.SetInt(key, 5);
            }
            else
            {
                before.Game.Settings.SetString(key, key == "seed" ? "abc" : "01-06-26 10:00:00");
            }
        }

        using HeadlessGame game = Start(At("2026-06-01 12:00:00"));
        TimeBetweenPlay days = TimeBetweenPlay.instance!;

        Assert.Contains(Warnings(game), l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        // Without timeBefore there is nothing to count from, so the result is 0; in the other two
        // cases it is 12 minus 10 hours.
        Assert.Equal(key == "timeBefore" ? 0f : 2f, days.timePassed, 4);
        // A lost previousDay leads to a new seed but is not reported as a new day.
        Assert.False(days.isNewDay);
        // Only a missing day or seed makes a new seed; it is stored as a number again.
        Assert.Equal(key == "timeBefore", days.Seed == 7);
        Assert.Equal(days.Seed, game.Game.Settings.GetInt("seed"));
        // A lost day is replaced by the time of this start, while a readable one from the same
        // date stays as it was.
        Assert.Equal(key == "previousDay" ? "01-06-26,12.00.00" : "01-06-26,10.00.00", game.Game.Settings.GetString("previousDay"));
        Assert.Equal("01-06-26,12.00.00", game.Game.Settings.GetString("timeBefore"));
    }

    /// <summary>
    /// The parts are compared as numbers, so "1.02" equals "1.2", but a missing part is not a zero,
    /// so "1.2" differs from "1.2.0". A text reads only with two to four parts made of plain
    /// digits. Two identical texts that do not read, such as "1" or "1.0.x", therefore do not
    /// match.
    /// </summary>
    [Theory]
    [InlineData("1.0.3", "1.0.3", true)]
    [InlineData("1.02", "1.2", true)]
    [InlineData("1.2.3.4", "1.2.3.4", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.0.3", "1.0.4", false)]
    [InlineData("1.0.3", "", false)]
    [InlineData(null, "1.0.3", false)]
    [InlineData("", "", false)]
    [InlineData("1", "1", false)]
    [InlineData("1.2.3.4.5", "1.2.3.4.5", false)]
    [InlineData("1.0.x", "1.0.x", false)]
    [InlineData(" 1.0", "1.0", false)]
    [InlineData("+1.0", "1.0", false)]
    public void Version_texts_match_only_when_both_read_as_the_same_version(string? a, string? b, bool match)
    {
        using HeadlessGame game = Start(At("2026-06-01 10:00:00"));
        Assert.Equal(match, VersionChecker.Instance!.CheckVersionMatch(a, b));
    }

    [Theory]
    [InlineData("1.0.0", true)]
    [InlineData("0.9", true)]
    [InlineData("1.0", true)]
    [InlineData("0.99.99.99", true)]
    [InlineData("1.0.1", false)]
    [InlineData("1.0.0.0", false)]
    [InlineData("2.0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("abc", false)]
    public void The_running_version_is_bigger_when_it_is_the_given_one_or_later(string? version, bool bigger)
    {
        using HeadlessGame game = Start(At("2026-06-01 10:00:00"));
        Assert.Equal("1.0.0", game.Game.Version);
        Assert.Equal(bigger, VersionChecker.Instance!.CheckVersionBigger(version));
    }

    [Fact]
    public void The_first_start_stores_its_version_and_a_later_start_of_another_version_reports_an_update()
    {
        using (HeadlessGame first = Start(At("2026-06-01 10:00:00")))
        {
            // With no version stored yet, the first start also sets the flag to true.
            Assert.True(VersionUpdateHandler.hasTheGameUpdated);
            Assert.Equal("1.0.0", first.Game.Settings.GetString("wichGameVersionWas"));
        }
        using (HeadlessGame same = Start(At("2026-06-01 11:00:00")))
        {
            Assert.False(VersionUpdateHandler.hasTheGameUpdated);
            Assert.DoesNotContain("[info] Game updated!", same.LogLines);
            // Puts an older version in the store, so the next start on this folder finds a
            // difference.
            same.Game.Settings.SetString("wichGameVersionWas", "0.9.0");
        }

        using HeadlessGame updated = Start(At("2026-06-01 12:00:00"));
        Assert.True(VersionUpdateHandler.hasTheGameUpdated);
        Assert.Equal("1.0.0", VersionUpdateHandler.currentVersion);
        Assert.Contains("[info] Game updated!", updated.LogLines);
        // The start that reports the update leaves the stored text at the older version.
        Assert.Equal("0.9.0", updated.Game.Settings.GetString("wichGameVersionWas"));
    }

    [Fact]
    public void A_named_array_is_read_out_of_a_json_object_and_anything_else_is_an_error_or_none()
    {
        using HeadlessGame game = Start(At("2026-06-01 10:00:00"));
        JsonLoader loader = JsonLoader.instance!;
        const string table = """{ "rows": [ { "key": "goBack", "text": "Back" } ], "name": "English" }""";

        Assert.Equal("Back", (string?)loader.LoadJsonFile(table, "rows")![0]!["text"]);
        // A missing name gives null, while a value that is not an array, or a text whose root is
        // not an object, throws.
        Assert.Null(loader.LoadJsonFile(table, "missing"));
        Assert.Throws<JsonException>(() => loader.LoadJsonFile(table, "name"));
        Assert.Throws<JsonException>(() => loader.LoadJsonFile("[1, 2]", "rows"));
    }
}
