/*
 * Builds objects inside a lifecycle batch, so creation hooks run only once values and references
 * are in place. Instantiate runs a template's build action on a new object. Copy works in passes:
 * CopyTree clones the hierarchy and records each original with its copy, Remap redirects the
 * clones' fields through that map, and the clones are then handed to the lifecycle. The hooks run
 * as the outermost batch closes, which for a call outside any other batch is before the caller
 * receives the object.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zulos.Engine.Core;

/// <summary>Makes objects from templates and copies of live objects with their children and components.</summary>
public sealed class TemplateService
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    private readonly Game game;

    internal TemplateService(Game game)
    {
        this.game = game;
    }

    public GameObject Instantiate(Template template, Transform? parent)
    {
        game.Lifecycle.BeginBatch();
        try
        {
            var go = new GameObject(game, template.Name, template.UI);
            if (parent is not null)
            {
                // Parenting comes before the build action, so that action can already see the
                // object's place in the hierarchy.
                go.Transform.SetParent(parent, false);
            }

            template.Build(go);
            go.Name = template.Name + "(Clone)";
            return go;
        }
        finally
        {
            // Closing in finally keeps the batch depth balanced when a build action throws;
            // otherwise later creation hooks would stay queued.
            game.Lifecycle.EndBatch();
        }
    }

    /// <summary>Copies a live object; references inside the copied tree point to the copies.</summary>
    public GameObject Copy(GameObject original, Transform? parent)
    {
        if (!original.IsAlive())
        {
            throw new ArgumentException("Cannot copy a destroyed object.", nameof(original));
        }

        game.Lifecycle.BeginBatch();
        try
        {
            // Keys are compared by identity, whatever equality the objects define.
            var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
            var copies = new List<Component>();
            var copy = CopyTree(original, parent, map, copies);
            if (parent is null)
            {
                // The local values copied by CopyTree were relative to the original's parent,
                // which a root copy lacks, so the position is taken over separately.
                copy.Transform.Position = original.Transform.Position;
            }

            copy.Name = original.Name + "(Clone)";
            // Remapping waits for the complete tree, because a component may refer to an object
            // that is cloned after it.
            foreach (var c in copies)
            {
                Remap(c, map);
                c.AfterCopy();
            }

            foreach (var c in copies)
            {
                game.Lifecycle.ComponentAdded(c);
            }

            return copy;
        }
        finally
        {
            game.Lifecycle.EndBatch();
        }
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<Component> copies)
    {
        var go = new GameObject(game, source.Name, source.Transform is UI.RectTransform) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf)
        {
            go.SetActive(false);
        }

        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.CopyLocalFrom(source.Transform);
        source.Transform.CopyExtraTo(go.Transform);
        map[source] = go;
        // Transforms are skipped in the component loop below, so their pair must be recorded here
        // for references to them to be redirected.
        map[source.Transform] = go.Transform;
        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            // The clone still shares lists, arrays and delegates with its source until Remap
            // separates them.
            var clone = c.ShallowCopy();
            clone.ResetEngineState();
            go.Attach(clone);
            map[c] = clone;
            copies.Add(clone);
        }

        foreach (var child in source.Transform.ChildList)
        {
            CopyTree(child.GameObject, go.Transform, map, copies);
        }

        return go;
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        // Values that match no case stay as copied: a reference to an object outside the tree
        // keeps its target, and collections other than arrays and List remain shared with the
        // original.
        foreach (var field in fieldsByType.GetOrAdd(c.GetType(), CollectFields))
        {
            var value = field.GetValue(c);
            switch (value)
            {
                case null:
                    break;
                case Delegate:
                    // Listeners of the original are not listeners of the copy.
                    field.SetValue(c, null);
                    break;
                case ICopiedWithOwner owned:
                    field.SetValue(c, owned.CopyForCopiedOwner());
                    break;
                case EngineObject obj when map.TryGetValue(obj, out var mapped):
                    field.SetValue(c, mapped);
                    break;
                case Array array:
                    // The copy needs its own array, or replacing elements would alter the
                    // original's. If A was copied as B and X lies outside the tree, [A, X] becomes
                    // [B, X].
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m))
                        {
                            arrayCopy.SetValue(m, i);
                        }
                    }

                    field.SetValue(c, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    // Creates the same closed list type, so the result fits the field, with room
                    // for all the items.
                    var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        listCopy.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    }

                    field.SetValue(c, listCopy);
                    break;
            }
        }
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits private fields of its bases, so each level is read
        // separately. Stopping at Component keeps the engine's own fields out of remapping.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    }
}
