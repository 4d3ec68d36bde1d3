/*
 * Tests how the asset store paints registered pictures on request and delivers them through
 * handles. Store registers a painter for each address; LoadAsync then returns a handle that
 * normally completes in a later frame, unless the caller asks for an already painted picture at
 * once. Other tests hold loads back to choose their order, or flood the store to check its limit
 * per frame. Asker and Waiter are components that use the store from inside the game loop, as an
 * update and as a routine.
 */
using System.Collections;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Assets;

public sealed class AssetStoreTests
{
    private const string Food = "Assets/Sprites/Food/23.png";
    private const string Layer = "Assets/Sprites/House/Furniture/23_1.png";

    [Fact]
    public void A_picture_asked_for_inside_a_frame_arrives_in_the_next_frame_named_after_its_file()
    {
        using var game = TestScenes.Run(_ => { });
        var store = Store(game, Food, Layer);
        // Lifts the time limit, so a slow machine cannot push the second picture into a later
        // frame.
        store.MaxPaintMillisecondsPerFrame = double.MaxValue;
        var asker = new GameObject("Asker").AddComponent<Asker>(a => a.Addresses = [Food, Layer]);

        // Asker makes its requests during this step's update, so the handles must still be open
        // when it ends.
        game.Step();
        var askedIn = game.Frame;
        Assert.All(asker.Handles, h => Assert.False(h.IsDone));

        game.Step();
        // Both loads complete exactly one frame after the request, not within the frame that
        // asked.
        Assert.Equal([askedIn + 1, askedIn + 1], asker.CompletedFrames);
        Assert.Equal(["23", "23_1"], asker.Handles.Select(h => h.Result!.Name));
        Assert.All(asker.Handles, h => Assert.True(h.Succeeded));
        Assert.True(store.Exists(Food));
        Assert.False(store.Exists("Assets/Sprites/Food/24.png"));
    }

    [Fact]
    public void A_painted_picture_completes_at_once_only_when_asked_to_and_releasing_counts_down()
    {
        using var game = TestScenes.Run(_ => { });
        var store = Store(game, Food);
        var first = store.LoadAsync(Food);
        game.Step();

        // The picture is already painted, but without the flag this load still waits for a step,
        // and none follows in this test.
        var later = store.LoadAsync(Food);
        var immediate = store.LoadAsync(Food, immediateIfPainted: true);
        var raised = false;
        // The handle is already complete here, so the handler must be called as it is added.
        immediate.Completed += (_, _) => raised = true;

        Assert.False(later.IsDone);
        Assert.True(immediate.IsDone);
        Assert.True(raised);
        Assert.Same(first.Result, immediate.Result);
        // The first and the immediate load count; the one still waiting does not.
        Assert.Equal(2, store.ReferenceCount(Food));
        var roomsGivenBack = 0;
        first.Result!.Texture.RoomReleased += _ => roomsGivenBack++;
        first.Release();
        // Releasing the same handle twice counts once. Otherwise the count would fall from 2 to 0
        // and the room would be given back while the immediate handle still holds the picture.
        first.Release();
        Assert.Equal(0, roomsGivenBack);
        immediate.Release();
        Assert.Equal(0, store.ReferenceCount(Food));
        // Letting go of the last reference does not make the store forget that the picture was
        // painted.
        Assert.True(store.IsPainted(Food));

        // The last load let go, so the platform may give the picture's room back.
        Assert.Equal(1, roomsGivenBack);
    }

    [Fact]
    public void An_unknown_or_broken_address_logs_it_and_delivers_a_failed_handle_without_a_picture()
    {
        using var game = TestScenes.Run(_ => { });
        var store = AssetStore.For(game.Game);
        // This address is known but its painter throws, unlike the other one, which was never
        // registered.
        store.Register(Layer, () => throw new InvalidOperationException("no brush"));
        var missing = store.LoadAsync("Assets/Sprites/Food/999.png");
        var broken = store.LoadAsync(Layer);
        var completions = 0;
        // Failures are also delivered during a step, so handlers added after LoadAsync returns are
        // in time.
        missing.Completed += (_, _) => completions++;
        broken.Completed += (_, _) => completions++;

        game.Step();

        Assert.Equal(2, completions);
        Assert.All(new[] { missing, broken }, h => Assert.True(h.IsDone && !h.Succeeded && h.Result is null));
        Assert.Contains("[error] Asset not found: Assets/Sprites/Food/999.png", game.LogLines);
        Assert.Contains(game.LogLines, l => l.StartsWith("[error] Asset could not be painted: " + Layer, StringComparison.Ordinal));
        // A failed load holds no reference, so there is nothing to release.
        Assert.Equal(0, store.ReferenceCount(Layer));
    }

