/*
 * Keeps the presets file and the listed rows in step. Adding and updating first read the doll into
 * the Local fields through GetOutfitIds, then parse the file, change the parsed document in
 * memory, write it back whole and rebuild the rows with InstantiateThePresets; deleting does the
 * same without the doll. TryReadDocument reports malformed content as a reason, while other read
 * and write failures surface as exceptions that each operation filters through IsFileFailure.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zulos.Engine.Core;
using Zulos.Engine.Storage;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>The presets file: adding, updating, deleting and listing, each a whole rewrite through the atomic write.</summary>
public sealed partial class SavePresets
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public void AddPreset()
    {
        try
        {
            CheckIfFileExists();

            // Nothing moves before the doll and the file have both been read.
            string? problem = null;
            // The doll is read first and short-circuits the file. When it fails, problem is still
            // null and GetOutfitIds has already logged the cause, so no second warning follows.
            if (!GetOutfitIds() || !TryReadDocument(out var document, out problem, out var presets))
            {
                if (problem is not null)
                {
                    Log.Warning($"Erro ao adicionar : {problem} ({definitivePath})");
                }

                return;
            }

            var id = Game.Settings.GetInt(RECENT_NUMBER_KEY);
            var first = CheckPresetsId(presets);
            // The loop lifts the counter just past the first preset's id, and one more step
            // follows. With counter 2 and first id 5 it gives 6, then 7; with counter 7 and first
            // id 3 it gives 8.
            while (id <= first)
            {
                id++;
            }

            id++;

            // A cleared counter never hands out an id the file already holds.
            var taken = new HashSet<int>();
            foreach (var node in presets)
            {
                // An entry whose id is missing or not an integer reserves nothing. An entry that
                // is a plain value rather than an object makes the indexer throw, which ends the
                // add before the counter or the file is touched.
                if (node?["presetId"] is JsonValue v && v.TryGetValue<int>(out var held))
                {
                    taken.Add(held);
                }
            }

            // If 7 and 8 are held and the candidate is 7, the new preset gets 9.
            while (taken.Contains(id))
            {
                id++;
            }

            UpdatePresetIDAmmount(id);
            HowManyPresetsHaveLocal = id;
            Log.Info("This is the current ID: " + first.ToString(CultureInfo.InvariantCulture));

            // The array belongs to the parsed document, so adding here is what puts the preset
            // into the text Write saves.
            presets.Add(NewPresetObject(id));
            Write(document);
            UpdatePresetIDAmmount(id);
            InstantiateThePresets();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"Erro ao adicionar : {e.Message} ({definitivePath})");
        }
    }

    public void UpdatePreset(int ID)
    {
        try
        {
            string? problem = null;
            if (!GetOutfitIds() || !TryReadDocument(out var document, out problem, out var presets))
            {
                if (problem is not null)
                {
                    Log.Warning($"Erro de Atualização : {problem} ({definitivePath})");
                }

                return;
            }

            // There is no break: each entry carrying this id is overwritten. With no match the
            // document is still written back and the rows rebuilt.
            foreach (var node in presets)
            {
                if (node is not JsonObject preset || !IsPreset(preset, ID))
                {
                    continue;
                }

                foreach (var part in PresetLook.Parts)
                {
                    preset[part.key] = PresetLook.GetId(this, part);
                }

                foreach (var (key, field) in PresetLook.Colours)
                {
                    // Stored as a JSON number, whereas NewPresetObject stores a string;
                    // PresetLook.ColourOf accepts both.
                    preset[key] = PresetLook.GetColour(this, field);
                }
            }

            Write(document);
            InstantiateThePresets();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"Erro de Atualização : {e.Message} ({definitivePath})");
        }
    }

    public void DeletePreset(int ID)
    {
        try
        {
            CheckIfFileExists();
            if (!TryReadDocument(out var document, out var problem, out var presets))
            {
                Log.Warning($"The preset {ID} could not be deleted: {problem} ({definitivePath})");
                return;
            }

            for (var i = 0; i < presets.Count; i++)
            {
                if (presets[i] is JsonObject preset && IsPreset(preset, ID))
                {
                    // Only the first match goes, and the loop must stop here because removal
                    // shifts the later indexes.
                    presets.RemoveAt(i);
                    break;
                }
            }

            Write(document);
            InstantiateThePresets();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"The preset {ID} could not be deleted: {e.Message} ({definitivePath})");
        }
    }

    /// <summary>Rebuilds the rows from the file; a preset that cannot be read stops the list, the rows made so far stay.</summary>
    public void InstantiateThePresets()
    {
        try
        {
            CheckIfFileExists();
            // This runs before the file is read, so a file that cannot be parsed does not bring
            // the earlier rows back.
            RemovePresetsPlace();
            localToInstantiate.OrNull()?.GameObject.SetActive(true);
            placeInstantiateViewport.OrNull()?.SetActive(true);
            placeToInstantiateDeAndBck.OrNull()?.SetActive(false);
            if (!TryReadDocument(out _, out var problem, out var presets))
            {
                Log.Warning($"The presets could not be listed: {problem} ({definitivePath})");
                return;
            }

            emptyHint.OrNull()?.SetActive(presets.Count == 0);

            foreach (var node in presets)
            {
                // A missing row template or parent ends the listing the same way as a bad entry,
                // through the outer catch. An empty array never gets here.
                if (node is not JsonObject preset || presetPrefab is null || !localToInstantiate.IsAlive())
                {
                    throw new InvalidDataException("a preset is not an object");
                }

                var row = GameObject.Instantiate(presetPrefab, localToInstantiate);
                var prefab = row.GetComponent<PresetPrefab>()!;
                // The row's OnStart reads savePresets to decide whether to hide its delete and
                // update buttons, and its press uses the other references.
                prefab.savePresets = this;
                prefab.setOutfit = setOutfit;
                prefab.bimoBody = bimoBody;
                prefab.presetToInstantiate = presetToInstantiate;
                prefab.spawnPoint = spawnPoint;
                try
                {
                    // A missing id becomes 0, but one of the wrong type throws and counts as an
                    // unreadable preset.
                    prefab.presetId = preset["presetId"]?.GetValue<int>() ?? 0;
                    PresetLook.Read(preset, prefab);
                }
                catch (Exception e) when (IsFileFailure(e))
                {
                    // A row half read is not a row.
                    row.SetActive(false);
                    Destroy(row);
                    // Rethrowing hands the failure to the outer catch, which logs it and leaves
                    // the remaining presets unlisted.
                    throw;
                }

                prefab.Show();
                newPreset = row;
            }
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"The presets could not be listed: {e.Message} ({definitivePath})");
        }
    }

    /// <summary>The id of the file's first preset, 0 when it has none or cannot be read.</summary>
    public int CheckPresetsId()
    {
        try
        {
            return TryReadDocument(out _, out _, out var presets) ? CheckPresetsId(presets) : 0;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return 0;
        }
    }

    public void CheckIfFileExists()
    {
        // Only absence is checked; an existing file is left alone even when its content is not
        // valid JSON.
        if (!File.Exists(definitivePath))
        {
            DataFolder.WriteAtomic(definitivePath, EMPTY_FILE);
        }
    }

    /// <summary>Reads the doll into the working look; false, with a warning and nothing changed, when an image is not named by an id.</summary>
    public bool GetOutfitIds()
    {
        if (!bimoBody.IsAlive())
        {
            Log.Warning($"The presets tool has no doll to read ({definitivePath}).");
            return false;
        }

        // Ids are staged here and copied to the Local fields only once each image has parsed, so a
        // failure halfway leaves the previous look whole.
        Span<int> ids = stackalloc int[PresetLook.Parts.Count];
        // The order decides which bad image is reported first, while ids[index] keeps each value
        // at its place in Parts.
        foreach (var index in PresetLook.ReadOrder)
        {
            var part = PresetLook.Parts[index];
            var image = bimoBody.Transform.Find(part.image)?.GameObject.GetComponent<Image>();
            var name = image?.Sprite?.Name;
            // A missing image or sprite gives a null name, which fails to parse like any
            // non-numeric one. The empty picture is named "0" and reads as id 0.
            if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out ids[index]))
            {
                Log.Warning($"The doll's image {part.image} shows a picture not named by an id ('{name}'); the preset is left as it was ({definitivePath}).");
                return false;
            }
        }

        for (var i = 0; i < ids.Length; i++)
        {
            PresetLook.SetId(this, PresetLook.Parts[i], ids[i]);
        }

        // Both images passed the id check above, so they exist by now. Alpha is not kept.
        var brows = ColourOf("Browns");
        var hair = ColourOf("HairPrincipal");
        LocalBrownColorR = brows.R;
        LocalBrownColorG = brows.G;
        LocalBrownColorB = brows.B;
        LocalHairColorR = hair.R;
        LocalHairColorG = hair.G;
        LocalHairColorB = hair.B;
        return true;
    }

    private Engine.Drawing.Color ColourOf(string image) =>
        bimoBody?.Transform.Find(image)?.GameObject.GetComponent<Image>()?.Color ?? Engine.Drawing.Color.White;

    private JsonObject NewPresetObject(int id)
    {
        var preset = new JsonObject { ["presetId"] = id };
        foreach (var part in PresetLook.Parts)
        {
            preset[part.key] = PresetLook.GetId(this, part);
        }

        foreach (var (key, field) in PresetLook.Colours)
        {
            // The invariant culture keeps the decimal point: 0.5 becomes "0.5", while "0,5" would
            // make ColourOf throw when the row is read.
            preset[key] = PresetLook.GetColour(this, field).ToString(CultureInfo.InvariantCulture);
        }

        return preset;
    }

    /// <summary>
    /// An id stored as text, such as "7", matches nothing.
    /// </summary>
    private static bool IsPreset(JsonObject preset, int id) =>
        preset["presetId"] is JsonValue v && v.TryGetValue<int>(out var held) && held == id;

    /// <summary>
    /// Only the first entry is looked at; a higher id further down is covered by the taken set in
    /// AddPreset.
    /// </summary>
    private static int CheckPresetsId(JsonArray presets) =>
        presets.Count > 0 && presets[0]?["presetId"] is JsonValue v && v.TryGetValue<int>(out var id) ? id : 0;

    private bool TryReadDocument(out JsonObject document, out string? problem) => TryReadDocument(out document, out problem, out _);

    /// <summary>The file as a presets document; false with the reason when it is not JSON or "presets" is not an array.</summary>
    private bool TryReadDocument(out JsonObject document, out string? problem, out JsonArray presets)
    {
        // Both outputs start as empty objects, so a caller gets non-null values even on false.
        document = new JsonObject();
        presets = new JsonArray();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(definitivePath));
        }
        catch (JsonException e)
        {
            problem = "not JSON: " + e.Message;
            return false;
        }

        // A file holding just null parses to a null root and is refused here too.
        if (root is not JsonObject o || o["presets"] is not JsonArray list)
        {
            problem = "\"presets\" is not an array";
            return false;
        }

        document = o;
        presets = list;
        problem = null;
        return true;
    }

    private void Write(JsonObject document) =>
        DataFolder.WriteAtomic(definitivePath, document.ToJsonString(indented));

    /// <summary>
    /// InvalidOperationException is included because JSON nodes throw it when a value has the wrong
    /// kind, and PresetLook.Field throws it for a missing field. Exceptions of other kinds pass
    /// through to the caller.
    /// </summary>
    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException or InvalidDataException;
}
