using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// Developer builds only: keeps character looks as presets in the presets file, read from the paper doll, lists
/// them as rows, and moves the object pressed last among its siblings. Its start makes the file.
/// </summary>
public sealed partial class SavePresets : Component
{
    public const string PRESETS_FILE = "savePresets.save";
    public const string RECENT_NUMBER_KEY = "presetRecentNumber";
    public const string EMPTY_FILE = "{\"presets\": [ ]}\n";

    // The look being read or written: one id per doll image and the eyebrow and hair colours.
    public int LocalBackAccId;
    public int LocalBodyId;
    public int LocalBrownId;
    public int LocalCheecksId;
    public int LocalCoatId;
    public int LocalEarsId;
    public int LocalEyesId;
    public int LocalFaceAccId;
    public int LocalGlassesId;
    public int LocalHairId;
    public int LocalHairBackId;
    public int LocalHairDecoId;
    public int LocalHatId;
    public int LocalJumpsuitId;
    public int LocalMouthId;
    public int LocalOutfitId;
    public int LocalPajamasId;
    public int LocalPantsId;
    public int LocalScarfId;
    public int LocalShirtId;
    public int LocalShoesId;
    public int LocalSkirtId;
    public float LocalBrownColorR;
    public float LocalBrownColorG;
    public float LocalBrownColorB;
    public float LocalHairColorR;
    public float LocalHairColorG;
    public float LocalHairColorB;

    public int HowManyPresetsHaveLocal;
    public string definitivePath = "";
    public bool isIntantiationTime;
    public GameObject? newPreset;

    public SetOutfit? setOutfit;
    public GameObject? bimoBody;
    public Transform? localToInstantiate;
    public Template? presetPrefab;
    public Template? presetToInstantiate;
    public GameObject? placeToInstantiateDeAndBck;
    public GameObject? placeInstantiateViewport;
    public GameObject? instatiationCategories;
    public GameObject? categories;
    public GameObject? wherePresetSpawn;
    public Transform? spawnPoint;
    public GameObject? hideButton;
    public GameObject? hideInterfaceButton;
    public GameObject? presetScreen;
    public GameObject? addPresetButton;
    public GameObject? hairColorsGo;
    public GameObject? browColorsGo;
    public Button? showPresets;
    public Button? hidePresets;
    public Button? showPresetsInstantiation;
    public Button? hidePresetsInstantiation;

    /// <summary>The line the list shows while it has no row.</summary>
    public GameObject? emptyHint;

    /// <summary>What the sliders and the move buttons act on: the studio's prop pressed last.</summary>
    public GameObject? currentClickedObject;

    /// <summary>The first tool made; the rows and sliders reach it here.</summary>
    public static SavePresets? Instance
    {
        get => Singleton<SavePresets>.Get();
        set => Singleton<SavePresets>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnStart()
    {
        var folder = Path.Combine(Game.PersistentDataPath, Shell.SaveFile.SAVE_FOLDER);
        definitivePath = Path.Combine(folder, PRESETS_FILE);
        try
        {
            Directory.CreateDirectory(folder);
            CheckIfFileExists();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"The presets file {definitivePath} could not be made: {e.Message}");
        }

        // A file that is not a presets document stays as it is, for a person to look at.
        try
        {
            if (File.Exists(definitivePath) && !TryReadDocument(out _, out var problem))
            {
                Log.Warning($"The presets file {definitivePath} is not a presets document and is kept as it is: {problem}");
            }
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"The presets file {definitivePath} could not be read: {e.Message}");
        }

        if (!Game.Settings.HasKey(RECENT_NUMBER_KEY))
        {
            UpdatePresetIDAmmount(0);
        }

        HowManyPresetsHaveLocal = Game.Settings.GetInt(RECENT_NUMBER_KEY);
    }

    public void EnablePresetsScreen()
    {
        SetShown(true, presetScreen, Go(hidePresets), Go(showPresetsInstantiation), hideInterfaceButton);
        SetShown(false, Go(showPresets), categories, hairColorsGo, browColorsGo);
        InstantiateThePresets();
    }

    public void DisablePresetsScreen()
    {
        SetShown(true, Go(showPresets), categories);
        SetShown(false, presetScreen, Go(hidePresets), Go(showPresetsInstantiation), hideInterfaceButton);
    }

    public void EnableInstantiation()
    {
        SetShown(true, Go(hidePresetsInstantiation), wherePresetSpawn, placeToInstantiateDeAndBck, instatiationCategories, hideButton);
        SetShown(false, Go(showPresets), Go(hidePresets), Go(showPresetsInstantiation), addPresetButton, bimoBody);
        isIntantiationTime = true;
        RemovePresetsPlace();
        InstantiateThePresets();
    }

    public void DisableInstantiation()
    {
        SetShown(true, Go(hidePresets), Go(showPresetsInstantiation), addPresetButton, bimoBody);
        SetShown(false, Go(showPresets), Go(hidePresetsInstantiation), wherePresetSpawn, instatiationCategories, placeToInstantiateDeAndBck, hideButton);
        isIntantiationTime = false;
        RemovePresetsPlace();
        InstantiateThePresets();
    }

    public void MoveUpObject() => MoveObject(1);

    public void MoveDownObject() => MoveObject(-1);

    public void UpdatePresetIDAmmount(int value) => Game.Settings.SetInt(RECENT_NUMBER_KEY, value);

    /// <summary>Destroys every listed row.</summary>
    public void RemovePresetsPlace()
    {
        if (!localToInstantiate.IsAlive())
        {
            return;
        }

        for (var i = localToInstantiate.ChildCount - 1; i >= 0; i--)
        {
            // Gone from sight at once; the object itself goes at the end of the frame.
            var row = localToInstantiate.GetChild(i).GameObject;
            row.SetActive(false);
            Destroy(row);
        }
    }

    // Never past the first or the last sibling place.
    private void MoveObject(int step)
    {
        var target = currentClickedObject.OrNull();
        var parent = target?.Transform.Parent;
        if (target is null || parent is null)
        {
            return;
        }

        target.Transform.SiblingIndex = Math.Clamp(target.Transform.SiblingIndex + step, 0, parent.ChildCount - 1);
    }

    // For the buttons the whole button object is shown or hidden.
    private static GameObject? Go(Button? button) => button.OrNull()?.GameObject;

    private static void SetShown(bool shown, params GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            o.OrNull()?.SetActive(shown);
        }
    }
}
