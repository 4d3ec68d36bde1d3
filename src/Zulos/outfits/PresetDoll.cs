using System.Collections;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// On the presets tool's paper doll: each image shows what the edited character wears in its slot, by a picture
/// named by the outfit id (an empty one named "0" for nothing), and the doll takes the character's colours when
/// they change, so a look button's recolouring stays until then.
/// </summary>
public sealed class PresetDoll : Component
{
    public const string EMPTY_PICTURE = "0";

    public SetOutfit? setOutfit;

    /// <summary>The transparent picture shown where nothing is worn; named "0".</summary>
    public Sprite? emptyPicture;

    /// <summary>Images the doll shows beside the 22 a preset reads, so it looks like the character: named by their slot.</summary>
    public static readonly IReadOnlyList<OutfitsHandler.OutfitClasses> ShownOnly =
        [OutfitsHandler.OutfitClasses.Head, OutfitsHandler.OutfitClasses.Socks, OutfitsHandler.OutfitClasses.Earrings];

    private static readonly (string name, OutfitsHandler.OutfitClasses? slot)[] layers =
        [.. PresetLook.Parts.Select(p => (p.image, p.slot)), .. ShownOnly.Select(s => (s.ToString(), (OutfitsHandler.OutfitClasses?)s))];

    private readonly Image?[] images = new Image?[layers.Length];
    private readonly Image?[] secondLayers = new Image?[layers.Length];
    private readonly int[] shown = new int[layers.Length];
    private Tamago? following;
    private Color skin;
    private Color hair;
    private Color backHair;
    private Color brows;
    private Color eyes;

    protected override void OnCreate()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var image = Transform.Find(layers[i].name)?.GameObject.GetComponent<Image>();
            images[i] = image;
            secondLayers[i] = image?.Transform.Find(layers[i].name + "_1")?.GameObject.GetComponent<Image>();
            shown[i] = -1;
            if (image is not null)
            {
                image.Sprite = emptyPicture;
            }
        }
    }

    protected override void OnUpdate()
    {
        var tamago = setOutfit.OrNull()?.currentTamagoChanging.OrNull();
        if (tamago is null)
        {
            return;
        }

        var fresh = !ReferenceEquals(tamago, following);
        following = tamago;
        for (var i = 0; i < images.Length; i++)
        {
            if (layers[i].slot is not { } slot || images[i] is null)
            {
                continue;
            }

            var id = tamago.GetOutfitID(slot);
            if (fresh || id != shown[i])
            {
                shown[i] = id;
                StartRoutine(Show(i, slot, id));
            }
        }

        Follow(fresh, tamago);
    }

    // The colours go onto the doll only when the character's change, so a recolouring by hand stays meanwhile.
    private void Follow(bool fresh, Tamago tamago)
    {
        if (fresh || tamago.SkinColor != skin)
        {
            skin = tamago.SkinColor;
            Tint("Body", skin, second: false);
            Tint("Head", skin, second: false);
            Tint("Coat", skin, second: true);
            Tint("FullClothes", skin, second: true);
        }

        if (fresh || tamago.HairColor != hair)
        {
            hair = tamago.HairColor;
            Tint("HairPrincipal", hair, second: false);
        }

        if (fresh || tamago.BackHairColor != backHair)
        {
            backHair = tamago.BackHairColor;
            Tint("HairBack", backHair, second: false);
        }

        if (fresh || tamago.EyebrowColor != brows)
        {
            brows = tamago.EyebrowColor;
            Tint("Browns", brows, second: false);
        }

        if (fresh || tamago.EyeColor != eyes)
        {
            eyes = tamago.EyeColor;
            Tint("Eyes", eyes, second: true);
        }
    }

    private void Tint(string image, Color colour, bool second)
    {
        for (var i = 0; i < images.Length; i++)
        {
            if (layers[i].name == image && (second ? secondLayers[i] : images[i]) is { } target)
            {
                target.Color = colour;
            }
        }
    }

    private IEnumerator Show(int index, OutfitsHandler.OutfitClasses slot, int id)
    {
        var editor = setOutfit.OrNull();
        var path = editor?.GetImagePath(id, slot);
        if (path is null)
        {
            Put(index, emptyPicture, null);
            yield break;
        }

        var assets = AssetStore.For(Game);
        var first = assets.LoadAsync(path, immediateIfPainted: true);
        yield return first;
        Sprite? second = null;
        var alternative = secondLayers[index] is null ? null : editor!.GetImageAlternativePath(id, slot);
        if (alternative is not null)
        {
            var layer = assets.LoadAsync(alternative, immediateIfPainted: true);
            yield return layer;
            second = layer.Succeeded ? layer.Result : null;
        }

        // A later change of the slot has its own load; this one is no longer wanted.
        if (shown[index] == id && first.Succeeded)
        {
            Put(index, first.Result, second);
        }
    }

    private void Put(int index, Sprite? primary, Sprite? second)
    {
        if (images[index] is { } image)
        {
            image.Sprite = primary;
        }

        if (secondLayers[index] is { } layer)
        {
            layer.Sprite = second;
            layer.Enabled = second is not null;
        }
    }
}
