using System.Diagnostics.CodeAnalysis;

namespace HaloHorns.Game.Json;

/// <summary>A parsed value, or the reason the text could not be parsed.</summary>
public sealed class JsonReadResult<T> where T : class
{
    private JsonReadResult(T? value, string error)
    {
        Value = value;
        Error = error;
    }

    public T? Value { get; }

    /// <summary>Source, line, byte and reason; empty when the text was parsed.</summary>
    public string Error { get; }

    [MemberNotNullWhen(true, nameof(Value))]
    public bool Succeeded => Value is not null;

    internal static JsonReadResult<T> Success(T value) => new(value, string.Empty);

    internal static JsonReadResult<T> Failure(string error) => new(null, error);
}
