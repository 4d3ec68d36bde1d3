using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zulos.Engine.Json;

/// <summary>
/// How records map to JSON: public instance fields only, base class fields first and then in declaration order,
/// and no member is ever null, neither written nor read (strings become "", lists empty, nested records new).
/// </summary>
internal sealed class RecordContract
{
    private readonly ConcurrentDictionary<Type, RecordFiller> fillers = new();
    private readonly ConcurrentDictionary<Type, RecordShape> shapes = new();

    public RecordContract()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // A NaN in a record must not make a save fail; it is written as the literal "NaN" and read back.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Modify } },
            Converters = { new Vector2JsonConverter(), new Vector3JsonConverter() },
        };
        Options = JsonText.Apply(options);
        Options.MakeReadOnly();
    }

    public JsonSerializerOptions Options { get; }

    /// <summary>Replaces a null by an empty value and fills the gaps of a value read or made here.</summary>
    /// <param name="changed">Whether the returned value must be stored back (a new object, or a struct that was filled).</param>
    public object? Repair(object? value, Type type, RecordChain? chain, out bool changed)
    {
        changed = false;
        if (value is null)
        {
            object? created = Create(type, chain);
            changed = created is not null;
            return created;
        }
        RecordShape shape = ShapeOf(type);
        if (shape.Kind == RecordShapeKind.Struct)
        {
            changed = fillers[type].Fill(value, chain);
        }
        else if (shape.Kind == RecordShapeKind.List)
        {
            RepairElements((IList)value, shape.ElementType!, chain);
        }
        return value;
    }

    /// <summary>A new empty value of <paramref name="type"/>, or null when none can be made (or a record would contain itself).</summary>
    public object? Create(Type type, RecordChain? chain)
    {
        if (type == typeof(string))
        {
            return "";
        }
        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 0);
        }
        JsonTypeInfo info = Options.GetTypeInfo(type);
        if (info.CreateObject is null)
        {
            return null;
        }
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return info.CreateObject();
        }
        if (chain is not null && chain.Contains(type))
        {
            return null;
        }
        object created = info.CreateObject();
        fillers[type].Fill(created, chain);
        return created;
    }

    /// <summary>What filling a value of <paramref name="type"/> involves, worked out once per type.</summary>
    public RecordShape ShapeOf(Type type) => shapes.GetOrAdd(type, FindShape);

    private RecordShape FindShape(Type type)
    {
        if (type == typeof(string))
        {
            return new RecordShape(RecordShapeKind.Text, null);
        }
        JsonTypeInfo info = Options.GetTypeInfo(type);
        if (type.IsValueType)
        {
            bool hasGaps = info.Kind == JsonTypeInfoKind.Object && fillers[type].HasGaps();
            return new RecordShape(hasGaps ? RecordShapeKind.Struct : RecordShapeKind.Plain, null);
        }
        if (info.Kind == JsonTypeInfoKind.Enumerable && typeof(IList).IsAssignableFrom(type) && info.ElementType is not null)
        {
            return new RecordShape(RecordShapeKind.List, info.ElementType);
        }
        return new RecordShape(info.Kind == JsonTypeInfoKind.Object ? RecordShapeKind.Record : RecordShapeKind.Other, null);
    }

    private void RepairElements(IList list, Type elementType, RecordChain? chain)
    {
        // Value-type elements were filled as they were read; only nulls and nested lists are left.
        if (elementType.IsValueType)
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            object? element = list[i];
            if (element is null || ShapeOf(elementType).Kind == RecordShapeKind.List)
            {
                object? repaired = Repair(element, elementType, chain, out bool changed);
                if (changed)
                {
                    list[i] = repaired;
                }
            }
        }
    }

    private void Modify(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo field || field.IsStatic)
            {
                info.Properties.RemoveAt(i);
            }
        }
        List<JsonPropertyInfo> ordered = [.. info.Properties
            .OrderBy(p => InheritanceDepth(((FieldInfo)p.AttributeProvider!).DeclaringType!))
            .ThenBy(p => ((FieldInfo)p.AttributeProvider!).MetadataToken)];
        for (int i = 0; i < ordered.Count; i++)
        {
            ordered[i].Order = i;
        }
        var filler = new RecordFiller(this, info.Type, info.Properties);
        fillers[info.Type] = filler;
        info.OnDeserialized = value => filler.Fill(value, chain: null);
        foreach (JsonPropertyInfo property in info.Properties)
        {
            NeverWriteNull(property);
        }
    }

    private void NeverWriteNull(JsonPropertyInfo property)
    {
        Func<object, object?>? get = property.Get;
        Type type = property.PropertyType;
        if (get is null || type.IsValueType)
        {
            return;
        }
        property.Get = type == typeof(string)
            ? owner => get(owner) ?? ""
            : owner => get(owner) ?? Create(type, chain: null);
    }

    private static int InheritanceDepth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
