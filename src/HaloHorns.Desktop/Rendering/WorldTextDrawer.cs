using System.Numerics;
using HaloHorns.Desktop.Text;
using HaloHorns.Engine.Rendering;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.Rendering;

/// <summary>World texts and floating numbers as SDF glyphs: sharp from near and far, lines aligned, optionally turned to the camera.</summary>
internal sealed class WorldTextDrawer
{
    // Floating numbers get a dark rim so they read over sky and lava alike.
    private const float FloatingOutline = 0.1f;
    private static readonly Color FloatingRim = new(0.1f, 0.08f, 0.12f);

    private readonly FontLibrary _fonts;

    public WorldTextDrawer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    /// <summary>The camera's height fog for the texts drawn from now on.</summary>
    public void SetFog(in HeightFog fog) => _fonts.Shader.SetFog(fog);

    /// <summary>Starts a run of texts: consecutive texts of one style share a batch.</summary>
    public void Begin()
    {
        _fonts.Shader.Begin();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        _fonts.Shader.End();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws in a run (<see cref="Begin"/>), with <paramref name="keep"/> of its opacity.</summary>
    public void Draw(WorldText text, Quaternion cameraRotation, float keep)
    {
        var t = text.Transform;
        var transform = text.FaceCamera ? CameraFacing.Matrix(t.Position, t.LossyScale, cameraRotation) : t.LocalToWorldMatrix;
        var outline = text.OutlineColor;
        DrawBlock(text.Text, transform, text.FontSize, text.Color.WithAlpha(text.Color.A * keep), text.Alignment, text.Bold, text.OutlineWidth, outline.WithAlpha(outline.A * keep));
    }

    public void Draw(in FloatingNumber number, Quaternion cameraRotation, float keep)
    {
        var transform = CameraFacing.Matrix(number.Position, Vector3.One, cameraRotation);
        var alpha = number.Color.A * keep;
        DrawBlock(number.Text, transform, number.FontSize, number.Color.WithAlpha(alpha), WorldTextAlignment.Center, true, FloatingOutline, FloatingRim.WithAlpha(alpha));
    }

    private void DrawBlock(string text, Matrix4x4 transform, float size, Color color, WorldTextAlignment alignment, bool bold, float outline, Color outlineColor)
    {
        var face = _fonts.Face(bold);
        if (face is null || text.Length == 0 || color.A <= 0f)
        {
            return;
        }

        var span = text.AsSpan();
        var lines = span.Count('\n') + 1;
        var lineStep = face.LineHeight * size;
        var y = (lines - 1) * lineStep * 0.5f;
        foreach (var range in span.Split('\n'))
        {
            var line = span[range];
            var shift = alignment switch
            {
                WorldTextAlignment.Left => face.Measure(line, size).X * 0.5f,
                WorldTextAlignment.Right => -face.Measure(line, size).X * 0.5f,
                _ => 0f,
            };
            if (!line.IsEmpty)
            {
                _fonts.DrawText3D(line, Matrix4x4.CreateTranslation(shift, y, 0f) * transform, size, color, bold, outline, outlineColor);
            }

            y -= lineStep;
        }
    }
}
