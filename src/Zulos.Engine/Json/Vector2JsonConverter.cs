/*
 * Converts a Vector2 through a two-float buffer whose length makes VectorJson use only x and y.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zulos.Engine.Json;

internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// A JSON null reaches Read, which yields a zero vector.
    /// </summary>
    public override bool HandleNull => true;

    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> components = stackalloc float[2];
        VectorJson.Read(ref reader, components);
        return new Vector2(components[0], components[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y]);
}
