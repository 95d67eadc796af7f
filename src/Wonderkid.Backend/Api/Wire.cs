using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Wonderkid.Backend.Api;

/// <summary>How requests and answers are written down, and where they go over HTTP.</summary>
public static class Wire
{
    /// <summary>Far above the game's largest request, ten keys of its profile, which is a few kilobytes.</summary>
    public const int MaxRequestBytes = 256 << 10;
    public const string ApiPath = "/api/";

    /// <summary>Serves <see cref="BuildMarker"/>, or the address of an update that the player must install.</summary>
    public const string VersionPath = "/version/DIZIVOROR4.txt";
    public const string BuildMarker = "KORVEX42_STAT8313150234783621";

    const string RequestSuffix = "Request";

    static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Strict);

    /// <exception cref="JsonException">The text is not a whole <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Strict) ?? throw new JsonException("A value is expected, not null.");

    /// <summary>How a type is read and written: its fields and what each must be.</summary>
    internal static JsonTypeInfo TypeInfo(Type type) => Strict.GetTypeInfo(type);

    public static string OperationOf(Type request) => request.Name[..^RequestSuffix.Length];
}
