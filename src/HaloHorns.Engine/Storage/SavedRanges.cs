using System.Globalization;

namespace HaloHorns.Engine.Storage;

/// <summary>
/// What each saved key may hold: a number range (ends included) or a set of texts. A store
/// given these reads a value outside its key's rule as absent, so a saved NaN or a level of −5
/// gives the reader's default instead of steering the game with it. Keys without a rule read as stored.
/// </summary>
public sealed class SavedRanges
{
    private readonly Dictionary<string, (double Min, double Max)> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _texts = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, double Min, double Max)> _numberedKeys = [];

    /// <summary>An int or float key holds a finite number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public SavedRanges Number(string key, double min, double max)
    {
        ArgumentNullException.ThrowIfNull(key);
        _numbers.Add(key, (min, max));
        return this;
    }

    /// <summary>As <see cref="Number"/> for every key made of <paramref name="prefix"/> and a number (a key of its own wins).</summary>
    public SavedRanges NumberedKeys(string prefix, double min, double max)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        _numberedKeys.Add((prefix, min, max));
        return this;
    }

    /// <summary>A string key holds one of <paramref name="allowed"/>.</summary>
    public SavedRanges Text(string key, params string[] allowed)
    {
        ArgumentNullException.ThrowIfNull(key);
        _texts.Add(key, allowed);
        return this;
    }

    /// <summary>True when some rule covers <paramref name="key"/>.</summary>
    public bool Covers(string key) => _numbers.ContainsKey(key) || _texts.ContainsKey(key) || NumberedRule(key) >= 0;

    internal bool Allows(string key, SavedValue value) => value.Kind switch
    {
        SaveKind.Int => AllowsNumber(key, value.Bits),
        SaveKind.Float => AllowsNumber(key, value.Float),
        _ => !_texts.TryGetValue(key, out var allowed) || Array.IndexOf(allowed, value.Text) >= 0,
    };

    private bool AllowsNumber(string key, double number)
    {
        if (_numbers.TryGetValue(key, out var range))
        {
            return number >= range.Min && number <= range.Max;
        }

        var rule = NumberedRule(key);
        return rule < 0 || (number >= _numberedKeys[rule].Min && number <= _numberedKeys[rule].Max);
    }

    private int NumberedRule(string key)
    {
        for (var i = 0; i < _numberedKeys.Count; i++)
        {
            var prefix = _numberedKeys[i].Prefix;
            if (key.StartsWith(prefix, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            {
                return i;
            }
        }

        return -1;
    }
}
