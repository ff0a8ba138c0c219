using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pirel.Game;

/// <summary>The JSON of tables, packets and level files, whose members are the public fields of their records.</summary>
public static class DataJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RefuseNullRows } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string Write(object value) => JsonSerializer.Serialize(value, Compact);

    public static string WriteIndented(object value) => JsonSerializer.Serialize(value, Indented);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException("The text is null.");

    /// <summary>Reads text that may be missing or damaged. Damage is logged under the name of its source.</summary>
    public static bool TryRead<T>(string? json, string source, [NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        try
        {
            if (!string.IsNullOrEmpty(json))
                value = Read<T>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning($"{source} cannot be read: {Log.Quote(exception.Message)}");
        }

        return value is not null;
    }

    /// <summary>A null in an array makes the whole text unreadable, so nothing that walks a table has to expect one.</summary>
    private static void RefuseNullRows(JsonTypeInfo type)
    {
        if (type.Type.IsArray && type.Kind == JsonTypeInfoKind.Enumerable)
        {
            type.OnDeserialized = array =>
            {
                if (array is object?[] rows && rows.Contains(null))
                    throw new JsonException("An array holds null.");
            };
        }
    }
}
