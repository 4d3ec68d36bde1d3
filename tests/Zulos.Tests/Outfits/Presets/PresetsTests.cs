/*
 * Tests the presets tool from end to end: taps go through the running scene, and results are read
 * from the presets file, the listed rows, the doll and the log. Most tests begin with OpenPresets,
 * save looks with Add, then compare the file with what Rows finds on screen. Tool is the shared
 * SavePresets instance of the running game, so a developer scene must be open before the helpers
 * that use it are called. Tests that prepare a file pass their own data folder and delete it
 * afterwards.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Scenes;
using Zulos.Tests.Outfits.Editor;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits.Presets;

/// <summary>The presets tool in a developer's outfit editor, driven by the pointer in the real main scene.</summary>
public sealed class PresetsTests
{
    /// <summary>
    /// Looked up again at each use, because each test starts its own game. The instance is null
    /// after a player start, so the null-forgiving mark holds just for developer scenes.
    /// </summary>
    private static SavePresets Tool => SavePresets.Instance!;

    /// <summary>
    /// Parses the file afresh at each call, so assertions see what is on disk now. A damaged file
    /// makes this throw, which is why the damaged-file test compares raw text instead.
    /// </summary>
    private static JsonArray FilePresets() => JsonNode.Parse(File.ReadAllText(Tool.definitivePath))!["presets"]!.AsArray();

    private static List<int> FileIds() => FilePresets().Select(p => p!["presetId"]!.GetValue<int>()).ToList();

    /// <summary>
    /// Counts active children alone as listed rows and keeps their order, so Rows()[1] is the
    /// second preset shown. Call it again after a change instead of keeping an old list, since the
    /// rows may have changed.
    /// </summary>
    private static List<PresetPrefab> Rows() => Enumerable.Range(0, Tool.localToInstantiate!.ChildCount)
        .Select(i => Tool.localToInstantiate.GetChild(i).GameObject)
        .Where(g => g.ActiveSelf)
        .Select(g => g.GetComponent<PresetPrefab>()!)
        .ToList();

    /// <summary>
    /// The caller owns the returned scene and must dispose it. Passing a dataRoot lets a test put a
    /// presets file in place before the game starts; the assertion stops a test early if the tap
    /// did not open the screen.
    /// </summary>
    private static EditorScene OpenPresets(string? dataRoot = null)
    {
        var scene = EditorScene.Open(developer: true, dataRoot: dataRoot);
        scene.Tap(Tool.showPresets!.Transform);
        scene.Game.RunFrames(3);
        Assert.True(Tool.presetScreen!.ActiveInHierarchy);
        return scene;
    }

    /// <summary>
    /// Taps the button the given number of times, then runs one more frame so that the rows and the
    /// file are read after the last add has settled.
    /// </summary>
    private static void Add(EditorScene scene, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            scene.Tap(Tool.addPresetButton!.Transform);
        }

        scene.Game.Step();
    }

    /// <summary>
    /// Makes up a path without creating the folder. The GUID keeps parallel or repeated runs from
    /// sharing a presets file; the caller creates and deletes the directory.
    /// </summary>
    private static string TempFolder() => Path.Combine(Path.GetTempPath(), "zulos-presets-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_developer_start_makes_the_one_line_file_and_the_counter_and_a_player_start_makes_neither()
    {
        using (var player = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            player.RunFor(2.0);
            Assert.False(File.Exists(Path.Combine(player.DataRoot, "SaveGame", SavePresets.PRESETS_FILE)));
            Assert.False(player.Game.Settings.HasKey(SavePresets.RECENT_NUMBER_KEY));
            Assert.Null(SavePresets.Instance);
        }

        using var developer = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: true);
        developer.RunFor(2.0);
        Assert.Equal("{\"presets\": [ ]}\n", File.ReadAllText(Path.Combine(developer.DataRoot, "SaveGame", SavePresets.PRESETS_FILE)));
        // The key is checked apart from its value, so a stored 0 cannot be confused with a counter
        // that was never written.
        Assert.True(developer.Game.Settings.HasKey(SavePresets.RECENT_NUMBER_KEY));
        Assert.Equal(0, developer.Game.Settings.GetInt(SavePresets.RECENT_NUMBER_KEY));
    }

    [Fact]
    public void Adding_hands_out_2_4_5_keeps_the_dolls_look_lists_each_row_and_a_cleared_counter_never_repeats_an_id()
    {
        using var scene = OpenPresets();
        var lulu = EditorScene.Lulu;
        Assert.Empty(Rows());
        Add(scene, 3);

        // The ids skip 3: the counter goes from 0 to 2, then 4, then 5. The log lines below show
        // 0, 2 and 2, so the logged ID is not the highest one in use: at the third add the file
        // already holds 4.
        Assert.Equal([2, 4, 5], FileIds());
        Assert.Equal(["#2", "#4", "#5"], Rows().Select(r => r.label!.Value));
        Assert.Equal(5, scene.Game.Game.Settings.GetInt(SavePresets.RECENT_NUMBER_KEY));
        // Cuts off the bracketed log prefix: the text begins two characters after the first ']',
        // past the bracket and the space.
        Assert.Equal(["This is the current ID: 0", "This is the current ID: 2", "This is the current ID: 2"],
            scene.Game.LogLines.Where(l => l.Contains("This is the current ID", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(']', StringComparison.Ordinal) + 2)..]));
        // A finished save must leave no temporary file beside the presets file.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Tool.definitivePath)!, "*.tmp"));

        // The preset holds what the doll shows: the character's ids, and its colours as text.
        var first = FilePresets()[0]!.AsObject();
        Assert.Equal(lulu.GetOutfitID(Slot.Hair), first["hairId"]!.GetValue<int>());
        Assert.Equal(lulu.GetOutfitID(Slot.Shirt), first["shirtId"]!.GetValue<int>());
        Assert.Equal(0, first["hatId"]!.GetValue<int>());
        Assert.Equal(lulu.HairColor.R.ToString(CultureInfo.InvariantCulture), first["hairColorR"]!.GetValue<string>());
        // Compares the keys in order, so a new part or colour in PresetLook must also be written
        // to the file, in the same place.
        Assert.Equal(["presetId", .. PresetLook.Parts.Select(p => p.key), .. PresetLook.Colours.Select(c => c.key)], first.Select(p => p.Key));

        // With the counter gone, the next id has to come from the file: its highest is 5, so the
        // new preset gets 6 and not 2 again.
        scene.Game.Game.Settings.DeleteKey(SavePresets.RECENT_NUMBER_KEY);
        Add(scene);
        Assert.Equal([2, 4, 5, 6], FileIds());
    }

    [Fact]
    public void Colours_read_back_alike_as_strings_after_an_add_and_numbers_after_an_update_under_a_comma_decimal_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Under this culture 0.5 is written "0,5", and the text "0.5" parses as 5 because the
        // point is taken for a group separator. Any conversion that forgets the invariant culture
        // therefore gives a wrong colour.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            using var scene = OpenPresets();
            Add(scene);
            Assert.DoesNotContain(",", FilePresets()[0]!["brownColorG"]!.GetValue<string>(), StringComparison.Ordinal);
            var asStrings = (Rows()[0].LocalBrownColorG, Rows()[0].LocalHairColorB);

            scene.Tap(Rows()[0].updatePreset!.Transform);
            scene.Game.Step();
            // An add stores colours as strings and an update stores them as numbers. Reading must
            // accept both, and the row's values after the update must equal those taken before it.
            Assert.Equal(System.Text.Json.JsonValueKind.Number, FilePresets()[0]!["brownColorG"]!.GetValueKind());
            Assert.Equal(asStrings, (Rows()[0].LocalBrownColorG, Rows()[0].LocalHairColorB));
            Assert.Equal(EditorScene.Lulu.EyebrowColor.G, asStrings.LocalBrownColorG);
        }
        finally
        {
            // Restored even when an assertion fails, since the changed culture would otherwise
            // leak into other tests on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Update_and_delete_act_by_id_and_a_row_puts_its_look_back_on_the_character()
    {
        using var scene = OpenPresets();
        var lulu = EditorScene.Lulu;
        var hair = lulu.GetOutfitID(Slot.Hair);
        var colour = lulu.HairColor;
        Add(scene, 2);

        // A new look on the character reaches the doll, and an update of preset 4 takes it.
        var editor = EditorScene.Editor;
        // The half second that follows gives the load time to arrive and the doll time to copy the
        // new hair and colour, since an update saves what the doll shows.
        editor.StartRoutine(editor.LoadImage(72, Slot.Hair, false));
        lulu.HairColor = new Engine.Drawing.Color(0.25f, 0.5f, 0.75f);
        scene.Game.RunFor(0.5);
        Assert.Equal("72", Tool.bimoBody!.Transform.Find("HairPrincipal")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        scene.Tap(Rows()[1].updatePreset!.Transform);
        scene.Game.Step();
        // Row 1 is preset 4, so the second entry changes to hair 72 while preset 2 keeps the old
        // hair.
        Assert.Equal([hair, 72], FilePresets().Select(p => p!["hairId"]!.GetValue<int>()));
        Assert.Equal(0.5f, FilePresets()[1]!["hairColorG"]!.GetValue<float>());

        // Preset 2 puts the old hair and its colour back.
        scene.Tap(Rows()[0].Transform);
        scene.Game.RunFor(0.5);
        Assert.Equal(hair, lulu.GetOutfitID(Slot.Hair));
        Assert.Equal((colour.R, colour.G, colour.B), (lulu.HairColor.R, lulu.HairColor.G, lulu.HairColor.B));

        var before = File.ReadAllText(Tool.definitivePath);
        // No preset has id 99, so the delete must leave the file's text unchanged.
        Tool.DeletePreset(99);
        scene.Game.Step();
        Assert.Equal(before, File.ReadAllText(Tool.definitivePath));
        scene.Tap(Rows()[0].exclude!.Transform);
        scene.Game.Step();
        Assert.Equal([4], FileIds());
        Assert.Equal(["#4"], Rows().Select(r => r.label!.Value));
    }

    [Fact]
    public void In_the_instantiation_mode_rows_lose_their_buttons_and_a_press_places_a_figure_at_the_spawn_point()
    {
        using var scene = OpenPresets();
        Add(scene);
        scene.Tap(Tool.showPresetsInstantiation!.Transform);
        scene.Game.Step();
        Assert.True(Tool.isIntantiationTime);
        Assert.False(Tool.bimoBody!.ActiveSelf);
        Assert.True(Tool.wherePresetSpawn!.ActiveSelf);
        Assert.False(Tool.placeToInstantiateDeAndBck!.ActiveSelf);
        // Single also proves that the mode switch has not listed the preset twice. The row loses
        // its delete and update buttons here and gets them back when the mode ends.
        var row = Rows().Single();
        Assert.False(row.exclude!.GameObject.ActiveSelf);
        Assert.False(row.updatePreset!.GameObject.ActiveSelf);

        scene.Tap(row.Transform);
        Assert.True(row.newInstantiation.IsAlive());
        Assert.Same(Tool.spawnPoint, row.newInstantiation.Transform.Parent);
        Assert.NotNull(row.newInstantiation.Transform.Find("Body/Browns"));
        Assert.NotNull(row.newInstantiation.Transform.Find("HairBack"));

        scene.Tap(Tool.hidePresetsInstantiation!.Transform);
        scene.Game.Step();
        Assert.False(Tool.isIntantiationTime);
        Assert.True(Tool.bimoBody.ActiveSelf);
        Assert.True(Rows().Single().exclude!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_look_button_offers_two_buttons_that_place_a_coloured_figure_and_recolour_the_doll_whose_look_an_add_keeps()
    {
        using var scene = OpenPresets();
        // The look buttons are siblings of the doll, so the path goes through the doll's parent.
        // The two offered buttons become children of the swatch and are told from its other
        // children by their Button component.
        var swatch = Tool.bimoBody!.Transform.Parent!.Find("Look2")!;
        var look = swatch.GameObject.GetComponent<PresetInfo>()!;
        scene.Tap(swatch);
        Assert.Equal(["Instanciar boneco", "Mudar aparencia boneco"],
            Enumerable.Range(0, swatch.ChildCount).Select(i => swatch.GetChild(i)).Where(c => c.GameObject.GetComponent<Button>() is not null)
                .Select(c => c.GetChild(0).GameObject.GetComponent<Text>()!.Value));
        var buttons = Enumerable.Range(0, swatch.ChildCount).Select(i => swatch.GetChild(i)).Where(c => c.GameObject.GetComponent<Button>() is not null).ToList();

        scene.Tap(buttons[1]);
        Assert.Equal(look.BrownColor, Tool.bimoBody.Transform.Find("Browns")!.GameObject.GetComponent<Image>()!.Color);
        Assert.Equal(look.HairColor, Tool.bimoBody.Transform.Find("HairPrincipal")!.GameObject.GetComponent<Image>()!.Color);
        // Several frames pass before the add, so a doll that fell back to the character's own
        // colours would be saved with the wrong ones.
        scene.Game.RunFrames(5);
        Add(scene);
        Assert.Equal(look.HairColorB, PresetLook.ColourOf(FilePresets()[0]!["hairColorB"]));

        scene.Tap(buttons[0]);
        Assert.Contains(scene.Game.LogLines, l => l.EndsWith("ButtonInstantiate", StringComparison.Ordinal));
        Assert.Equal(look.BrownColor, look.newPrefab!.Transform.Find("Body/Browns")!.GameObject.GetComponent<Image>()!.Color);
        Assert.Equal(look.HairColor, look.newPrefab.Transform.Find("HairBack")!.GameObject.GetComponent<Image>()!.Color);

        // Each press adds two more.
        scene.Tap(swatch);
        Assert.Equal(4, Enumerable.Range(0, swatch.ChildCount).Count(i => swatch.GetChild(i).GameObject.GetComponent<Button>() is not null));
    }

    /// <summary>
    /// Three kinds of damage: JSON cut off in the middle, valid JSON whose "presets" is not a list,
    /// and a root that is not an object. The parser alone would catch just the first.
    /// </summary>
    [Theory]
    [InlineData("{\"presets\": [")]
    [InlineData("{\"presets\": 5}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_kept_byte_for_byte_and_every_failure_is_a_warning_naming_it(string content)
    {
        var root = TempFolder();
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "SaveGame"));
            var path = Path.Combine(root, "SaveGame", SavePresets.PRESETS_FILE);
            File.WriteAllText(path, content);
            using var scene = OpenPresets(root);
            Add(scene);
            // Update and delete are called directly because no rows are listed, so there are no
            // buttons to tap.
            Tool.UpdatePreset(2);
            Tool.DeletePreset(2);

            Assert.Equal(content, File.ReadAllText(path));
            // A failed add must not use up an id: the counter stays at 0.
            Assert.Equal(0, scene.Game.Game.Settings.GetInt(SavePresets.RECENT_NUMBER_KEY));
            Assert.Empty(Rows());
            var warnings = scene.Game.LogLines.Where(l => l.StartsWith("[warning]", StringComparison.Ordinal) && l.Contains(SavePresets.PRESETS_FILE, StringComparison.Ordinal)).ToList();
            Assert.Contains(warnings, l => l.Contains("kept as it is", StringComparison.Ordinal));
            Assert.Contains(warnings, l => l.Contains("Erro ao adicionar : ", StringComparison.Ordinal));
            Assert.Contains(warnings, l => l.Contains("Erro de Atualização : ", StringComparison.Ordinal));
            Assert.Contains(warnings, l => l.Contains("could not be deleted", StringComparison.Ordinal));
            Assert.Contains(warnings, l => l.Contains("could not be listed", StringComparison.Ordinal));
        }
        finally
        {
            // The scene is declared inside the try block, so it is disposed before this deletes
            // the folder it was using.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Listing_stops_at_a_preset_that_cannot_be_read_and_keeps_the_rows_made_so_far()
    {
        var root = TempFolder();
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "SaveGame"));
            File.WriteAllText(Path.Combine(root, "SaveGame", SavePresets.PRESETS_FILE), "{\"presets\": [{\"presetId\": 7, \"hairId\": 70}, {\"presetId\": \"eight\"}, {\"presetId\": 9}]}");
            using var scene = OpenPresets(root);
            // Preset 9 is readable but comes after the broken entry, so it is not listed either; 7
            // was made before the failure and stays.
            Assert.Equal(["#7"], Rows().Select(r => r.label!.Value));
            Assert.Equal(70, Rows()[0].LocalHairId);
            Assert.Contains(scene.Game.LogLines, l => l.Contains("could not be listed", StringComparison.Ordinal) && l.Contains(SavePresets.PRESETS_FILE, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_doll_picture_not_named_by_an_id_is_named_in_a_warning_and_nothing_moves()
    {
        using var scene = OpenPresets();
        Add(scene);
        var before = File.ReadAllText(Tool.definitivePath);
        var doll = Tool.bimoBody!.GetComponent<PresetDoll>()!;
        // Switches the doll's component off so that it does not put the character's picture back
        // over the one set next. That sprite's name is not an outfit id, so the add has nothing
        // valid to store for the coat.
        doll.Enabled = false;
        Tool.bimoBody.Transform.Find("Coat")!.GameObject.GetComponent<Image>()!.Sprite = DialogKit.Coin();
        Add(scene);

        Assert.Equal(before, File.ReadAllText(Tool.definitivePath));
        // The counter keeps the 2 from the first add, because the refused one hands out no id.
        Assert.Equal(2, scene.Game.Game.Settings.GetInt(SavePresets.RECENT_NUMBER_KEY));
        Assert.Contains(scene.Game.LogLines, l => l.StartsWith("[warning]", StringComparison.Ordinal) && l.Contains("Coat", StringComparison.Ordinal) && l.Contains(SavePresets.PRESETS_FILE, StringComparison.Ordinal));
    }
}
