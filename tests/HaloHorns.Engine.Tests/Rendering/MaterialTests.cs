/*
 * Checks materials as sets of named values, how renderers share or copy them, and how tweens
 * animate them. The rule behind the renderer tests is that SharedMaterial hands out the material
 * as it is, while reading Material first gives the renderer a copy of its own and puts it in the
 * slot. Reading the wrong one therefore either changes other renderers or cuts the link to the
 * shared material.
 */
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class MaterialTests
{
    [Fact]
    public void Properties_are_typed_named_values_and_copies_keep_their_own()
    {
        var m = new Material(ShaderKind.Character, "skin");
        Assert.Equal(Color.White, m.Color);
        Assert.True(m.HasProperty(ShaderProperties.Color));
        Assert.False(m.HasProperty(ShaderProperties.Yellow));
        // Reading a float that was never set gives 0 and does not throw.
        Assert.Equal(0f, m.GetFloat(ShaderProperties.Yellow));

        m.Color = Color.Html("#9F7700");
        m.SetFloat(ShaderProperties.Yellow, 1f);
        // The text name and the ShaderProperties entry lead to the same stored value.
        Assert.Equal(Color.Html("#9F7700"), m.GetColor("_Color"));
        Assert.Equal(1f, m.GetFloat("_Yellow"));

        // Asking for the wrong type gives the default rather than a reinterpreted value.
        Assert.Equal(Color.Clear, m.GetColor("_Yellow"));

        // The copy takes over the shader and the values, but later changes to it must not reach
        // the material it was made from.
        var copy = new Material(m);
        copy.SetFloat(ShaderProperties.Yellow, 0f);
        copy.Color = Color.Red;
        Assert.Equal(1f, m.GetFloat(ShaderProperties.Yellow));
        Assert.Equal(Color.Html("#9F7700"), m.Color);
        Assert.Equal(ShaderKind.Character, copy.Shader);
    }

    [Theory]
    [InlineData(ShaderKind.Lit, false, RenderQueue.Geometry)]
    [InlineData(ShaderKind.Lit, true, RenderQueue.Transparent)]
    [InlineData(ShaderKind.Sky, false, RenderQueue.Background)]
    [InlineData(ShaderKind.Particle, false, RenderQueue.Transparent)]
    public void Render_queue_follows_shader_and_transparency_unless_set(ShaderKind kind, bool transparent, int queue)
    {
        var m = new Material(kind) { Transparent = transparent };
        // Until a queue is set, it is worked out from the shader and the transparent flag; a set
        // value then wins over both.
        Assert.Equal(queue, m.RenderQueue);
        m.RenderQueue = 2500;
        Assert.Equal(2500, m.RenderQueue);
    }

    [Fact]
    public void A_renderers_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        using var t = new TestHost();
        var shared = new Material(ShaderKind.Lit, "road");
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // This read makes the copy. Later reads return the same object, and SharedMaterial now
        // gives it too, so this renderer no longer follows the shared one.
        var own = a.Material!;
        own.Color = Color.Green;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal("road (Instance)", own.Name);

        // Changing the shared material reaches every renderer that still shares it.
        shared.Color = Color.Blue;
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);
        Assert.Equal(Color.Green, a.Material!.Color);
    }

    [Fact]
    public void Slots_keep_their_order_and_empty_slots_get_a_plain_material_of_their_own()
    {
        using var t = new TestHost();
        var r = new GameObject("piece").AddComponent<MeshRenderer>();
        var first = new Material(ShaderKind.Lit, "first");
        var second = new Material(ShaderKind.Unlit, "second");
        r.SetSharedMaterials([first, second]);

        // Reading the list makes copies for the slots in their order, and they replace the shared
        // materials there.
        var all = r.Materials;
        Assert.Equal(2, all.Count);
        Assert.Equal(ShaderKind.Unlit, all[1].Shader);
        Assert.NotSame(second, all[1]);
        Assert.Same(all[1], r.SharedMaterials[1]);

        r.SetSharedMaterials([]);
        Assert.Equal(0, r.MaterialCount);

        r.Material = null;
        // With nothing to copy from, the renderer makes a new Lit material and keeps it in the
        // slot, so colours set on it are not lost.
        var fresh = r.Material!;
        fresh.Color = Color.Red;
        Assert.Equal(ShaderKind.Lit, fresh.Shader);
        Assert.Same(fresh, r.SharedMaterial);
    }

    [Fact]
    public void A_copied_object_shares_the_originals_material_until_it_asks_for_its_own()
    {
        using var t = new TestHost();
        var original = new GameObject("step").AddComponent<MeshRenderer>();
        original.SharedMaterial = new Material(ShaderKind.Lit);
        // The original now holds its own copy, and that copy is what the new object shares after
        // Instantiate.
        var own = original.Material!;

        var copy = EngineObject.Instantiate(original);
        Assert.Same(own, copy.SharedMaterial);

        // The renderer's ownership is not copied along: the new one makes a further copy on its
        // first read, so its green does not reach the original.
        var copyOwn = copy.Material!;
        Assert.NotSame(own, copyOwn);
        copyOwn.Color = Color.Green;
        Assert.Equal(Color.White, original.Material!.Color);
    }

    [Fact]
    public void Material_tweens_move_the_named_property_over_time()
    {
        using var t = new TestHost();
        var m = new Material(ShaderKind.Sky);
        m.SetColor(ShaderProperties.Color, Color.Black);
        // Linear easing makes the value follow the time evenly, so half the duration can be
        // checked as half the value.
        m.DoFloat(1f, ShaderProperties.Invert, 1f).SetEase(Ease.Linear);
        m.DoColor(Color.White, 1f).SetEase(Ease.Linear);

        // Thirty frames are half of the one-second tweens; the tolerance leaves room for about a
        // frame of difference.
        t.Frames(30);
        Approx.Near(0.5f, m.GetFloat(ShaderProperties.Invert), 0.02f);
        Approx.Near(0.5f, m.Color.R, 0.02f);

        // One frame more than the full second, so both tweens have ended and must rest exactly on
        // their end values.
        t.Frames(31);
        Assert.Equal(1f, m.GetFloat(ShaderProperties.Invert));
        Assert.Equal(Color.White, m.Color);
    }
}
