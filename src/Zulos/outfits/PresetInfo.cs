/*
 * Tints figures with a look's eyebrow and hair colours, which are held as separate components.
 * OnStart hooks the object's own button; a press goes through OnClickInstantiateButtons to Place,
 * which puts up two captioned buttons tied to InstantiateCopies and SetOutfit. The first makes a
 * new figure from bimoPrefab, the second takes the existing bimoBody, and both end in Colour,
 * which finds the images by name and paints them.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// A look button: a press puts two buttons above it, one that places a figure in the look's colours and one that
/// recolours the doll with them.
/// </summary>
public sealed class PresetInfo : Component
{
    public int presetID;
    public int BackAccId;
    public int BodyId;
    public int BrownId;
    public int CheecksId;
    public int CoatId;
    public int EarsId;
    public int EyesId;
    public int FaceAccId;
    public int GlassesId;
    public int HairId;
    public int HairBackId;
    public int HairDecoId;
    public int HatId;
    public int JumpsuitId;
    public int MouthId;
    public int OutfitId;
    public int PajamasId;
    public int PantsId;
    public int ScarfId;
    public int ShirtId;
    public int ShoesId;
    public int SkirtId;
    public float BrownColorR;
    public float BrownColorG;
    public float BrownColorB;
    public float HairColorR;
    public float HairColorG;
    public float HairColorB;

    public GameObject? bimoBody;
    public Template? bimoPrefab;
    public Transform? placeToInstantiate;
    public Template? buttonOpen;
    public Template? buttonInstantiate;
    public GameObject? newPrefab;

    /// <summary>
    /// Alpha is fixed at 1, so a painted image comes out opaque whatever alpha it had before.
    /// </summary>
    public Color BrownColor => new(BrownColorR, BrownColorG, BrownColorB, 1f);

    public Color HairColor => new(HairColorR, HairColorG, HairColorB, 1f);

    protected override void OnStart() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickInstantiateButtons);

    public void OnClickInstantiateButtons()
    {
        Place(buttonOpen, 60f, "Instanciar boneco", InstantiateCopies);
        Place(buttonInstantiate, 100f, "Mudar aparencia boneco", SetOutfit);
    }

    public void InstantiateCopies()
    {
        Log.Info("ButtonInstantiate");
        if (bimoPrefab is null || !placeToInstantiate.IsAlive())
        {
            return;
        }

        // The figure becomes a child of the spawn place, then takes its x and y with z forced to
        // 0.
        newPrefab = GameObject.Instantiate(bimoPrefab, placeToInstantiate);
        var at = placeToInstantiate.Position;
        newPrefab.Transform.Position = new Vector3(at.X, at.Y, 0f);
        Colour(newPrefab);
    }

    public void SetOutfit() => Colour(bimoBody);

    private void Place(Template? template, float rise, string caption, Action onClick)
    {
        if (template is null)
        {
            return;
        }

        var copy = GameObject.Instantiate(template, Transform);
        var at = Transform.Position;
        // The rise is added to this button's own y: at y 200 the two copies sit at 260 and 300.
        copy.Transform.Position = new Vector3(at.X, at.Y + rise, 0f);
        // The caption goes only to a Text on the template's first child; without one the button
        // still works, uncaptioned.
        if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
        {
            label.Value = caption;
        }

        copy.GetComponent<Button>()?.OnClick.AddListener(onClick);
    }

    // A figure keeps its face parts under "Body"; the doll has them as its own images.
    private void Colour(GameObject? figure)
    {
        if (!figure.IsAlive())
        {
            return;
        }

        Paint(figure.Transform, "Browns", BrownColor);
        Paint(figure.Transform, "HairPrincipal", HairColor);
        Paint(figure.Transform, "HairDeco", HairColor);
        // HairBack is looked up only directly under the figure, unlike the names given to Paint.
        if (figure.Transform.Find("HairBack")?.GameObject.GetComponent<Image>() is { } back)
        {
            back.Color = HairColor;
        }
    }

    private static void Paint(Transform figure, string name, Color colour)
    {
        // The path under Body wins; the direct child is tried only when that path finds nothing.
        var image = (figure.Find("Body/" + name) ?? figure.Find(name))?.GameObject.GetComponent<Image>();
        if (image is not null)
        {
            image.Color = colour;
        }
    }
}
