using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Effects;

/// <summary>
/// A soft round shadow lying on the ground straight under its target: smaller and fainter the
/// higher the target is, so a jump reads by it; gone over a gap with no ground below.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    /// <summary>Heights over the ground at which the shadow has all but faded.</summary>
    public const float Reach = 12f;

    private const float Lift = 0.04f;
    private const float Darkest = 0.5f;

    public Transform? target;

    /// <summary>Diameter on the ground under a target standing on it.</summary>
    public float size = 1.5f;

    public int groundMask;

    [NonSerialized]
    private SpriteRenderer? _sprite;

    /// <summary>A soft dark disc of a unit across, as the shadow's picture.</summary>
    public static Sprite Picture()
    {
        const int pixels = 64;
        var recipe = new SpriteRecipe(pixels, pixels);
        var centre = new Vector2(pixels / 2f, pixels / 2f);
        recipe.Circle(centre.X, centre.Y, pixels / 2f, Paint.Radial(centre, pixels / 2f, new Color(0.08f, 0.06f, 0.14f, 1f), new Color(0.08f, 0.06f, 0.14f, 0f)));
        return new Sprite("Ground shadow", recipe, pixelsPerUnit: pixels);
    }

    protected override void Awake() => _sprite = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var sprite = _sprite;
        if (sprite is null || !IsAlive(target))
        {
            return;
        }

        var from = target!.Position + new Vector3(0f, 0.5f, 0f);
        if (!PhysicsQuery.Raycast(from, -Vector3.UnitY, out var hit, Reach, groundMask, hitTriggers: false))
        {
            sprite.Color = Color.Clear;
            return;
        }

        var height = MathF.Max(0f, from.Y - 0.5f - hit.Point.Y);
        var share = 1f - Math.Clamp(height / Reach, 0f, 1f);
        Transform.Position = hit.Point + new Vector3(0f, Lift, 0f);
        Transform.LocalScale = Vector3.One * (size * (0.45f + (0.55f * share)));
        sprite.Color = new Color(1f, 1f, 1f, Darkest * share * share);
    }
}
