namespace HaloHorns.Engine.Storage;

/// <summary>
/// One saved value with its type. Floats are kept as their bits so that comparing two values
/// is exact (-0 and NaN included) when deciding whether a write changes anything.
/// </summary>
internal readonly record struct SavedValue(SaveKind Kind, int Bits, string? Text)
{
    public float Float => BitConverter.Int32BitsToSingle(Bits);

    public static SavedValue FromInt(int value) => new(SaveKind.Int, value, null);

    public static SavedValue FromFloat(float value) => new(SaveKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SavedValue FromString(string value) => new(SaveKind.String, 0, value);
}
