namespace Zulos.Engine.Core;

/// <summary>
/// Loads scenes from the build list. A load asked for during a frame happens at the end of that frame and
/// replaces every object of the scene but those kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly Game game;
    private readonly Scene kept = new("Kept", -1);
    private Scene? building;
    private (SceneDefinition Definition, int Index)? pending;

    internal SceneManager(Game game, SceneList list)
    {
        this.game = game;
        List = list;
        ActiveScene = new Scene("Empty", -1);
    }

    public SceneList List { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>The objects kept across loads.</summary>
    public Scene KeptScene => kept;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Asks for the scene of a build index; it loads at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= List.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");
        }

        pending = (List[buildIndex], buildIndex);
    }

    /// <summary>Asks for the scene of a name; it loads at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        var index = List.IndexOf(name) ?? throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        pending = (List.ByName(name)!, index);
    }

    /// <summary>The first active object with the name, in hierarchy order: the scene first, then the kept objects.</summary>
    public GameObject? Find(string name) => ActiveScene.Find(name) ?? kept.Find(name);

    internal void Keep(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            game.Logger.Warning($"'{go.Name}' is not a root object and cannot be kept across scene loads.");
            return;
        }

        if (go.Scene == kept)
        {
            return;
        }

        go.Scene.RemoveRoot(go);
        kept.AddRoot(go);
        SetScene(go.Transform, kept);
    }

    internal void PerformPendingLoad()
    {
        if (pending is { } p)
        {
            pending = null;
            Load(p.Definition, p.Index, withKeptFromEarlier: false);
        }
    }

    /// <summary>
    /// Loads a scene now. When starting straight into a later scene, the objects that the earlier scenes keep
    /// across loads are built first, as if the player had come through them.
    /// </summary>
    internal void Load(SceneDefinition definition, int index, bool withKeptFromEarlier)
    {
        var old = ActiveScene;
        while (old.RootCount > 0)
        {
            game.Lifecycle.DestroyNow(old.GetRoot(old.RootCount - 1));
        }

        var scene = new Scene(definition.Name, index);
        ActiveScene = scene;
        building = scene;
        game.Lifecycle.BeginBatch();
        try
        {
            if (withKeptFromEarlier)
            {
                var earlier = index < 0 ? List.Count : index;
                for (var i = 0; i < earlier; i++)
                {
                    List[i].BuildKept?.Invoke(game);
                }
            }

            definition.BuildKept?.Invoke(game);
            definition.Build(game);
        }
        finally
        {
            building = null;
            game.Lifecycle.EndBatch();
        }

        game.Logger.Info($"Scene loaded: {definition.Name} ({index})");
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var child in t.ChildList)
        {
            SetScene(child, scene);
        }
    }
}
