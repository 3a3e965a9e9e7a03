using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace HaloHorns.Game.Json;

/// <summary>One enumeration: any integer value (as the default reader takes), or a member name spelled exactly.</summary>
internal sealed class IntEnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetInt64(out var number):
                return (TEnum)Enum.ToObject(typeof(TEnum), number);
            case JsonTokenType.String:
                var name = reader.GetString();
                // Names only: a number in quotes or a list of names is not how a member is spelled.
                if (!string.IsNullOrEmpty(name) && (char.IsLetter(name[0]) || name[0] == '_')
                    && Enum.TryParse<TEnum>(name, ignoreCase: false, out var member) && Enum.IsDefined(member))
                {
                    return member;
                }

                throw new JsonException($"\"{name}\" is no member of {typeof(TEnum).Name}.");
            default:
                throw new JsonException($"{typeof(TEnum).Name} must be an integer or a member name, not {reader.TokenType}.");
        }
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
}
