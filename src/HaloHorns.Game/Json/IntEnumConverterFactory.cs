using System.Text.Json;
using System.Text.Json.Serialization;

namespace HaloHorns.Game.Json;

/// <summary>Enumerations as integers on write; integers or member names on read.</summary>
internal sealed class IntEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(IntEnumConverter<>).MakeGenericType(typeToConvert))!;
}
