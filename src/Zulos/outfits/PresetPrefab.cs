using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// One listed preset: its values from the file, a delete and an update button, and its own press, which puts its
/// look on the edited character, or in the instantiation mode places a figure at the spawn point.
/// </summary>
public sealed class PresetPrefab : Component
{
    public int presetId;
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

    public Button? exclude;
    public Button? updatePreset;
    public GameObject? newInstantiation;

    public SavePresets? savePresets;
    public SetOutfit? setOutfit;
    public GameObject? bimoBody;
    public Template? presetToInstantiate;
    public Transform? spawnPoint;

    // What the row shows of its look: its id and its two colours.
    public Text? label;
    public Image? hairSwatch;
    public Image? browSwatch;

    public Color HairColor => new(LocalHairColorR, LocalHairColorG, LocalHairColorB);

    public Color BrowColor => new(LocalBrownColorR, LocalBrownColorG, LocalBrownColorB);

    protected override void OnStart()
    {
        GameObject.GetComponent<Button>()?.OnClick.AddListener(ChangeBimoBody);
        exclude?.OnClick.AddListener(() => savePresets.OrNull()?.DeletePreset(presetId));
        updatePreset?.OnClick.AddListener(() => savePresets.OrNull()?.UpdatePreset(presetId));
        if (savePresets.IsAlive() && savePresets.isIntantiationTime)
        {
            exclude.OrNull()?.GameObject.SetActive(false);
            updatePreset.OrNull()?.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the values copied in.</summary>
    public void Show()
    {
        if (label.IsAlive())
        {
            label.Value = "#" + presetId.ToString(CultureInfo.InvariantCulture);
        }

        if (hairSwatch.IsAlive())
        {
            hairSwatch.Color = HairColor;
        }

        if (browSwatch.IsAlive())
        {
            browSwatch.Color = BrowColor;
        }
    }

    /// <summary>The row's own press.</summary>
    public void ChangeBimoBody()
    {
        if (savePresets.IsAlive() && savePresets.isIntantiationTime)
        {
            if (presetToInstantiate is not null && spawnPoint.IsAlive())
            {
                newInstantiation = GameObject.Instantiate(presetToInstantiate, spawnPoint);
            }

            return;
        }

        PutOn();
    }

    // Each slot the doll shows takes the preset's id (0 takes it off), and the hair and eyebrows its colours.
    private void PutOn()
    {
        var editor = setOutfit.OrNull();
        var tamago = editor?.currentTamagoChanging.OrNull();
        if (editor is null || tamago is null)
        {
            return;
        }

        foreach (var part in PresetLook.Parts)
        {
            if (part.slot is { } slot)
            {
                editor.StartRoutine(editor.LoadImage(PresetLook.GetId(this, part), slot, false));
            }
        }

        tamago.HairColor = HairColor;
        tamago.EyebrowColor = BrowColor;
    }
}
