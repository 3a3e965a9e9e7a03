using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace HaloHorns.Game.Level;

/// <summary>
/// Makes parsed level records safe to use: a list, table or nested record written as null
/// becomes the default its record's constructor gives (as if the key were absent), so no reader
/// of the records has to guard every field. Null entries inside lists stay; the builder skips
/// them with an error line.
/// </summary>
public static class LevelRecords
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static T Repair<T>(T root) where T : class
    {
        RepairRecord(root);
        return root;
    }

    private static void RepairRecord(object record)
    {
        var type = record.GetType();
        object? fresh = null;
        foreach (var field in Fields.GetOrAdd(type, static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public)))
        {
            if (field.FieldType == typeof(string) || field.FieldType.IsValueType)
            {
                continue;
            }

            var value = field.GetValue(record);
            if (value is null)
            {
                fresh ??= Activator.CreateInstance(type)!;
                value = field.GetValue(fresh);
                field.SetValue(record, value);
            }

            RepairValue(value);
        }
    }

    private static void RepairValue(object? value)
    {
        switch (value)
        {
            case null or string:
                return;
            case IDictionary table:
                foreach (var item in table.Values)
                {
                    RepairValue(item);
                }

                return;
            case IList list:
                foreach (var item in list)
                {
                    RepairValue(item);
                }

                return;
            default:
                if (value.GetType().Namespace == typeof(LevelRecords).Namespace)
                {
                    RepairRecord(value);
                }

                return;
        }
    }
}
