/*
 * Checks the Singleton registry through Manager, which registers itself on creation and reads
 * itself back through Instance. The slot belongs to the running game and its thread, and holds the
 * first live registration.
 */
using Zulos.Engine.Core;

namespace Zulos.Engine.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void The_first_manager_wins_a_destroyed_one_counts_as_empty_and_each_game_starts_empty()
    {
        Manager? first = null;
        Manager? second = null;
        using (var game = TestScenes.Run(_ =>
        {
            first = new GameObject("First").AddComponent<Manager>();
            second = new GameObject("Second").AddComponent<Manager>();
        }))
        {
            // Second also tried to register in OnCreate and was turned down.
            Assert.Same(first, Manager.Instance);
            Component.Destroy(first!.GameObject);
            game.Step();
            Assert.Null(Manager.Instance);
            // The survivor does not move up by itself; it has to register again once the slot is
            // empty.
            Assert.True(Singleton<Manager>.TryRegister(second!));
            Assert.Same(second, Manager.Instance);
        }

        using var next = TestScenes.Run(_ => { });
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void Games_on_different_threads_keep_their_own_managers()
    {
        var seen = new Manager?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            Manager? mine = null;
            using var game = TestScenes.Run(_ => mine = new GameObject("M" + i).AddComponent<Manager>());
            game.RunFrames(5);
            // Stored for the main thread to check, since an assertion thrown on this thread would
            // crash the process instead of failing the test. Null means the thread saw a manager
            // other than its own.
            seen[i] = Manager.Instance == mine ? mine : null;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.NotNull(seen[0]);
        Assert.NotNull(seen[1]);
        Assert.NotSame(seen[0], seen[1]);
    }

    private sealed class Manager : Component
    {
        public static Manager? Instance => Singleton<Manager>.Get();

        protected override void OnCreate() => Singleton<Manager>.TryRegister(this);
    }
}
