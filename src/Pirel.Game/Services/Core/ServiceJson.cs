using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>
/// The JSON dialect of the services: keys match in any case, unknown ones are ignored, absent ones keep defaults.
/// </summary>
public static class ServiceJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The record, or null when the text is empty or is not such a record.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Options);

            // A tree decodes its texts only when asked: a broken one must fail here, not in the caller's hands.
            (record as JsonNode)?.ToJsonString();
            return record;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"A text is not a {typeof(T).Name}: {Log.Quote(error.Message)}");
            return null;
        }
    }

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record's members, as the database takes them.</summary>
    public static JsonObject ToObject(object record) => JsonSerializer.SerializeToNode(record, Options)!.AsObject();

    /// <summary>A member as text, whatever its type; empty when it is missing.</summary>
    public static string Text(this JsonObject? record, string key) => record?[key]?.ToString() ?? "";
}
