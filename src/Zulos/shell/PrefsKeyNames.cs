namespace Zulos.Shell;

/// <summary>The names of the stored settings, in one place.</summary>
public static class PrefsKeyNames
{
    public const string currentLanguage = "CurrentLanguage";
    public const string rateUs = "rateUS";
    public const string isGameMute = "isGameMute";
    public const string musicVolume = "musicVolume";
    public const string sfxVolume = "sfxVolume";
    public const string voicesVolume = "voicesVolume";
    public const string tutorial = "tutorial";
    // The news screen keeps its flag under "dontshowagain"; nothing stores under this one.
    public const string dontShowNewsScreenAgain = "dontShowNewsScreenAgain";
    public const string gameTime = "gameTime";
    public const string celebrationBox50k = "celebrationBox50k";
    public const string wichGameVersionWas = "wichGameVersionWas";
}
