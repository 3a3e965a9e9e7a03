/*
 * Fills a door prefab from a hand-made level record and inspects the texts, pictures, colliders
 * and colours that result. The Door helper places the prefab and calls SetDoorBaseData with two
 * deeds. Tests of label size or colour then run one frame before reading. Anything the set-up
 * depends on, such as the saved language, has to be in place before Door is called.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Content;

/// <summary>The deed door pair as its set-up fills it from a level record.</summary>
[Collection("Game")]
public sealed class DoorPrefabTests : IDisposable
{
    /// <summary>
    /// A new track for each case, since xUnit creates the class anew every time; it is released in
    /// Dispose.
    /// </summary>
    private readonly TrackContent _track = new();

    public void Dispose() => _track.Dispose();

    [Fact]
    public void A_set_up_pair_shows_each_deed_over_its_picture_and_the_gates_span_the_road()
    {
        var pair = Door(("APPLE", "Apple"), ("FAST FOOD", "Burger"));

        Assert.Equal(["APPLE", "FAST FOOD"], pair.doorScripts.Select(d => d.titleText!.Text));
        Assert.Equal(["Apple", "Burger"], pair.doorScripts.Select(d => d.RewardsSprite!.Sprite!.Name));
        foreach (var gate in pair.doorScripts)
        {
            // The label hangs above the picture and is centred on its own gate.
            Assert.True(gate.titleText!.Transform.Position.Y > gate.RewardsSprite!.Transform.Position.Y);
            Assert.Equal(gate.Transform.Position.X, gate.titleText.Transform.Position.X, 3);
        }

        var left = pair.doorScripts[0].GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        var right = pair.doorScripts[1].GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        // The two colliders cover -5 to 0 and 0 to 5. They meet at the middle with no gap, so a
        // runner on the road can't slip between them or round the side.
        Assert.Equal(-5f, left.Min.X, 3);
        Assert.Equal(0f, left.Max.X, 3);
        Assert.Equal(0f, right.Min.X, 3);
        Assert.Equal(5f, right.Max.X, 3);
    }

    [Fact]
    public void A_long_label_breaks_in_two_both_labels_of_a_pair_share_one_size_and_stray_control_characters_are_not_shown()
    {
        // Set before the pair is filled, because the labels are expected in this language as soon
        // as the set-up has run.
        _track.Game.Saves.SetString(SaveKeys.Language, "Russian");
        // The second label ends in a control character. It must still find its translation, and
        // the character must not appear in the text.
        var pair = Door(("HEALTH FOOD", "Salad"), ("EAT 1\u0003", "Donut"));
        _track.Game.Host.Frame();

        var health = pair.doorScripts[0].titleText!;
        Assert.Equal("ЗДОРОВОЕ\nПИТАНИЕ", health.Text);
        Assert.Equal("СЪЕШЬТЕ 1", pair.doorScripts[1].titleText!.Text);
        Assert.Equal(health.FontSize, pair.doorScripts[1].titleText!.FontSize);

        // One word too long for the gate cannot break: it shrinks, and its neighbour with it.
        pair = Door(("PROCRASTINATION", "Salad"), ("STUDY", "Book"));
        _track.Game.Host.Frame();
        var word = pair.doorScripts[0].titleText!;
        // Estimates the width as 0.62 of the font size per letter and keeps it within 4.2 of the
        // gate's 5 units. A word of 14 letters could thus have a size of at most about 0.48.
        Assert.True(word.FontSize * 0.62f * word.Text.Length <= 4.2f, $"{word.FontSize} is too big for the gate");
        Assert.Equal(word.FontSize, pair.doorScripts[1].titleText!.FontSize);
    }

    /// <summary>
    /// Zero counts as good: in the second case the gate scoring -3 is red and the one scoring 0 is
    /// blue.
    /// </summary>
    [Theory]
    [InlineData(5, -5)]
    [InlineData(-3, 0)]
    public void Each_gate_takes_the_colours_of_its_deed_s_sign_blue_for_good_red_for_bad(int left, int right)
    {
        var pair = Door(("ONE", "Apple"), ("TWO", "Burger"), left, right);
        _track.Game.Host.Frame();

        for (var i = 0; i < 2; i++)
        {
            var good = (i == 0 ? left : right) >= 0;
            var entity = pair.entityDoor!.Transform;
            // The colour is read from the mesh's first vertex, as the gates are tinted through
            // vertex colours. The panel is half transparent and the rim is not.
            var panel = entity.Find("Panel_" + i)!.GetComponent<MeshRenderer>()!.Mesh!.Colors[0];
            var rim = entity.Find("Frame_" + i)!.GetComponent<MeshRenderer>()!.Mesh!.Colors[0];
            Assert.Equal(good ? Palette.GoodPanel.WithAlpha(0.5f) : Palette.BadPanel.WithAlpha(0.5f), panel);
            Assert.Equal(good ? Palette.GoodFrame : Palette.BadFrame, rim);
        }
    }

    /// <summary>
    /// Places a door prefab and fills it with two deeds, a on the first gate and b on the second.
    /// The record and its door share one transform at z = 30 with no turn, so the gates lie square
    /// across the road. Scores default to 0, which colours both gates as good.
    /// </summary>
    private DoorBase Door((string Label, string Picture) a, (string Label, string Picture) b, int scoreA = 0, int scoreB = 0)
    {
        var pair = _track.Place("ElseFolder/Door").GetComponent<DoorBase>()!;
        var at = new TransformData { position = new G_Vector3(new Vector3(0f, 0f, 30f)), rotation = new G_Quaternion(Quaternion.Identity) };
        pair.SetDoorBaseData(new DoorBaseData
        {
            titleText = "VS",
            transformData = at,
            doorTransformData = at,
            doorDatas = [new DoorData { titleText = a.Label, spriteName = a.Picture, score = scoreA }, new DoorData { titleText = b.Label, spriteName = b.Picture, score = scoreB }],
        });
        return pair;
    }
}
