using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader kind and named properties ("_Color", "_Yellow", "_Invert"…,
/// see <see cref="ShaderProperties"/>). A material is shared by every renderer that holds it;
/// <see cref="MeshRenderer.Material"/> hands out a per-renderer copy when one object must differ.
/// Reading a property that was never set gives transparent black, 0, zero or none.
/// </summary>
public sealed class Material
{
    private readonly List<MaterialProperty> _properties = new();
    private int _renderQueue = -1;

    public Material(ShaderKind shader, string name = "Material")
    {
        Shader = shader;
        Name = name;
        SetColor(ShaderProperties.Color, Rendering.Color.White);
    }

    /// <summary>A copy with the same shader, flags and properties; later changes to either stay apart.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Transparent = source.Transparent;
        DoubleSided = source.DoubleSided;
        _renderQueue = source._renderQueue;
        _properties.AddRange(source._properties);
    }

    public string Name { get; set; }

    public ShaderKind Shader { get; set; }

    /// <summary>Alpha blended and drawn after the opaque queue, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both sides are drawn (thin parts such as feathers and flags).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Draw order band; unless set, from the shader and the transparent flag.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : DefaultQueue();
        set => _renderQueue = value;
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color Color
    {
        get => GetColor(ShaderProperties.Color);
        set => SetColor(ShaderProperties.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperties.MainTexture);
        set => SetTexture(ShaderProperties.MainTexture, value);
    }

    public int PropertyCount => _properties.Count;

    /// <summary>The properties in the order they were first set; the host walks them to fill uniforms.</summary>
    public MaterialProperty GetProperty(int index) => _properties[index];

    public bool HasProperty(string name) => IndexOf(name) >= 0;

    public void SetColor(string name, Color value) =>
        Set(new MaterialProperty(name, MaterialPropertyType.Color, new Vector4(value.R, value.G, value.B, value.A), default, null));

    public Color GetColor(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && _properties[i].Type == MaterialPropertyType.Color ? _properties[i].Color : Rendering.Color.Clear;
    }

    public void SetFloat(string name, float value) =>
        Set(new MaterialProperty(name, MaterialPropertyType.Float, new Vector4(value, 0, 0, 0), default, null));

    public float GetFloat(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && _properties[i].Type == MaterialPropertyType.Float ? _properties[i].Float : 0f;
    }

    public void SetVector(string name, Vector4 value) =>
        Set(new MaterialProperty(name, MaterialPropertyType.Vector, value, default, null));

    public Vector4 GetVector(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && _properties[i].Type == MaterialPropertyType.Vector ? _properties[i].Value : Vector4.Zero;
    }

    public void SetMatrix(string name, Matrix4x4 value) =>
        Set(new MaterialProperty(name, MaterialPropertyType.Matrix, default, value, null));

    public Matrix4x4 GetMatrix(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && _properties[i].Type == MaterialPropertyType.Matrix ? _properties[i].Matrix : default;
    }

    public void SetTexture(string name, Texture? value) =>
        Set(new MaterialProperty(name, MaterialPropertyType.Texture, default, default, value));

    public Texture? GetTexture(string name)
    {
        var i = IndexOf(name);
        return i >= 0 && _properties[i].Type == MaterialPropertyType.Texture ? _properties[i].Texture : null;
    }

    public override string ToString() => $"{Name} ({Shader})";

    private void Set(MaterialProperty property)
    {
        var i = IndexOf(property.Name);
        if (i >= 0)
        {
            _properties[i] = property;
        }
        else
        {
            _properties.Add(property);
        }
    }

    // A handful of properties per material: a linear scan beats hashing and allocates nothing.
    private int IndexOf(string name)
    {
        for (var i = 0; i < _properties.Count; i++)
        {
            if (string.Equals(_properties[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private int DefaultQueue() => Shader switch
    {
        ShaderKind.Sky => Rendering.RenderQueue.Background,
        ShaderKind.Particle or ShaderKind.Text or ShaderKind.Sprite => Rendering.RenderQueue.Transparent,
        ShaderKind.HeightFog => Rendering.RenderQueue.Overlay,
        _ => Transparent ? Rendering.RenderQueue.Transparent : Rendering.RenderQueue.Geometry,
    };
}
