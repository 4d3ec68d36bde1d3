using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Outfits;

/// <summary>
/// The paper doll's 22 images as a preset keeps them: each image's name, its key in the presets file, the working
/// field that holds its id, and the outfit slot it shows (none for the images that stay empty).
/// </summary>
public static class PresetLook
{
    public readonly record struct Part(string image, string key, string field, Slot? slot);

    /// <summary>The parts in the order a preset's keys are written.</summary>
    public static readonly IReadOnlyList<Part> Parts =
    [
        new("BackAcc", "backAccId", "BackAcc", null),
        new("Body", "bodyId", "Body", Slot.Body),
        new("Browns", "brownId", "Brown", Slot.Eyebrow),
        new("Cheeks", "cheecksId", "Cheecks", Slot.Blush),
        new("Coat", "coatId", "Coat", Slot.Coat),
        new("Eyes", "eyesId", "Eyes", Slot.Eyes),
        new("Ears", "earsId", "Ears", null),
        new("FaceAcc", "faceAccId", "FaceAcc", Slot.FaceProp),
        new("Glasses", "glassesId", "Glasses", null),
        new("HairPrincipal", "hairId", "Hair", Slot.Hair),
        new("HairBack", "hairBackId", "HairBack", Slot.BackHair),
        new("HairDeco", "hairDecoId", "HairDeco", Slot.PropHair),
        new("Hat", "hatId", "Hat", null),
        new("Jumpsuit", "jumpsuitId", "Jumpsuit", null),
        new("Mouth", "mouthId", "Mouth", Slot.Mouth),
        new("FullClothes", "outfitId", "Outfit", Slot.Outfit),
        new("Pajamas", "pajamasId", "Pajamas", null),
        new("Pants", "pantsId", "Pants", Slot.Pants),
        new("Scarf", "scarfId", "Scarf", Slot.PropNeck),
        new("Shirt", "shirtId", "Shirt", Slot.Shirt),
        new("Shoes", "shoesId", "Shoes", Slot.Shoes),
        new("Skirt", "skirtId", "Skirt", null),
    ];

    /// <summary>The colour keys with their working fields: the eyebrows' ("Browns") and the hair's ("HairPrincipal").</summary>
    public static readonly IReadOnlyList<(string key, string field)> Colours =
    [
        ("brownColorR", "BrownColorR"), ("brownColorG", "BrownColorG"), ("brownColorB", "BrownColorB"),
        ("hairColorR", "HairColorR"), ("hairColorG", "HairColorG"), ("hairColorB", "HairColorB"),
    ];

    /// <summary>The order the doll is read in: the table's, with the ears before the eyes.</summary>
    public static readonly IReadOnlyList<int> ReadOrder = [0, 1, 2, 3, 4, 6, 5, .. Enumerable.Range(7, 15)];

    private static readonly Dictionary<(Type, string), FieldInfo> fields = new();

    /// <summary>The working field of a part or colour on a look holder: "Local" + name + "Id" or "Local" + name.</summary>
    public static FieldInfo Field(Type holder, string name)
    {
        lock (fields)
        {
            if (!fields.TryGetValue((holder, name), out var field))
            {
                field = holder.GetField(name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new InvalidOperationException($"{holder.Name} has no field {name}.");
                fields[(holder, name)] = field;
            }

            return field;
        }
    }

    public static int GetId(object holder, Part part) => (int)Field(holder.GetType(), "Local" + part.field + "Id").GetValue(holder)!;

    public static void SetId(object holder, Part part, int value) => Field(holder.GetType(), "Local" + part.field + "Id").SetValue(holder, value);

    public static float GetColour(object holder, string field) => (float)Field(holder.GetType(), "Local" + field).GetValue(holder)!;

    public static void SetColour(object holder, string field, float value) => Field(holder.GetType(), "Local" + field).SetValue(holder, value);

    /// <summary>Copies one preset of the file into a holder: the ids, and the colours through their text, strings or numbers alike.</summary>
    public static void Read(JsonObject preset, object holder)
    {
        ArgumentNullException.ThrowIfNull(preset);
        foreach (var part in Parts)
        {
            SetId(holder, part, preset[part.key]?.GetValue<int>() ?? 0);
        }

        foreach (var (key, field) in Colours)
        {
            SetColour(holder, field, ColourOf(preset[key]));
        }
    }

    /// <summary>A colour component as the file holds it: a string after an add, a number after an update; both in the invariant culture.</summary>
    public static float ColourOf(JsonNode? node)
    {
        if (node is null)
        {
            return 0f;
        }

        var text = node is JsonValue value && value.TryGetValue<string>(out var s) ? s : node.ToJsonString();
        return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
