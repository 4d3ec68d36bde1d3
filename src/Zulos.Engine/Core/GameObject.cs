namespace Zulos.Engine.Core;

/// <summary>An object in a scene: a name, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the running game's scene.</summary>
    public GameObject(string name = "GameObject")
        : this(Game.Current, name, rect: false)
    {
    }

    internal GameObject(Game game, string name, bool rect = false)
    {
        Game = game;
        Name = name;
        Transform = rect ? new UI.RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = game.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        Transform.Created = true;
    }

    public Game Game { get; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer number (0 to 31).</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; } = true;

    internal List<Component> ComponentList => components;

    /// <summary>Creates an object under a parent, or at the root.</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(Game.Current, name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }

    /// <summary>Creates an interface element (with a rectangle transform) under a parent, or at the root.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(Game.Current, name, rect: true);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }

    /// <summary>The rectangle transform of an interface element, or null.</summary>
    public UI.RectTransform? RectTransform => Transform as UI.RectTransform;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Game.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component, letting the caller set its values before its creation hook runs.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        Game.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void Attach(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        component.Attach(this);
        components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list.ToArray();
    }

    /// <summary>The first component on this object or its children (active ones unless asked), in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills the list with the components in hierarchy order, without allocating a new one.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectOwn(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>() where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            t.GameObject.CollectOwn(list);
        }

        return list.ToArray();
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossSceneLoads() => Game.Scenes.Keep(this);

    /// <summary>The first active object with this name, in hierarchy order across the loaded scenes.</summary>
    public static GameObject? Find(string name) => Game.Current.Scenes.Find(name);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Game.Current.Templates.Instantiate(template, parent);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Game.Current.Templates.Copy(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Game.Current.Templates.Copy(original.GameObject, parent);
        var index = original.GameObject.ComponentList.IndexOf(original);
        return (T)copy.ComponentList[index];
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    private void CollectOwn<T>(List<T> list) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsDestroyed && components[i] is T t)
            {
                list.Add(t);
            }
        }
    }
}
