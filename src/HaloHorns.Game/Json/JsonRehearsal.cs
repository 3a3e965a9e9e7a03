using System.Collections;
using System.Reflection;

namespace HaloHorns.Game.Json;

/// <summary>
/// Writes and reads back a sample record with one default element in every list, so that the
/// readers of each field, the enumerations' above all, are made and compiled before a real file
/// needs them (see <see cref="StartUpWork"/>).
/// </summary>
public static class JsonRehearsal
{
    // Deep enough for a level's records inside their lists; the sample stays small.
    private const int Depth = 3;

    /// <summary>The sample's text, and whether it read back to the same text.</summary>
    public static (string Text, bool RoundTrips) Rehearse<T>() where T : class, new()
    {
        var text = GameJson.Serialize(Fill(new T(), Depth));
        var read = GameJson.Deserialize<T>(text, "rehearsal");
        return (text, read.Succeeded && GameJson.Serialize(read.Value) == text);
    }

    private static object Fill(object record, int depth)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)(field.GetValue(record) ?? Activator.CreateInstance(type)!);
                if (Element(type.GetGenericArguments()[0], depth) is { } element)
                {
                    list.Add(element);
                }

                field.SetValue(record, list);
            }
            else if (depth > 0 && IsRecord(type))
            {
                field.SetValue(record, Fill(field.GetValue(record) ?? Activator.CreateInstance(type)!, depth - 1));
            }
        }

        return record;
    }

    private static object? Element(Type type, int depth) =>
        type == typeof(string) ? string.Empty
        : type.IsValueType ? Activator.CreateInstance(type)
        : depth > 0 && IsRecord(type) ? Fill(Activator.CreateInstance(type)!, depth - 1)
        : null;

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null;
}
