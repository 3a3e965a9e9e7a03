namespace HaloHorns.Engine.Physics;

/// <summary>
/// The names of a runtime's 32 layers: the engine's own ("Default", "TransparentFX", "Ignore
/// Raycast", "Water", "UI"), and whatever the game names at start-up.
/// </summary>
public sealed class LayerNames
{
    private readonly string[] _names = new string[32];

    public LayerNames()
    {
        Array.Fill(_names, string.Empty);
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[LayerMask.IgnoreRaycastLayer] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Names a layer; a name is worn by one layer only, and a named layer keeps its name.</summary>
    public void Name(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var holder = Array.IndexOf(_names, name);
        if (holder >= 0 && holder != layer)
        {
            throw new ArgumentException($"Layer {holder} is already called '{name}'.", nameof(name));
        }

        if (_names[layer].Length > 0 && _names[layer] != name)
        {
            throw new ArgumentException($"Layer {layer} is already called '{_names[layer]}'.", nameof(layer));
        }

        _names[layer] = name;
    }

    /// <summary>The layer number of a name, or -1.</summary>
    public int NameToLayer(string layerName) => string.IsNullOrEmpty(layerName) ? -1 : Array.IndexOf(_names, layerName);

    /// <summary>The name of a layer, or the empty string for an unnamed one.</summary>
    public string LayerToName(int layer) => layer is >= 0 and <= 31 ? _names[layer] : string.Empty;
}
