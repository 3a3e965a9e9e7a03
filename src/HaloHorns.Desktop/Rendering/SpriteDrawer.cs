/*
 * Turns a sprite renderer into one quad: its pixel size becomes local units round the pivot, a
 * matrix carries the corners into the world, and the billboard run takes them with the
 * rasteriser's picture. Both methods need a renderer whose sprite is set.
 */
using System.Numerics;
using HaloHorns.Desktop.Sprites;
using HaloHorns.Engine.Rendering;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>Sprites in the world as single textured quads, with the pictures of the sprite rasteriser (premultiplied alpha).</summary>
internal sealed class SpriteDrawer
{
    private readonly SpriteRasterizer _pictures;
    private readonly Billboards _billboards;

    public SpriteDrawer(SpriteRasterizer pictures, Billboards billboards)
    {
        _pictures = pictures;
        _billboards = billboards;
    }

    /// <summary>How far from its position a sprite can reach, for culling.</summary>
    public static float Reach(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var scale = renderer.Transform.LossyScale;
        // A 200 by 100 sprite at 100 pixels per unit, scaled (1, 3, 1), gives 2 * 3 = 6.
        return MathF.Max(sprite.Width, sprite.Height) / sprite.PixelsPerUnit * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }

    /// <summary>Draws in a run of <see cref="Billboards"/>.</summary>
    public void Draw(SpriteRenderer renderer, Quaternion cameraRotation)
    {
        var sprite = renderer.Sprite!;
        var t = renderer.Transform;
        // When facing the camera, only the position and scale are taken from the transform; its
        // own rotation is left out.
        var m = renderer.FaceCamera ? CameraFacing.Matrix(t.Position, t.LossyScale, cameraRotation) : t.LocalToWorldMatrix;
        var width = sprite.Width / sprite.PixelsPerUnit;
        var height = sprite.Height / sprite.PixelsPerUnit;
        // The pivot is a fraction of the size: 0.5 on a width of 2 spans -1 to 1.
        var left = -sprite.Pivot.X * width;
        var bottom = -sprite.Pivot.Y * height;
        var right = left + width;
        var top = bottom + height;
        // Flipping swaps texture coordinates, not corners, so the quad keeps its place and
        // winding.
        var (u0, u1) = renderer.FlipX ? (1f, 0f) : (0f, 1f);
        var (v0, v1) = renderer.FlipY ? (1f, 0f) : (0f, 1f);
        // Quad is given no texture, so this sprite's must be chosen first.
        _billboards.Use(_pictures.GetTexture(sprite));
        Billboards.Quad(
            Vector3.Transform(new Vector3(left, top, 0f), m),
            Vector3.Transform(new Vector3(left, bottom, 0f), m),
            Vector3.Transform(new Vector3(right, bottom, 0f), m),
            Vector3.Transform(new Vector3(right, top, 0f), m),
            u0,
            v0,
            u1,
            v1,
            Billboards.Premultiplied(renderer.Color));
    }
}
