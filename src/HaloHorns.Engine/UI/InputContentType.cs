namespace HaloHorns.Engine.UI;

/// <summary>What an input field accepts as it is typed into.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign only at the start.</summary>
    IntegerNumber,

    /// <summary>Digits, a minus sign at the start and one decimal point (a typed comma becomes a point).</summary>
    DecimalNumber,
}
