using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wonderkid.Backend.Api;

/// <summary>Lets content hold plain JSON where the contract carries a text, so that nobody escapes quotes by hand.</summary>
sealed class AnyJsonAsText : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String ? reader.GetString() : JsonElement.ParseValue(ref reader).GetRawText();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
