using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ringfall.Engine.Serialization;

/// <summary>
/// Text to record by public field (and property) names. Absent members keep their initial
/// values, unknown members are ignored, malformed text throws <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static T FromJson<T>(string text)
    {
        return JsonSerializer.Deserialize<T>(text, Options)
            ?? throw new JsonException($"JSON text is null where a {typeof(T).Name} was expected");
    }

    /// <summary>As <see cref="FromJson{T}(string)"/>, by a shape described at build time (a <see cref="System.Text.Json.Serialization.JsonSerializerContext"/> with these options), which needs no reflection.</summary>
    public static T FromJson<T>(string text, JsonTypeInfo<T> shape)
    {
        return JsonSerializer.Deserialize(text, shape)
            ?? throw new JsonException($"JSON text is null where a {typeof(T).Name} was expected");
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);
}
