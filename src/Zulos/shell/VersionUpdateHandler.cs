using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Remembers the version of the first install and tells whether the running game is another one.</summary>
public sealed class VersionUpdateHandler : Component
{
    /// <summary>The stored version, when there is one.</summary>
    public string prefsSavedVersion = "";

    public static bool hasTheGameUpdated
    {
        get => State.hasTheGameUpdated;
        set => State.hasTheGameUpdated = value;
    }

    /// <summary>The running game's version.</summary>
    public static string currentVersion
    {
        get => State.currentVersion;
        set => State.currentVersion = value;
    }

    // Kept with the running game, like every static of the game, so each game starts afresh.
    private static RunState State
    {
        get
        {
            RunState? state = Singleton<RunState>.Get();
            if (state is null)
            {
                state = new RunState();
                Singleton<RunState>.Set(state);
            }
            return state;
        }
    }

    protected override void OnCreate()
    {
        currentVersion = Game.Version;
        if (Game.Settings.HasKey(PrefsKeyNames.wichGameVersionWas))
        {
            prefsSavedVersion = Game.Settings.GetString(PrefsKeyNames.wichGameVersionWas);
            if (!string.Equals(prefsSavedVersion, currentVersion, StringComparison.Ordinal))
            {
                hasTheGameUpdated = true;
                Log.Info("Game updated!");
            }
            return;
        }
        Game.Settings.SetString(PrefsKeyNames.wichGameVersionWas, currentVersion);
        hasTheGameUpdated = true;
    }

    public void UpdateVersionPrefs(string version) => Game.Settings.SetString(PrefsKeyNames.wichGameVersionWas, version);

    public static void UpdateTheGameVersion() => Game.Current.Settings.SetString(PrefsKeyNames.wichGameVersionWas, Game.Current.Version);

    private sealed class RunState
    {
        public bool hasTheGameUpdated;
        public string currentVersion = "";
    }
}
