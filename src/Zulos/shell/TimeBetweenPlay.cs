using System.Globalization;
using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>
/// Works out at creation how long the player was away, whether a new calendar day has begun and the day's seed.
/// The time away counts from the last save (or the last start when nothing was saved), so time played is not
/// counted again.
/// </summary>
public sealed class TimeBetweenPlay : Component
{
    public const string TIME_FORMAT = "dd-MM-yy,HH.mm.ss";
    public const string TIME_BEFORE_KEY = "timeBefore";
    public const string PREVIOUS_DAY_KEY = "previousDay";
    public const string SEED_KEY = "seed";
    public const int SEED_MAX = 999999999;

    /// <summary>Hours away, in whole seconds; 0 on a first start or when the clock was set back.</summary>
    public float timePassed;

    public static TimeBetweenPlay? instance
    {
        get => Singleton<TimeBetweenPlay>.Get();
        set => Singleton<TimeBetweenPlay>.Set(value);
    }

    public int Seed { get; set; }

    /// <summary>A calendar day later than the stored one has begun; false on a first start.</summary>
    public bool isNewDay { get; set; }

    /// <summary>This start drew a new seed: a new day, or no readable stored day or seed. Saved task progress then
    /// belongs to another draw.</summary>
    public bool isNewSeed { get; set; }

    /// <summary>A readable "previousDay" was stored before this start.</summary>
    public bool hadStoredDay { get; set; }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
        timePassed = GetTimeSpan();
        UpdateDeviceTime();
        CheckForNewDay();
        Log.Info($"Time passed: {timePassed.ToString(CultureInfo.InvariantCulture)} hours");
    }

    public float GetTimePassed() => timePassed;

    /// <summary>Stores now as the moment the time away counts from; called after every save.</summary>
    public void StoreSaveTime() => UpdateDeviceTime();

    /// <summary>Stores the current time under "timeBefore".</summary>
    public void UpdateDeviceTime() => Game.Settings.SetString(TIME_BEFORE_KEY, getStringTime());

    /// <summary>Hours from the stored "timeBefore" to now; 0 when there is none or the span is negative.</summary>
    public float GetTimeSpan()
    {
        if (!TryReadStoredTime(TIME_BEFORE_KEY, out DateTime before))
        {
            return 0f;
        }
        double hours = (ReadTime(getStringTime()) - before).TotalHours;
        return hours > 0 ? (float)hours : 0f;
    }

    public void CheckForNewDay()
    {
        hadStoredDay = TryReadStoredTime(PREVIOUS_DAY_KEY, out DateTime previousDay);
        isNewSeed = true;
        if (!hadStoredDay)
        {
            UpdateTodayDate();
            GenerateNewSeed();
            isNewDay = false;
            return;
        }
        if (ReadTime(getStringTime()).Date > previousDay.Date)
        {
            UpdateTodayDate();
            GenerateNewSeed();
            isNewDay = true;
            return;
        }
        isNewDay = false;
        if (!TryReadStoredSeed(out int seed))
        {
            GenerateNewSeed();
            return;
        }
        Seed = seed;
        isNewSeed = false;
    }

    /// <summary>The current local time in the stored form, whole seconds.</summary>
    public string getStringTime() => Game.Time.Now.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);

    public void UpdateTodayDate() => Game.Settings.SetString(PREVIOUS_DAY_KEY, getStringTime());

    public void GenerateNewSeed()
    {
        Seed = Game.Random.Range(1, SEED_MAX);
        Game.Settings.SetInt(SEED_KEY, Seed);
    }

    // The stored form has a two-digit year; reading now through the same form keeps both in the same century.
    private static DateTime ReadTime(string text) =>
        DateTime.ParseExact(text, TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None);

    private bool TryReadStoredTime(string key, out DateTime time)
    {
        time = default;
        if (!Game.Settings.HasKey(key))
        {
            return false;
        }
        string text = Game.Settings.GetString(key);
        if (DateTime.TryParseExact(text, TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
        {
            return true;
        }
        Log.Warning($"The stored \"{key}\" does not read as a time ('{text}'); it is taken as absent.");
        return false;
    }

    private bool TryReadStoredSeed(out int seed)
    {
        // int.MinValue cannot be drawn, so reading it back means the key holds another kind of value.
        seed = Game.Settings.GetInt(SEED_KEY, int.MinValue);
        if (seed != int.MinValue)
        {
            return true;
        }
        if (Game.Settings.HasKey(SEED_KEY))
        {
            Log.Warning($"The stored \"{SEED_KEY}\" is not a whole number; a new seed is drawn.");
        }
        else
        {
            Log.Warning($"There is no stored \"{SEED_KEY}\"; a new seed is drawn.");
        }
        return false;
    }
}
