using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Keeps drawing an id under "saveId" while there is no save file; nothing reads it.</summary>
public sealed class CheckForSave : Component
{
    public const string SAVE_ID_KEY = "saveId";
    public const int SAVE_ID_MAX = 999999;

    public int saveId;
    public int saveIdOnFile;
    public string path = "";

    protected override void OnCreate() =>
        path = Path.Combine(Game.PersistentDataPath, SaveFile.SAVE_FOLDER, SaveFile.SAVE_NAME);

    protected override void OnUpdate()
    {
        if (File.Exists(path))
        {
            // A save file is never removed by the game, so the disk need not be asked again.
            Enabled = false;
            return;
        }

        saveId = Game.Random.Range(0, SAVE_ID_MAX + 1);
        Game.Settings.SetInt(SAVE_ID_KEY, saveId);
    }
}
