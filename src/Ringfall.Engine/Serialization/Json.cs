using System.Text.Json;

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

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);
}
