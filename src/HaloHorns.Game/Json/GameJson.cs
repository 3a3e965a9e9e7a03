using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace HaloHorns.Game.Json;

/// <summary>
/// The JSON form of the game's tables and level files: keys are the public field names
/// exactly, enumerations are written as integers and read as integers or member names,
/// absent keys keep the field's default, unknown keys are skipped.
/// </summary>
public static class GameJson
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    /// <summary>Parses the text; a broken text gives an error naming the source, line and byte instead of throwing.</summary>
    public static JsonReadResult<T> Deserialize<T>(string text, string sourceName) where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Compact);
            return value is null
                ? JsonReadResult<T>.Failure($"{sourceName}: holds null where a {typeof(T).Name} belongs")
                : JsonReadResult<T>.Success(value);
        }
        catch (JsonException e)
        {
            return JsonReadResult<T>.Failure(Describe(e, sourceName));
        }
    }

    /// <summary>The value as JSON text, fields in declaration order; compact unless asked to indent.</summary>
    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            // Russian and Chinese texts stay readable in the files.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            TypeInfoResolver = JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new IntEnumConverterFactory());
        options.Converters.Add(new FiniteFloatConverter());
        options.MakeReadOnly();
        return options;
    }

    private static string Describe(JsonException e, string sourceName)
    {
        // The reader counts lines and bytes from 0; people count from 1.
        var line = (e.LineNumber ?? 0) + 1;
        var position = (e.BytePositionInLine ?? 0) + 1;
        var reason = e.Message;
        var cut = reason.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        if (cut >= 0)
        {
            reason = reason[..cut];
        }

        var path = string.IsNullOrEmpty(e.Path) ? string.Empty : $" (at {e.Path})";
        return $"{sourceName}: JSON error at line {line}, byte {position}{path}: {reason}";
    }
}
