using System.Text.Json;
using System.Text.Json.Serialization;

namespace HaloHorns.Game.Json;

/// <summary>
/// Reads a float only when it is a finite one: 1e309 would otherwise read as infinity, which turns
/// every position and distance computed from it into NaN. Such a file is broken like any other.
/// </summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetSingle();
        return float.IsFinite(value) ? value : throw new JsonException("The number is too large for a float.");
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
