/*
 * Lets the shared options in Json carry a colour as a single JSON string, parsed on reading and
 * formatted on writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>A colour as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorConverter : JsonConverter<Color>
{
    /// <summary>
    /// Text that does not parse must raise JsonException, the one failure that Json.TryRead turns
    /// into false.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out Color color)
            ? color
            : throw new JsonException($"\"{reader.GetString()}\" is not a colour.");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
