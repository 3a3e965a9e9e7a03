using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Rendering;

/// <summary>Tweens of a material's properties. Each targets the material, so killing by target finds it.</summary>
public static class MaterialTweens
{
    /// <summary>Tweens the main colour, "_Color".</summary>
    public static Tweener<Color> DoColor(this Material material, Color endValue, float duration) =>
        material.DoColor(endValue, ShaderProperties.Color, duration);

    public static Tweener<Color> DoColor(this Material material, Color endValue, string property, float duration) =>
        Tween.To(() => material.GetColor(property), c => material.SetColor(property, c), endValue, duration).SetTarget(material);

    public static Tweener<float> DoFloat(this Material material, float endValue, string property, float duration) =>
        Tween.To(() => material.GetFloat(property), v => material.SetFloat(property, v), endValue, duration).SetTarget(material);
}