    [Fact]
    public void Held_loads_wait_and_complete_in_the_order_the_test_chooses()
    {
        using var game = TestScenes.Run(_ => { });
        var addresses = new[] { "a/1.png", "b/2.png", "c/3.png" };
        var store = Store(game, addresses);
        store.HoldLoads = true;
        var order = new List<string>();
        foreach (var a in addresses)
        {
            // The sender of Completed is the handle itself, which is how the order is recorded by
            // address.
            store.LoadAsync(a).Completed += (s, _) => order.Add(((AssetHandle<Sprite>)s!).Address);
        }

        game.RunFrames(5);
        Assert.Empty(order);

        Assert.True(store.CompleteNext("c/3.png"));
        Assert.True(store.CompleteNext("a/1.png"));
        // Nothing is waiting for this address any more, so the call reports false instead of
        // completing it twice.
        Assert.False(store.CompleteNext("a/1.png"));
        // Of the three loads only "b/2.png" is left, and the return value is the number completed.
        Assert.Equal(1, store.CompleteAll());
        Assert.Equal(["c/3.png", "a/1.png", "b/2.png"], order);
    }

    [Fact]
    public void Three_hundred_requests_at_once_are_painted_over_many_frames_within_the_budget()
    {
        using var game = TestScenes.Run(_ => { });
        var store = AssetStore.For(game.Game);
        var paints = 0;
        var handles = new List<AssetHandle<Sprite>>();
        for (var i = 0; i < 300; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            store.Register($"Assets/Sprites/Food/{name}.png", () =>
            {
                paints++;
                return PlaceholderSprite.Paint(name, Color.White, 32);
            });
        }

        // Each address is requested twice, giving 600 handles for 300 pictures; the paint count
        // below shows that both requests share one painting.
        for (var i = 0; i < 300; i++)
        {
            handles.Add(store.LoadAsync($"Assets/Sprites/Food/{i % 300}.png"));
            handles.Add(store.LoadAsync($"Assets/Sprites/Food/{i % 300}.png"));
        }

        var frames = 0;
        var most = 0;
        // The limit of 400 frames makes a load that never completes fail the test instead of
        // hanging it.
        while (handles.Any(h => !h.IsDone) && frames < 400)
        {
            game.Step();
            frames++;
            most = Math.Max(most, store.PaintsLastFrame);
        }

        Assert.All(handles, h => Assert.True(h.Succeeded));
        Assert.Equal(300, paints);
        // The lower bound of 1 shows that the counter really moved; the upper one is the budget
        // per frame.
        Assert.InRange(most, 1, AssetStore.DefaultPaintsPerFrame);
        Assert.True(frames >= 300 / AssetStore.DefaultPaintsPerFrame, $"all painted in {frames} frames");
    }

    [Fact]
    public void A_routine_waiting_on_a_handle_resumes_in_the_frame_the_load_completes()
    {
        using var game = TestScenes.Run(_ => { });
        var store = Store(game, Food);
        store.HoldLoads = true;
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        var handle = store.LoadAsync(Food);
        waiter.StartRoutine(waiter.Wait(handle));

        game.RunFrames(3);
        Assert.Null(waiter.ResumedWith);

        store.HoldLoads = false;
        // Completes the load between frames, so the routine picks it up in the step that follows.
        store.CompleteNext(Food);
        game.Step();
        Assert.Equal("23", waiter.ResumedWith);
        Assert.Equal(game.Frame, waiter.ResumedFrame);
    }

    private static AssetStore Store(HeadlessGame game, params string[] addresses)
    {
        var store = AssetStore.For(game.Game);
        foreach (var a in addresses)
        {
            // The name is worked out before the lambda, one for each address:
            // "Assets/Sprites/Food/23.png" gives "23".
            var name = AssetStore.SpriteNameOf(a);
            store.Register(a, () => PlaceholderSprite.Paint(name, Color.White, 32));
        }

        return store;
    }

    private sealed class Asker : Component
    {
        public string[] Addresses { get; set; } = [];

        public List<AssetHandle<Sprite>> Handles { get; } = new();

        public List<int> CompletedFrames { get; } = new();

        protected override void OnUpdate()
        {
            // Asks once: after the first update with addresses the list is filled, and later
            // frames add no loads.
            if (Handles.Count > 0)
            {
                return;
            }

            foreach (var a in Addresses)
            {
                var h = AssetStore.For(Game).LoadAsync(a);
                // Uses the game's frame count, so the test can compare it with the frame in which
                // the request was made.
                h.Completed += (_, _) => CompletedFrames.Add(Time.FrameCount);
                Handles.Add(h);
            }
        }
    }

    private sealed class Waiter : Component
    {
        public string? ResumedWith { get; private set; }

        public int ResumedFrame { get; private set; }

        public IEnumerator Wait(AssetHandle<Sprite> handle)
        {
            // Yielding the handle suspends the routine until the load is done. A failed load would
            // leave ResumedWith null, since there is no result to take a name from.
            yield return handle;
            ResumedWith = handle.Result?.Name;
            ResumedFrame = Time.FrameCount;
        }
    }
}
