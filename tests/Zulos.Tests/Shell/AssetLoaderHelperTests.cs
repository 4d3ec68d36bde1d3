/*
 * Checks how AssetLoaderHelper turns requests into store addresses and reports the loaded sprites.
 * A request goes to the AssetStore, and on completion the loader broadcasts address and sprite to
 * its listeners, while RequestSprite calls back for one address only. Tests that care about order
 * set HoldLoads and release loads by address with CompleteNext, then step the game so the
 * broadcast can go out. The others let the store finish by itself and run frames until the results
 * arrive. Sprite names are not unique, so several tests tell pictures apart by address.
 */
using Zulos.Art;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell;

public sealed class AssetLoaderHelperTests
{
    /// <summary>
    /// Starts the main scene and records each broadcast with its frame. The list handed out is the
    /// one the handler keeps filling, so tests see it grow. Broadcasts made while the scene is
    /// being built come before the subscription and are missing. The caller disposes the game.
    /// </summary>
    private static HeadlessGame StartMain(out AssetLoaderHelper loader, out AssetStore store, out List<(int Frame, string Path, string Name)> broadcasts)
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        var helper = AssetLoaderHelper.Instance!;
        loader = helper;
        store = AssetStore.For(game.Game);
        var seen = new List<(int, string, string)>();
        helper.onAssetLoaded += (sender, e) =>
        {
            Assert.Same(helper, sender);
            seen.Add((game.Frame, e.path, e.loadedSprite.Name));
        };
        broadcasts = seen;
        return game;
    }

    /// <summary>
    /// An address is built from root, icon folder, type, id and layer. For example, id 240,
    /// Furniture, icon and alternative give "Assets/Sprites/House/Icons/Furniture/240_1.png". Food
    /// has no House folder, while Nubi and NONE have no "Assets/Sprites/" root.
    /// </summary>
    [Theory]
    [InlineData(12, T.Food, false, false, "Assets/Sprites/Food/12.png")]
    [InlineData(12, T.Food, true, false, "Assets/Sprites/Food/Icons/12.png")]
    [InlineData(240, T.Furniture, false, false, "Assets/Sprites/House/Furniture/240.png")]
    [InlineData(240, T.Furniture, true, false, "Assets/Sprites/House/Icons/Furniture/240.png")]
    [InlineData(240, T.Furniture, false, true, "Assets/Sprites/House/Furniture/240_1.png")]
    [InlineData(240, T.Furniture, true, true, "Assets/Sprites/House/Icons/Furniture/240_1.png")]
    [InlineData(5, T.Deco, true, false, "Assets/Sprites/House/Icons/Deco/5.png")]
    [InlineData(7, T.Background, false, false, "Assets/Sprites/House/Background/7.png")]
    [InlineData(3, T.Nubi, false, false, "Nubi/3.png")]
    [InlineData(3, T.Nubi, true, false, "Icons/Nubi/3.png")]
    [InlineData(4, T.NONE, true, true, "Icons/NONE/4_1.png")]
    public void An_item_request_asks_the_store_for_its_address_and_broadcasts_it_as_asked(int id, T type, bool icons, bool alternative, string address)
    {
        using var game = StartMain(out var loader, out var store, out var broadcasts);
        // Not every address in the table need have a picture, and a load without one would fail
        // before anything could be broadcast. Existing pictures are left as they are.
        if (!store.Exists(address))
        {
            GamePlaceholders.Add(store, address, Palette.Butter);
        }

        store.HoldLoads = true;
        loader.LoadAssetSprite(id, type, icons, alternative);
        // Releasing the load by the expected address ties the request to exactly that address.
        Assert.True(store.CompleteNext(address));
        game.Step();

        Assert.Equal([(address, AssetStore.SpriteNameOf(address))], broadcasts.Select(b => (b.Path, b.Name)));
    }

    [Fact]
    public void Requested_pictures_arrive_in_a_later_frame_named_by_their_id_and_the_second_layer_by_id_and_1()
    {
        using var game = StartMain(out var loader, out _, out var broadcasts);
        game.Step();
        var asked = game.Frame;
        loader.LoadAssetSprite(135, T.Furniture, false, false);
        loader.LoadAssetSprite(135, T.Furniture, false, true);
        loader.LoadAssetSprite(GameAddresses.Item(23, "Food"));
        // Checked before any frame runs, so a broadcast from inside the calls would fail here.
        Assert.Empty(broadcasts);

        game.RunUntil(() => broadcasts.Count == 3, 10);
        // The names also show that the three pictures arrive in the order they were requested.
        Assert.Equal(["135", "135_1", "23"], broadcasts.Select(b => b.Name));
        Assert.All(broadcasts, b => Assert.True(b.Frame > asked));

        // A picture already painted still arrives later, never inside the call.
        loader.LoadAssetSprite(23, T.Food, false, false);
        // The count is still three straight after the call, and the step below brings the fourth
        // at index 3.
        Assert.Equal(3, broadcasts.Count);
        game.Step();
        Assert.Equal(("Assets/Sprites/Food/23.png", "23"), (broadcasts[3].Path, broadcasts[3].Name));
    }

    [Fact]
    public void A_requester_gets_the_picture_of_its_own_address_only()
    {
        using var game = StartMain(out var loader, out var store, out _);
        var got = new Dictionary<string, Sprite>();
        var food = GameAddresses.Item(12, "Food");
        var furniture = GameAddresses.Item(12, "Furniture");
        var icon = GameAddresses.Item(12, "Food", icon: true);

        store.HoldLoads = true;
        // Dictionary.Add throws on a repeated key, so a callback that ran twice for one request
        // could not go unnoticed.
        loader.RequestSprite(food, s => got.Add("food", s));
        loader.RequestSprite(icon, s => got.Add("icon", s));
        loader.LoadAssetSprite(furniture);
        // The furniture picture is also named "12", so a requester matching by name alone would
        // wrongly take it.
        store.CompleteNext(furniture);
        game.Step();
        Assert.Empty(got);

        // Completed in the reverse of the order requested, so a callback matched by position would
        // get the wrong picture.
        store.CompleteNext(icon);
        store.CompleteNext(food);
        game.Step();
        Assert.Equal(2, got.Count);
        Assert.NotSame(got["food"], got["icon"]);
        Assert.All(got.Values, v => Assert.Equal("12", v.Name));
    }

    [Fact]
    public void Concurrent_requests_broadcast_one_by_one_as_they_complete_and_requesters_keep_only_their_own()
    {
        using var game = StartMain(out var loader, out var store, out var broadcasts);
        var furniture = GameAddresses.Item(1, "Furniture");
        var background = GameAddresses.Item(1, "Background");
        // The first two accept any picture named "1", while the third also wants "Background" in
        // the address. All three subscribe before the loads start.
        var byName = new Requester(loader, "1");
        var alsoByName = new Requester(loader, "1");
        var room = new Requester(loader, "1", addressPart: "Background");

        store.HoldLoads = true;
        loader.LoadAssetSprite(1, T.Background, false, false);
        loader.LoadAssetSprite(1, T.Furniture, false, false);
        loader.LoadAssetSprite(1, T.Furniture, false, false);
        // Two loads of this address are waiting and this releases one of them. The other is held
        // back until after the background.
        store.CompleteNext(furniture);
        game.Step();
        store.CompleteNext(background);
        game.Step();
        store.CompleteNext(furniture);
        game.Step();

        // Two requests for the same address give two broadcasts; they are not merged into one.
        Assert.Equal([furniture, background, furniture], broadcasts.Select(b => b.Path));
        Assert.Equal(furniture, byName.Kept);
        Assert.Equal(furniture, alsoByName.Kept);
        Assert.Equal(background, room.Kept);
        // The first two stop listening after the first broadcast. The third hears the furniture,
        // ignores it, then takes the background and stops, so the last broadcast reaches none of
        // them.
        Assert.Equal([1, 1, 2], new[] { byName, alsoByName, room }.Select(r => r.Calls));
    }

    [Fact]
    public void A_failed_load_broadcasts_nothing_and_leaves_the_loader_working()
    {
        using var game = StartMain(out var loader, out _, out var broadcasts);
        var outfits = 0;
        loader.onOutfitLoaded += (_, _) => outfits++;

        // Three ways to miss: an unknown food id, a second layer that Deco 12 lacks, and an
        // unknown outfit icon.
        loader.LoadAssetSprite(9999, T.Food, false, false);
        loader.LoadAssetSprite(12, T.Deco, false, true);
        loader.LoadOutfitImage(999, C.Hair);
        game.RunFor(0.5);
        Assert.Empty(broadcasts);
        Assert.Equal(0, outfits);
        Assert.Contains("[error] Asset not found: Assets/Sprites/Food/9999.png", game.LogLines);
        Assert.Contains("[error] Asset not found: Assets/Sprites/Clothes/Icons/Hair/999.png", game.LogLines);

        // The same Deco id loads without the second layer, so the earlier failure was due to the
        // layer and did not block later requests.
        loader.LoadAssetSprite(12, T.Deco, false, false);
        game.RunUntil(() => broadcasts.Count == 1, 10);
        Assert.Equal("12", broadcasts[0].Name);
    }

    [Fact]
    public void An_outfit_icon_carries_its_id_and_slot_and_arrives_after_the_frame_of_its_load_is_drawn()
    {
        using var game = StartMain(out var loader, out var store, out var broadcasts);
        var icons = new List<(int Frame, AssetLoaderHelper.OutfitLoaded Loaded)>();
        loader.onOutfitLoaded += (_, e) => icons.Add((game.Frame, e));
        var probe = new GameObject("Probe").AddComponent<LateProbe>();
        // Read runs in the late hook of each frame and notes how many broadcasts and icons have
        // been seen by then.
        probe.Read = () => (broadcasts.Count, icons.Count);

        loader.LoadOutfitImage(85, C.Hair);
        // Asks for the same picture through the ordinary route, which gives the probe a broadcast
        // to compare with the icon.
        loader.LoadAssetSprite(GameAddresses.Outfit("Hair", 85, icon: true));
        game.RunUntil(() => icons.Count == 1, 10);

        var (frame, loaded) = icons[0];
        Assert.Equal((85, C.Hair, "85"), (loaded.id, loaded.category, loaded.loadedSprite.Name));
        Assert.Equal(frame, broadcasts[0].Frame);
        // In the frame both arrived, the late hook had seen the broadcast but not the icon. The
        // icon therefore comes later within that frame, although it was requested first.
        Assert.Equal((1, 0), probe.AtLateUpdate[frame]);

        // The editor's own root decides where icons are looked for.
        GameManager.Instance!.setOutfit.defaultPath = "Other/";
        // The address is the new root followed by the icon folder, slot and id, so the picture has
        // to exist under "Other/".
        GamePlaceholders.Add(store, "Other/Icons/Coat/7.png", Palette.Mint);
        loader.LoadOutfitImage(7, C.Coat);
        game.RunUntil(() => icons.Count == 2, 10);
        Assert.Equal((7, C.Coat), (icons[1].Loaded.id, icons[1].Loaded.category));
    }

    [Fact]
    public void Unloading_gives_back_one_load_per_call_and_ignores_sprites_it_did_not_load()
    {
        using var game = StartMain(out var loader, out var store, out var broadcasts);
        var address = GameAddresses.Item(10, "Furniture", secondLayer: true);
        Sprite? sprite = null;
        loader.onAssetLoaded += (_, e) => sprite = e.loadedSprite;
        loader.LoadAssetSprite(address);
        loader.LoadAssetSprite(address);
        game.RunUntil(() => broadcasts.Count == 2, 10);
        // Each load adds its own reference, even for an address that is already loaded.
        Assert.Equal(2, store.ReferenceCount(address));

        // The sprite from the last broadcast serves for both calls, each giving back one
        // reference: 2, then 1, then 0.
        loader.UnloadImage(sprite);
        Assert.Equal(1, store.ReferenceCount(address));
        loader.UnloadImage(sprite);
        Assert.Equal(0, store.ReferenceCount(address));
        // This sprite has the same name as the loaded one but did not come from the loader, so a
        // name is not enough to unload by. Neither this call nor the one with null may throw.
        loader.UnloadImage(PlaceholderSprite.Paint("10_1", Palette.Wood, 16));
        loader.UnloadImage(null);
    }

    [Fact]
    public void The_first_loader_stays_the_instance()
    {
        // Two loaders start in one scene, and the second must not replace the first as the
        // instance.
        using var game = OneComponentScene.Start<AssetLoaderHelper>(2, out var loaders);
        Assert.Same(loaders[0], AssetLoaderHelper.Instance);
    }

    /// <summary>Listens as the game's requesters do: keeps the first picture meant for it, then stops listening.</summary>
    private sealed class Requester
    {
        private readonly AssetLoaderHelper loader;
        private readonly string name;
        private readonly string? addressPart;

        public Requester(AssetLoaderHelper loader, string name, string? addressPart = null)
        {
            this.loader = loader;
            this.name = name;
            this.addressPart = addressPart;
            loader.onAssetLoaded += Loaded;
        }

        public string? Kept { get; private set; }

        /// <summary>
        /// Counts every broadcast heard, including those meant for others, which shows when
        /// listening stopped.
        /// </summary>
        public int Calls { get; private set; }

        private void Loaded(object? sender, AssetLoaderHelper.AssetLoaded e)
        {
            Calls++;
            if (e.loadedSprite.Name == name && (addressPart is null || e.path.Contains(addressPart, StringComparison.Ordinal)))
            {
                // Unsubscribing during a broadcast does not rob the other listeners of it, because
                // a delegate's invocation list is immutable.
                loader.onAssetLoaded -= Loaded;
                Kept = e.path;
            }
        }
    }

    /// <summary>Notes what had been broadcast by the late per-frame hooks of each frame.</summary>
    private sealed class LateProbe : Component
    {
        /// <summary>
        /// Returns zeros until a test sets it, so the hook can run before then.
        /// </summary>
        public Func<(int, int)> Read { get; set; } = () => (0, 0);

        /// <summary>
        /// Keyed by the engine's frame count, which the test looks up with the frame number noted
        /// by its event handlers.
        /// </summary>
        public Dictionary<int, (int, int)> AtLateUpdate { get; } = new();

        protected override void OnLateUpdate() => AtLateUpdate[Time.FrameCount] = Read();
    }
}
