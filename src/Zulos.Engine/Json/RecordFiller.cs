using System.Text.Json.Serialization.Metadata;

namespace Zulos.Engine.Json;

/// <summary>Fills the null and missing members of one record type after it is read or made.</summary>
internal sealed class RecordFiller
{
    private readonly RecordContract contract;
    private readonly Type type;
    private readonly Slot[] slots;

    public RecordFiller(RecordContract contract, Type type, IEnumerable<JsonPropertyInfo> properties)
    {
        this.contract = contract;
        this.type = type;
        // Taken before the getters are wrapped to write "" for null, so a null is still seen as one here.
        slots = [.. properties
            .Where(p => p.Get is not null && p.Set is not null)
            .Select(p => new Slot(p.Get!, p.Set!, p.PropertyType))];
    }

    /// <summary>Whether some member can ever need filling.</summary>
    public bool HasGaps() => slots.Any(s => contract.ShapeOf(s.Type).Kind != RecordShapeKind.Plain);

    /// <summary>Fills <paramref name="record"/> (a boxed struct is filled in its box); true when anything changed.</summary>
    public bool Fill(object record, RecordChain? chain)
    {
        var inner = new RecordChain(type, chain);
        bool changedAny = false;
        foreach (Slot slot in slots)
        {
            if (contract.ShapeOf(slot.Type).Kind == RecordShapeKind.Plain)
            {
                continue;
            }
            object? repaired = contract.Repair(slot.Get(record), slot.Type, inner, out bool changed);
            if (changed)
            {
                slot.Set(record, repaired);
                changedAny = true;
            }
        }
        return changedAny;
    }

    private readonly record struct Slot(Func<object, object?> Get, Action<object, object?> Set, Type Type);
}
