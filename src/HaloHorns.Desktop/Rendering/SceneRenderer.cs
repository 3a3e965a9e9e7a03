using System.Diagnostics;
using System.Numerics;
using HaloHorns.Desktop.Hosting;
using HaloHorns.Desktop.Sprites;
using HaloHorns.Desktop.Text;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Draws the render world for every live camera, in depth order: the opaque meshes near to far,
/// the sky where they left room, shadow blobs, then transparent meshes, particles, sprites, world
/// texts and floating numbers far to near (sprites by sorting order first); then the camera's post
/// effects onto the window, unless its one effect is a height fog, which the surfaces draw as they
/// go. What lies outside the camera's view or culling mask is left out; still geometry is drawn in
/// merged batches, and whatever is seen small from its coarse copy (see <see cref="DetailLevels"/>).
/// Allocates nothing once its lists have grown.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float BlobLift = 0.02f;
    private static readonly long RebuildTicksPerFrame = Stopwatch.Frequency * 2 / 1000;

    /// <summary>Surfaces drawn between two hand-overs to the rasteriser's threads (see <see cref="Gl.Flush"/>).</summary>
    private const int DrawsPerFlush = 25;

    // Each picture made a texture costs a few milliseconds (its mipmaps included).
    private static readonly TimeSpan SpriteUploadBudget = TimeSpan.FromMilliseconds(2);
    private static readonly Raylib_cs.Color BlobColor = Billboards.Premultiplied(new Engine.Rendering.Color(20 / 255f, 16 / 255f, 28 / 255f, 110 / 255f));
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.5f));

    private readonly MeshCache _meshes = new();
    private readonly DetailLevels _details = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _solid = new(cutout: false);
    private readonly LitShader _cutout = new(cutout: true);
    private readonly LitShader _dissolvingSolid = new(cutout: false, dissolve: true);
    private readonly LitShader _dissolvingCutout = new(cutout: true, dissolve: true);
    private readonly SkyDrawer _sky = new();
    private readonly PostEffectChain _post;
    private readonly EdgeSmoothing _smoothing = new();
    private readonly Billboards _billboards = new();
    private readonly WorldTextDrawer? _texts;
    private readonly SpriteDrawer _sprites;
    private readonly SpriteRasterizer _pictures;
    private readonly Texture2D _dot = SoftDot.Create();
    private readonly Texture2D _white;
    private readonly Engine.Rendering.Material _plain = new(ShaderKind.Lit, "Default");
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _blobs = new();
    private readonly StillBatches _still = new();
    private readonly GpuMeshBuilder _builder = new();
    private readonly List<(MeshRenderer Renderer, MeshBounds Bounds)> _loose = new();
    private DrawItem[] _items = new DrawItem[256];
    private Matrix4x4 _viewProjection;
    private NearDissolve _dissolve;
    private int _drawsSinceFlush;
    private int _count;
    private bool _blending = true;
    private Run _run;

    public SceneRenderer(FontLibrary? fonts, SpriteRasterizer pictures, bool screenFog = false)
    {
        _post = new PostEffectChain(foldsFog: !screenFog);
        _texts = fonts is null ? null : new WorldTextDrawer(fonts);
        _pictures = pictures;
        _sprites = new SpriteDrawer(pictures, _billboards);
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>When the edge smoothing has room; the window tells it each frame's time.</summary>
    public SmoothingBudget Smoothing => _smoothing.Budget;

    public void Draw(RenderWorld world, int width, int height)
    {
        SortCameras(world.Cameras);
        SortOutStill(world);
        PrepareSprites(world);
        if (_cameras.Count == 0)
        {
            Gl.Clear(world.Settings.FogColor);
        }

        foreach (var camera in _cameras)
        {
            DrawCamera(world, camera, width, height);
        }

        _meshes.EndFrame();
        _details.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _details.Dispose();
        _textures.Dispose();
        _still.Clear();
        UnloadRetired();
        _solid.Dispose();
        _cutout.Dispose();
        _dissolvingSolid.Dispose();
        _dissolvingCutout.Dispose();
        _sky.Dispose();
        _post.Dispose();
        _smoothing.Dispose();
        _billboards.Dispose();
        Raylib.UnloadTexture(_dot);
    }

    private void SortCameras(LiveList<Camera> cameras)
    {
        _cameras.Clear();
        foreach (var camera in cameras)
        {
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }
    }

    private void DrawCamera(RenderWorld world, Camera camera, int width, int height)
    {
        var pose = camera.Transform;
        var eye = pose.Position;
        var rotation = pose.Rotation;
        var view = GlSpace.View(eye, rotation);
        var projection = GlSpace.Perspective(camera.FieldOfView, camera.Aspect, camera.Near, camera.Far);
        _viewProjection = view * projection;
        var frustum = Frustum.FromViewProjection(_viewProjection);
        _details.SetView(camera.FieldOfView, height);
        _dissolve = new NearDissolve(camera.DissolveDistance);
        var fog = _post.SurfaceFog(camera);
        var effects = _post.HasEffects(camera);

        // The edge smoothing runs over one camera's finished image; a second camera drawn over it would be smoothed without the first.
        var smooth = !effects && _cameras.Count == 1 && _smoothing.Wanted;
        var target = effects || smooth ? _post.SceneTarget(width, height) : null;
        if (target is not null)
        {
            Raylib.BeginTextureMode(target.Target);
        }

        Gl.Clear(camera.ClearColor);
        GlSpace.BeginWorld(view, projection);
        SetBlending(false);
        Collect(world, camera, frustum, eye);
        _items.AsSpan(0, _count).Sort(DrawOrder.Comparison);
        SetScene(world, eye, fog);
        var sky = camera.ClearFlags == CameraClearFlags.Skybox ? world.Settings.Skybox : null;
        DrawItems(new Eye(eye, rotation, pose.Right, pose.Up, camera.CalculateFrustumCorners(camera.Far)), sky, fog, world.FloatingNumbers.Live);
        GlSpace.EndWorld();

        // The rest of the camera's image goes to the rasteriser's threads now, to be shaded while
        // the interface is laid out and sent.
        Gl.Flush();
        _drawsSinceFlush = 0;
        PassTimes.End(Pass.World);
        if (target is not null)
        {
            Raylib.EndTextureMode();
            if (smooth)
            {
                _smoothing.Present(target);
            }
            else
            {
                _post.Present(camera, eye, width, height);
            }

            PassTimes.End(Pass.Post);
        }
    }

    /// <summary>Once a frame: still renderers go to their batches, the rest are kept with their world bounds.</summary>
    private void SortOutStill(RenderWorld world)
    {
        _still.BeginFrame();
        _loose.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh)
            {
                continue;
            }

            var matrix = renderer.Transform.LocalToWorldMatrix;
            var bounds = renderer.WorldBounds;
            if (!_still.Track(renderer, mesh, matrix, bounds, _plain))
            {
                _loose.Add((renderer, bounds));
            }
        }

        _still.Refresh();
        UnloadRetired();

        // Merging costs about a millisecond a batch (a coarse level as much again), and a scene's
        // props all come to rest together: a few each frame, the rest drawn member by member meanwhile.
        var until = Stopwatch.GetTimestamp() + RebuildTicksPerFrame;
        var rebuilt = false;
        foreach (var batch in _still.Batches)
        {
            if (rebuilt && Stopwatch.GetTimestamp() >= until)
            {
                break;
            }

            if (batch.IsDirty)
            {
                batch.Rebuild(_builder, _details);
                rebuilt = true;
            }
            else if (batch.CoarseWaiting && batch.CoarseReady(_details))
            {
                batch.MergeNextCoarse(_builder, _details);
                rebuilt = true;
            }
        }
    }

    /// <summary>
    /// The pictures of the scene's sprites are drawn aside as soon as the sprites appear, not as
    /// each comes into view, and a sprite shows once its picture is ready: a new level's come in
    /// together while the curtain opens, rather than stalling the level's first frame.
    /// </summary>
    private void PrepareSprites(RenderWorld world)
    {
        foreach (var renderer in world.Sprites)
        {
            if (renderer.Sprite is { } sprite)
            {
                _pictures.WantSoon(sprite);
            }
        }

        _pictures.UploadDrawnAside(SpriteUploadBudget);
    }

    private void UnloadRetired()
    {
        foreach (var batch in _still.Retired)
        {
            batch.Unload();
        }

        _still.Retired.Clear();
    }

    private void Collect(RenderWorld world, Camera camera, in Frustum frustum, Vector3 eye)
    {
        _count = 0;
        _blobs.Clear();
        var mask = camera.CullingMask;
        foreach (var batch in _still.Batches)
        {
            if ((mask & (1 << batch.Layer)) != 0 && frustum.Intersects(batch.Bounds))
            {
                var level = _details.LevelFor(batch.CoarseStrays, batch.Bounds, eye);
                Add(DrawKind.Batch, batch.Material.RenderQueue, Vector3.DistanceSquared(eye, batch.Bounds.Center), batch, batch.Material, 0, level: level, dissolve: _dissolve.Reaches(batch.Bounds, eye));
            }
        }

        foreach (var (renderer, bounds) in _loose)
        {
            if ((mask & (1 << renderer.GameObject.Layer)) == 0 || !frustum.Intersects(bounds))
            {
                continue;
            }

            if (renderer.CastsShadowBlob)
            {
                _blobs.Add(renderer);
            }

            var distance = Vector3.DistanceSquared(eye, bounds.Center);
            var slots = renderer.SharedMaterials;
            var mesh = renderer.Mesh!;
            var level = _details.LevelFor(mesh, bounds, eye);
            var dissolve = renderer.Fade > 0f || _dissolve.Reaches(bounds, eye);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = SlotMaterials.For(slots, s, _plain);
                if (material.Shader != ShaderKind.HeightFog)
                {
                    Add(DrawKind.Mesh, material.RenderQueue, distance, renderer, material, s, level: level, dissolve: dissolve);
                }
            }
        }

        foreach (var system in world.ParticleSystems)
        {
            if (system.ParticleCount > 0 && (mask & (1 << system.GameObject.Layer)) != 0)
            {
                var queue = system.Material?.RenderQueue ?? RenderQueue.Transparent;
                Add(DrawKind.Particles, queue, Vector3.DistanceSquared(eye, system.Transform.Position), system, system.Material, 0);
            }
        }

        foreach (var sprite in world.Sprites)
        {
            var position = sprite.Transform.Position;
            if (sprite.Sprite is { } picture && _pictures.TryGetTexture(picture, out _) && (mask & (1 << sprite.GameObject.Layer)) != 0 && frustum.Intersects(position, SpriteDrawer.Reach(sprite)))
            {
                Add(DrawKind.Sprite, RenderQueue.Transparent, Vector3.DistanceSquared(eye, position), sprite, null, 0, sprite.SortingOrder);
            }
        }

        if (_texts is null)
        {
            return;
        }

        foreach (var text in world.Texts)
        {
            // A line is at most about one font size per letter wide.
            var t = text.Transform;
            var position = t.Position;
            var scale = t.LossyScale;
            var reach = text.FontSize * Math.Max(1, text.Text.Length) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            if ((mask & (1 << text.GameObject.Layer)) != 0 && frustum.Intersects(position, reach))
            {
                Add(DrawKind.Text, RenderQueue.Transparent, Vector3.DistanceSquared(eye, position), text, null, 0);
            }
        }

        var numbers = world.FloatingNumbers.Live;
        for (var i = 0; i < numbers.Length; i++)
        {
            Add(DrawKind.FloatingNumber, RenderQueue.Transparent, Vector3.DistanceSquared(eye, numbers[i].Position), null, null, i);
        }
    }

    private void Add(DrawKind kind, int queue, float distance, object? source, Engine.Rendering.Material? material, int index, int order = 0, int level = 0, bool dissolve = false)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count++] = new DrawItem { Kind = kind, Queue = queue, Order = order, Distance = distance, Source = source, Material = material, Index = index, Level = level, Dissolve = dissolve };
    }

    private void SetScene(RenderWorld world, Vector3 eye, in HeightFog heightFog)
    {
        var settings = world.Settings;
        var sun = world.Sun;
        var direction = sun?.Direction ?? DefaultLightDirection;
        var light = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var fog = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        foreach (var shader in (ReadOnlySpan<LitShader>)[_solid, _cutout, _dissolvingSolid, _dissolvingCutout])
        {
            shader.SetScene(direction, light, Rgb(settings.AmbientColor), eye, Rgb(settings.FogColor), fog, heightFog, _dissolve);
        }

        _billboards.SetFog(heightFog);
        _texts?.SetFog(heightFog);
    }

    private void DrawItems(in Eye eye, Engine.Rendering.Material? sky, in HeightFog fog, ReadOnlySpan<FloatingNumber> numbers)
    {
        var skyDrawn = sky is null;
        var blobsDrawn = false;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var item = ref _items[i];
            var blended = !item.IsOpaque || (item.Kind == DrawKind.Mesh && LitShader.IsBlended(item.Material!));
            if (blended && !skyDrawn)
            {
                // The sky shows through whatever is blended.
                DrawSky(sky!, eye.Position, eye.Far, fog);
                skyDrawn = true;
            }

            if (!item.IsOpaque && !blobsDrawn)
            {
                // Shadows lie on the opaque ground and under everything see-through.
                DrawBlobs();
                blobsDrawn = true;
            }

            switch (item.Kind)
            {
                case DrawKind.Mesh:
                    Enter(Run.None);
                    SetBlending(blended);
                    DrawMesh(in item);
                    break;
                case DrawKind.Batch:
                    Enter(Run.None);
                    SetBlending(false);
                    DrawBatch((StillBatch)item.Source!, item.Material!, item.Level, item.Dissolve);
                    break;
                case DrawKind.Particles:
                    Enter(Run.Quads);
                    DrawParticles((ParticleSystem)item.Source!, eye.Right, eye.Up);
                    break;
                case DrawKind.Sprite:
                    Enter(Run.Quads);
                    _sprites.Draw((SpriteRenderer)item.Source!, eye.Rotation);
                    break;
                case DrawKind.Text:
                    Enter(Run.Texts);
                    _texts!.Draw((WorldText)item.Source!, eye.Rotation, _dissolve.Keep(MathF.Sqrt(item.Distance)));
                    break;
                case DrawKind.FloatingNumber:
                    Enter(Run.Texts);
                    _texts!.Draw(in numbers[item.Index], eye.Rotation, _dissolve.Keep(MathF.Sqrt(item.Distance)));
                    break;
            }
        }

        if (!skyDrawn)
        {
            DrawSky(sky!, eye.Position, eye.Far, fog);
        }

        if (!blobsDrawn)
        {
            DrawBlobs();
        }

        Enter(Run.None);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        SetBlending(true);
    }

    /// <summary>
    /// Ends the current run of quads or texts and starts the next: draws of a run share one batch
    /// and one state, and the surfaces, drawn one by one, need neither.
    /// </summary>
    private void Enter(Run run)
    {
        if (run == _run)
        {
            return;
        }

        switch (_run)
        {
            case Run.Quads:
                _billboards.End();
                break;
            case Run.Texts:
                _texts!.End();
                break;
        }

        if (run != Run.None)
        {
            SetBlending(true);
        }

        switch (run)
        {
            case Run.Quads:
                _billboards.Begin();
                break;
            case Run.Texts:
                _texts!.Begin();
                break;
        }

        _run = run;
    }

    private void DrawSky(Engine.Rendering.Material sky, Vector3 eye, in FrustumCorners far, in HeightFog fog)
    {
        Enter(Run.None);
        SetBlending(false);
        _sky.Draw(sky, eye, far, fog);
    }

    private void DrawBatch(StillBatch batch, Engine.Rendering.Material material, int level, bool dissolve)
    {
        if (!batch.IsDirty)
        {
            foreach (var part in batch.Parts(level))
            {
                DrawSurface(part, material, true, Matrix4x4.Identity, dissolve, 0f);
            }

            return;
        }

        for (var i = 0; i < batch.MemberCount; i++)
        {
            var (mesh, subMesh, world) = batch.Member(i);
            DrawSubMesh(_details.At(mesh, level), subMesh, material, true, world, dissolve, 0f);
        }
    }

    private void DrawMesh(in DrawItem item)
    {
        var renderer = (MeshRenderer)item.Source!;
        DrawSubMesh(_details.At(renderer.Mesh!, item.Level), item.Index, item.Material!, item.IsOpaque, renderer.Transform.LocalToWorldMatrix, item.Dissolve, renderer.Fade);
    }

    private void DrawSubMesh(Engine.Rendering.Mesh mesh, int subMesh, Engine.Rendering.Material material, bool opaqueQueue, in Matrix4x4 world, bool dissolve, float fade)
    {
        var part = _meshes.Get(mesh)[subMesh];
        if (part.VertexCount > 0)
        {
            DrawSurface(part, material, opaqueQueue, world, dissolve, fade);
        }
    }

    /// <summary>
    /// A surface straight through the lit program rather than raylib's mesh call, which sets the
    /// program, its matrices and its pictures afresh for every draw and puts it out of use after:
    /// here only what changed is sent, and the pixel stage's state stays as it is.
    /// </summary>
    /// <param name="fade">The renderer's own share dithered away (see <see cref="Engine.Rendering.MeshRenderer.Fade"/>), on top of the camera's dissolve.</param>
    private void DrawSurface(Raylib_cs.Mesh part, Engine.Rendering.Material material, bool opaqueQueue, in Matrix4x4 world, bool dissolve, float fade)
    {
        var cutout = LitShader.NeedsCutout(material);
        var shader = dissolve ? (cutout ? _dissolvingCutout : _dissolvingSolid) : cutout ? _cutout : _solid;
        if (!shader.Program.IsValid)
        {
            return;
        }

        shader.Use();
        shader.SetSurface(LitShader.LookOf(material));
        if (dissolve)
        {
            shader.SetFade(fade);
        }
        if (cutout)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(material.MainTexture is { } picture ? _textures.Get(picture).Id : _white.Id);
        }

        var blended = !opaqueQueue || LitShader.IsBlended(material);
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        if (blended)
        {
            Rlgl.DisableDepthMask();
        }

        shader.Draw(part, world, _viewProjection);
        if (++_drawsSinceFlush == DrawsPerFlush)
        {
            _drawsSinceFlush = 0;
            Gl.Flush();
        }

        if (blended)
        {
            Rlgl.EnableDepthMask();
        }

        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var tint = system.Material?.Color ?? Engine.Rendering.Color.White;
        _billboards.Use(_dot);
        foreach (ref readonly var p in system.Particles)
        {
            var half = p.Size * 0.5f;
            Billboards.Quad(p.Position, right * half, up * half, Billboards.Premultiplied(p.Color * tint));
        }
    }

    private void DrawBlobs()
    {
        if (_blobs.Count == 0)
        {
            return;
        }

        Enter(Run.Quads);
        _billboards.Use(_dot);
        foreach (var renderer in _blobs)
        {
            var bounds = renderer.WorldBounds;
            var center = bounds.Center with { Y = bounds.Min.Y + BlobLift };
            var r = renderer.ShadowBlobRadius;
            Billboards.Quad(center, new Vector3(r, 0f, 0f), new Vector3(0f, 0f, r), BlobColor);
        }
    }

    /// <summary>Opaque surfaces are drawn without blending, so their alpha never lets the sky through.</summary>
    private void SetBlending(bool on)
    {
        if (on == _blending)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        _blending = on;
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    /// <summary>What the draws in a row share: none, raylib-batched quads (<see cref="Billboards"/>) or world texts.</summary>
    private enum Run : byte
    {
        None,
        Quads,
        Texts,
    }

    /// <summary>Where the camera being drawn looks from, for the passes that face or fog by it.</summary>
    private readonly record struct Eye(Vector3 Position, Quaternion Rotation, Vector3 Right, Vector3 Up, FrustumCorners Far);
}
