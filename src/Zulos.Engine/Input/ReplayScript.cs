using System.Globalization;
using Zulos.Engine.Storage;

namespace Zulos.Engine.Input;

/// <summary>
/// A replay script of timed input, one event a line: "T down X Y", "T move X Y", "T up X Y", "T tap X Y" (down, then
/// up a frame later), "T key NAME" (a key name as the window library names it, "ctrl+" allowed), "T text STRING"
/// and "T shot FILE" (a picture of the frame drawn at T, in a window). T is in seconds since the start; X and Y are
/// virtual pixels of the 1080 × 1920 screen from the top-left, as on a screenshot. "#" starts a comment. The script
/// may begin with "setting int|float|string KEY VALUE" lines, applied to the settings before the game starts; a
/// string setting of "today" is the current day's stamp.
/// </summary>
public sealed class ReplayScript
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;

    private ReplayScript(string name, List<ReplayEvent> events, List<ReplaySetting> settings)
    {
        Name = name;
        Events = events;
        Settings = settings;
    }

    /// <summary>The file the script came from (for messages).</summary>
    public string Name { get; }

    public IReadOnlyList<ReplayEvent> Events { get; }

    public IReadOnlyList<ReplaySetting> Settings { get; }

    /// <summary>When the last event is due, in seconds.</summary>
    public double Length => Events.Count == 0 ? 0 : Events[^1].Time;

    /// <summary>Reads a script file.</summary>
    /// <exception cref="ReplayScriptException">The file cannot be read, or a line is not an event: its number and why.</exception>
    public static ReplayScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayScriptException(path, 0, $"the script cannot be read ({e.Message})");
        }

        return Parse(text, path);
    }

    /// <exception cref="ReplayScriptException">A line is not an event: its number and why.</exception>
    public static ReplayScript Parse(string text, string name)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<ReplayEvent>();
        var settings = new List<ReplaySetting>();
        var lines = text.Split('\n');
        var last = 0.0;
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            var line = lines[i].TrimEnd('\r');
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            var content = (hash < 0 ? line : line[..hash]).Trim();
            if (content.Length == 0)
            {
                continue;
            }

            var words = content.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words[0] == "setting")
            {
                if (events.Count > 0)
                {
                    throw new ReplayScriptException(name, number, "settings come before the first event");
                }

                settings.Add(ReadSetting(name, number, words));
                continue;
            }

            var e = ReadEvent(name, number, words, content);
            if (e.Time < last)
            {
                throw new ReplayScriptException(name, number, $"the time {words[0]} is earlier than the line before");
            }

            last = e.Time;
            events.Add(e);
        }

        return new ReplayScript(name, events, settings);
    }

    /// <summary>Applies the setting lines; a string setting of "today" is written as <paramref name="today"/>.</summary>
    public void ApplySettings(SettingsStore store, string today) => ApplySettings(Settings, store, today);

    /// <summary>Writes setting lines into the store; a string setting of "today" is written as <paramref name="today"/>.</summary>
    public static void ApplySettings(IEnumerable<ReplaySetting> settings, SettingsStore store, string today)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(store);
        foreach (var s in settings)
        {
            switch (s.Kind)
            {
                case ReplaySettingKind.Int:
                    store.SetInt(s.Key, int.Parse(s.Value, CultureInfo.InvariantCulture));
                    break;
                case ReplaySettingKind.Float:
                    store.SetFloat(s.Key, float.Parse(s.Value, CultureInfo.InvariantCulture));
                    break;
                default:
                    store.SetString(s.Key, s.Value == "today" ? today : s.Value);
                    break;
            }
        }
    }

    private static ReplaySetting ReadSetting(string name, int number, string[] words)
    {
        if (words.Length != 4)
        {
            throw new ReplayScriptException(name, number, "a setting is \"setting int|float|string KEY VALUE\"");
        }

        var (kind, key, value) = (words[1], words[2], words[3]);
        switch (kind)
        {
            case "int" when !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _):
                throw new ReplayScriptException(name, number, $"\"{value}\" is not a whole number");
            case "float" when !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f):
                throw new ReplayScriptException(name, number, $"\"{value}\" is not a number");
            case "int":
                return new ReplaySetting(ReplaySettingKind.Int, key, value);
            case "float":
                return new ReplaySetting(ReplaySettingKind.Float, key, value);
            case "string":
                return new ReplaySetting(ReplaySettingKind.String, key, value);
            default:
                throw new ReplayScriptException(name, number, $"\"{kind}\" is not int, float or string");
        }
    }

    private static ReplayEvent ReadEvent(string name, int number, string[] words, string content)
    {
        if (words.Length < 2)
        {
            throw new ReplayScriptException(name, number, "an event is \"T what ...\"");
        }

        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            throw new ReplayScriptException(name, number, $"\"{words[0]}\" is not a time in seconds");
        }

        var what = words[1];
        switch (what)
        {
            case "down" or "move" or "up" or "tap":
                if (words.Length != 4)
                {
                    throw new ReplayScriptException(name, number, $"\"{what}\" takes X and Y");
                }

                var x = Coordinate(name, number, words[2], ScreenWidth, "X");
                var y = Coordinate(name, number, words[3], ScreenHeight, "Y");
                var kind = what switch { "down" => ReplayEventKind.Down, "move" => ReplayEventKind.Move, "up" => ReplayEventKind.Up, _ => ReplayEventKind.Tap };
                return new ReplayEvent(time, kind, new System.Numerics.Vector2(x, ScreenHeight - y), Key.None, KeyModifiers.None, "");
            case "key":
                if (words.Length != 3 || !KeyNames.TryParse(words[2], out var key, out var modifiers))
                {
                    throw new ReplayScriptException(name, number, words.Length == 3 ? $"\"{words[2]}\" is not a key the game reads" : "\"key\" takes one key name");
                }

                return new ReplayEvent(time, ReplayEventKind.Key, default, key, modifiers, "");
            case "text" or "shot":
                var rest = content[(content.IndexOf(what, words[0].Length, StringComparison.Ordinal) + what.Length)..].Trim();
                if (rest.Length == 0)
                {
                    throw new ReplayScriptException(name, number, what == "text" ? "\"text\" takes the text to type" : "\"shot\" takes a file name");
                }

                return new ReplayEvent(time, what == "text" ? ReplayEventKind.Text : ReplayEventKind.Shot, default, Key.None, KeyModifiers.None, rest);
            default:
                throw new ReplayScriptException(name, number, $"\"{what}\" is not down, move, up, tap, key, text or shot");
        }
    }

    private static float Coordinate(string name, int number, string word, float size, string axis)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
        {
            throw new ReplayScriptException(name, number, $"{axis} \"{word}\" is not a number");
        }

        if (v < 0 || v > size)
        {
            throw new ReplayScriptException(name, number, $"{axis} {word} lies outside the screen (0 to {size})");
        }

        return v;
    }
}
