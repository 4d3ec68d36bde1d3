/*
 * Converts a Vector3 through a three-float buffer that VectorJson fills or writes out; {"y": 2}
 * reads as (0, 2, 0).
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zulos.Engine.Json;

internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    /// <summary>
    /// Lets Read see a JSON null, which VectorJson turns into zeros.
    /// </summary>
    public override bool HandleNull => true;

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> components = stackalloc float[3];
        VectorJson.Read(ref reader, components);
        return new Vector3(components[0], components[1], components[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y, value.Z]);
}
