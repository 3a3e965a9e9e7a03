using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// A set of layers as a bit mask (bit n = layer n); names are looked up in the running
/// runtime's <see cref="LayerNames"/>, which the game fills at start-up. Probes of the default
/// mask skip "Ignore Raycast".
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    // Outside a runtime only the engine's own layers have names.
    private static readonly LayerNames EngineLayers = new();

    public LayerMask(int value) => Value = value;

    public int Value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the given layer numbers.</summary>
    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is 0..31.");
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>The mask of the named layers; names missing from the table add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>The layer number of a name, or -1.</summary>
    public static int NameToLayer(string layerName) => Names.NameToLayer(layerName);

    /// <summary>The name of a layer, or the empty string for an unnamed one.</summary>
    public static string LayerToName(int layer) => Names.LayerToName(layer);

    private static LayerNames Names => Runtime.HasCurrent ? Runtime.Current.Physics.Layers : EngineLayers;

    public readonly bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => Value;

    public static bool operator ==(LayerMask left, LayerMask right) => left.Value == right.Value;

    public static bool operator !=(LayerMask left, LayerMask right) => left.Value != right.Value;
}
