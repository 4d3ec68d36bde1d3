/*
 * Checks the lists of pictures prepared before a scene needs them against what the scenes really
 * paint and draw. The first test compares names with the picture cache after the main scene's
 * first frame, and the second compares textures with that frame's sprite commands. The third runs
 * the painting itself against HandedPlatform, a wrapper that records the textures handed over for
 * early upload.
 */
using System.Collections.Concurrent;
using Zulos.Art;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;
using Zulos.Scenes;

namespace Zulos.Tests.Scenes;

public sealed class HousePaintAheadTests
{
    [Fact]
    public void Every_picture_painted_ahead_is_one_the_house_paints_itself()
    {
        // Painted ahead and kept for good, so one the house never shows would only take memory.
        using var main = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        main.Step();
        // The names are copied before the loop calls any picture(), so a picture that such a call
        // might add to the cache cannot make its own check pass.
        var painted = Pictures.Cache.Names.ToHashSet(StringComparer.Ordinal);
        foreach (var picture in HousePaintAhead.Pictures)
        {
            Assert.Contains(picture().Name, painted);
        }
    }

    [Theory]
    [InlineData(PlayScene.Name)]
    [InlineData(MainScene.Name)]
    public void The_pictures_put_up_ahead_are_drawn_by_the_first_frame_of_their_scene(string scene)
    {
        // Put up ahead, a picture takes room on the first atlas page before the scene's own: one its first frame
        // does not draw could push the pictures it does onto a second page.
        var ahead = scene == PlayScene.Name ? PlayScene.PicturesAhead : HousePaintAhead.FirstShown;
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: scene);
        game.Step();
        var drawn = game.Game.Drawing.List.Commands.Where(c => c.Kind == DrawCommandKind.Sprite).Select(c => c.Texture).ToHashSet();
        foreach (var picture in ahead)
        {
            Assert.Contains(picture().Texture, drawn);
        }

        // Only the main scene draws on the longer list of pictures painted ahead: what is put up
        // first must also be among those painted, matched by name.
        if (scene == MainScene.Name)
        {
            var names = HousePaintAhead.Pictures.Select(p => p().Name).ToHashSet(StringComparer.Ordinal);
            Assert.All(HousePaintAhead.FirstShown, p => Assert.Contains(p().Name, names));
        }
    }

    [Fact]
    public void The_worker_hands_the_platform_the_titles_pictures_then_the_houses_first_frame_and_nothing_else()
    {
        var platform = new HandedPlatform();
        HousePaintAhead.Paint(platform);
        // The sequences are compared item by item, so order, length and repeats all count: the
        // title's pictures come first, then the house's.
        Assert.Equal(PlayScene.PicturesAhead.Concat(HousePaintAhead.FirstShown).Select(p => p().Texture), platform.Handed);
    }

    private sealed class HandedPlatform : IPlatform
    {
        private readonly HeadlessPlatform inner = new();

        public ConcurrentQueue<Texture> Handed { get; } = new();

        public string Name => inner.Name;

        public bool CloseRequested => inner.CloseRequested;

        public ITextMetrics Text => inner.Text;

        public IAudioDevice Audio => inner.Audio;

        public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);

        public void SampleInput(InputState input) => inner.SampleInput(input);

        public void Present(DrawList frame) => inner.Present(frame);

        /// <summary>
        /// Recorded here and not passed to the inner platform; the queue keeps the order of the
        /// calls, even when they come from another thread.
        /// </summary>
        public void UploadAhead(Texture picture) => Handed.Enqueue(picture);

        public void RequestScreenRead(int x, int y, int width, int height, ScreenReadCallback done) => inner.RequestScreenRead(x, y, width, height, done);

        public void SaveScreenshot(DrawList frame, string path) => inner.SaveScreenshot(frame, path);

        public void Dispose() => inner.Dispose();
    }
}
