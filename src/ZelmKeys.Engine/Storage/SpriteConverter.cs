using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>A sprite as its resource path. An empty path means none; so does one that leads nowhere, with a warning.</summary>
internal sealed class SpriteConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? path = reader.GetString();
        Sprite? sprite = Sprite.Find(path);
        if (sprite is null && !string.IsNullOrEmpty(path))
        {
            Log.Warning($"There is no sprite \"{path}\".");
        }

        return sprite;
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
