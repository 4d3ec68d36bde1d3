namespace Zulos.Engine.Json;

internal enum RecordShapeKind
{
    /// <summary>A value type with no string, list or record inside: nothing to fill.</summary>
    Plain,
    Text,
    /// <summary>A value type holding strings, lists or records, filled in place.</summary>
    Struct,
    List,
    Record,
    Other,
}

internal readonly record struct RecordShape(RecordShapeKind Kind, Type? ElementType);
