/*
 * Goes through a private two-number record, so that the serializer handles the tokens and the
 * caller's options, which are passed along both ways, decide how the two properties are named and
 * matched.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>A vector as {"x": 1, "y": 2}.</summary>
internal sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Point point = JsonSerializer.Deserialize<Point>(ref reader, options);
        return new Vector2(point.X, point.Y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new Point(value.X, value.Y), options);

    private readonly record struct Point(float X, float Y);
}
