using System.Numerics;
using CornerMart.Platform;
using BlendMode = Raylib_cs.BlendMode;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>
/// Draws the 3D view of the scene graph, which it only reads: the sky (before the static batches or behind them), the
/// static batches and the other opaque renderers (instanced by mesh and material, small far ones as stand-ins merged in
/// world space), the shades over them, outlines, the 3D texts (unlit), then transparent surfaces back to front, lit by
/// the first light and the ambient colour. What the walls hide, as the occlusion buffer tells, is left out. It owns the shaders, meshes
/// and buffers of the 3D view.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// Up to how many pixels per rasteriser thread the sky is drawn first, over the whole screen; beyond, it goes in
    /// behind the building. Shading a pixel of sky costs the software rasteriser about 20 ns: drawn first, the threads
    /// do it while the main thread works out the draw list and sends the first batches, which keeps them busy instead
    /// of idle; with too few of them it holds up the building. Measured with 14 threads: 800x600 (34,000 a thread) is
    /// faster with the sky first, 1280x720 (66,000) with it behind.
    /// </summary>
    public const int SkyFirstPixelsPerThread = 50_000;

    /// <summary>
    /// How many of the nearest static batches go to the rasteriser's threads on their own, before the rest of the
    /// building is sent. They cover most of the screen, and until then the threads would have nothing to do but the sky,
    /// or nothing at all when the sky goes in behind the building: with 7 threads, frames are about 12% shorter.
    /// </summary>
    public const int NearBatchesFirst = 3;

    /// <summary>Outline thickness in pixels of a 720-pixel-tall view; it scales with the height.</summary>
    private const float OutlinePixelsAt720 = 4f;

    private static readonly Vector3 DefaultTowardsSun = Vector3.Normalize(new Vector3(0.3f, 0.8f, 0.2f));

    private readonly SceneShaders shaders = new();
    private readonly ShaderProgram outline = new("outline");
    private readonly int outlineViewProjection;
    private readonly int outlineWidth;
    private readonly int outlineColor;
    private readonly SkyPass sky = new();
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(m => m.version, GpuMesh.Upload);
    private readonly InstanceBuffer instanceBuffer = new();
    private readonly StandInBuffer standInBuffer = new();
    private readonly StaticBatcher statics = new();
    private readonly DrawList drawList = new();
    private readonly RoomLights rooms = new();
    private readonly OcclusionBuffer occlusion = new();
    private readonly TextMeshRenderer texts;
    private readonly GpuCache<Texture2D, GpuTexture> textures;
    private Material? boundMaterial;
    private bool boundRecoloured;
    private bool boundInWorld;
    private uint boundTexture;

    /// <summary>Compiles the shaders; textures come from a cache shared with the UI, and texts use the UI's font.</summary>
    public SceneRenderer(GpuCache<Texture2D, GpuTexture> textures, FontAtlas font)
    {
        this.textures = textures;
        texts = new TextMeshRenderer(font);
        outlineViewProjection = outline.Location("viewProjection");
        outlineWidth = outline.Location("outlineWidth");
        outlineColor = outline.Location("outlineColor");
    }

    /// <summary>
    /// Draws the scene into the bound framebuffer, which is <paramref name="width"/> by <paramref name="height"/>
    /// pixels; answers the camera's view-projection matrix, or null when there is no camera to look through.
    /// </summary>
    public Matrix4x4? Render(int width, int height)
    {
        meshes.BeginFrame();
        RenderScene.Refresh();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        var camera = RenderScene.ViewCamera();
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return null;
        }

        var eye = camera.transform.position;
        var viewProjection = ViewMatrices.View(eye, camera.transform.rotation)
            * ViewMatrices.Projection(camera.fieldOfView, width / (float)Math.Max(1, height), camera.nearClipPlane, camera.farClipPlane);
        Raylib.ClearBackground(ColorMath.ToRaylib(camera.backgroundColor with { a = 1f }));
        var sun = RenderScene.Sun();
        var skyFirst = SkyGoesFirst(width, height);
        if (skyFirst)
        {
            DrawSky(viewProjection, eye, sun);
        }

        statics.Update(RenderScene.renderers);
        rooms.Gather(RenderScene.lights);
        occlusion.Begin(viewProjection, width / (float)Math.Max(1, height), camera.nearClipPlane, statics.Rebuilds);
        var pixelsPerMetre = height / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        drawList.Build(RenderScene.renderers, statics, occlusion, rooms, viewProjection, eye, pixelsPerMetre);
        instanceBuffer.Upload(drawList.Instances);
        standInBuffer.Upload(drawList.StandIns.Vertices);
        DrawOpaque(viewProjection, eye, sun, skyFirst);
        DrawShades();

        // With the sky first, the rasteriser's threads draw the opaque geometry while the texts, glass and HUD are
        // prepared. With the sky behind they are still busy with it: one more flush would only cost the main thread
        // the threads' wake-up and a new scene (1280x720: 2.8x the floor without it, 3.05x with it).
        if (skyFirst)
        {
            GlFlush.Now();
        }

        DrawOutlines(viewProjection, width, height);
        texts.Draw(RenderScene.textMeshes, occlusion, viewProjection, eye);
        DrawBlended(drawList.Transparent);
        RestoreState();
        return viewProjection;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        meshes.Dispose();
        instanceBuffer.Dispose();
        standInBuffer.Dispose();
        sky.Dispose();
        shaders.Dispose();
        outline.Dispose();
    }

    /// <summary>Whether the sky is drawn before the building for a view of this size (see <see cref="SkyFirstPixelsPerThread"/>).</summary>
    public static bool SkyGoesFirst(int width, int height) =>
        (long)width * height <= (long)SkyFirstPixelsPerThread * RasteriserThreads.Count;

    // Drawn at the far plane with the depth test on: first, it covers the screen; behind the building, only the pixels
    // that show through the windows and door run its shader. Either way it goes straight to the rasteriser's threads.
    private void DrawSky(Matrix4x4 viewProjection, Vector3 eye, Light? sun)
    {
        if (RenderSettings.skybox is { kind: MaterialKind.Sky } skyMaterial)
        {
            var towardsSun = sun is null ? DefaultTowardsSun : -sun.transform.forward;
            sky.Draw(skyMaterial.GetFloat("_TransitionFactor"), viewProjection, eye, towardsSun, Time.unscaledTime);
            shaders.Release();
            boundMaterial = null;
            Rlgl.EnableDepthMask();
        }

        GlFlush.Now();
    }

    private void DrawOpaque(Matrix4x4 viewProjection, Vector3 eye, Light? sun, bool skyDrawn)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        var light = sun is null ? Vector3.Zero : ColorMath.ToVector3(sun.color) * sun.intensity;
        var ambient = ColorMath.ToVector3(RenderSettings.ambientLight);
        shaders.BeginFrame(new SceneFrame(viewProjection, eye, sun?.transform.forward ?? -DefaultTowardsSun, light, ambient, rooms, Time.unscaledTime));
        boundMaterial = null;
        boundTexture = uint.MaxValue;

        // The rasteriser's threads fill the screen with the building while the goods and customers are sent, starting
        // with its nearest cells while the rest is sent.
        var near = Math.Min(NearBatchesFirst, drawList.StaticCount);
        DrawAll(drawList.Opaque, 0, near);
        GlFlush.Now();
        DrawAll(drawList.Opaque, near, drawList.StaticCount);
        if (skyDrawn)
        {
            GlFlush.Now();
        }
        else
        {
            DrawSky(viewProjection, eye, sun);
        }

        DrawAll(drawList.Opaque, drawList.StaticCount, drawList.Opaque.Count);
        DrawStandIns();
    }

    private void DrawStandIns()
    {
        var runs = drawList.StandIns.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            BindMaterial(runs[i].Material, recoloured: false, inWorld: true);
            standInBuffer.Draw(instanceBuffer, runs[i]);
        }
    }

    // Over the opaque surfaces; the depth mask and blending go back as the outlines expect them.
    private void DrawShades()
    {
        DrawBlended(drawList.Shades);
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
    }

    // Blended over what is drawn, testing depth without writing it, so that shades lying on one another all show and
    // glass further off shows through nearer glass.
    private void DrawBlended(IReadOnlyList<DrawItem> items)
    {
        if (items.Count == 0)
        {
            return;
        }

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        boundMaterial = null;
        boundTexture = uint.MaxValue;
        DrawAll(items, 0, items.Count);
    }

    private void DrawOutlines(Matrix4x4 viewProjection, int width, int height)
    {
        if (drawList.Outlines.Count == 0)
        {
            return;
        }

        var pixels = OutlinePixelsAt720 * height / 720f;
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableColorBlend();
        outline.Use();
        shaders.Release();
        ShaderProgram.Set(outlineViewProjection, viewProjection);
        ShaderProgram.Set(outlineWidth, new Vector2(2f * pixels / Math.Max(1, width), 2f * pixels / Math.Max(1, height)));
        var items = drawList.Outlines;
        for (var i = 0; i < items.Count; i++)
        {
            ShaderProgram.Set(outlineColor, ColorMath.ToVector4(items[i].Material.color));
            Draw(items[i]);
        }

        Rlgl.SetCullFace(CullBack);
    }

    // Index loops: enumerating through the list interface would allocate every frame.
    private void DrawAll(IReadOnlyList<DrawItem> items, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            BindMaterial(items[i].Material, items[i].Recoloured, items[i].InWorld);
            Draw(items[i]);
        }
    }

    private void BindMaterial(Material material, bool recoloured, bool inWorld)
    {
        if (ReferenceEquals(material, boundMaterial) && recoloured == boundRecoloured && inWorld == boundInWorld)
        {
            return;
        }

        boundMaterial = material;
        boundRecoloured = recoloured;
        boundInWorld = inWorld;
        shaders.Use(material.kind, material.mainTexture is not null, recoloured, inWorld).SetMaterial(ColorMath.ToVector4(material.color));
        var texture = material.mainTexture is null ? Rlgl.GetTextureIdDefault() : textures.Get(material.mainTexture).Id;
        if (texture != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
    }

    private void Draw(DrawItem item)
    {
        var gpu = meshes.Get(item.Mesh);
        for (var chunk = 0; chunk < gpu.ChunkCount; chunk++)
        {
            DrawInstances(gpu.Bind(chunk), item);
        }
    }

    // Draws the bound vertex array's first indices for the item's instances.
    private void DrawInstances(int indices, DrawItem item)
    {
        if (indices > 0)
        {
            instanceBuffer.Bind(item.FirstInstance);
            Rlgl.DrawVertexArrayElementsInstanced(0, indices, null, item.InstanceCount);
            DrawCalls.Add();
        }
    }

    // Raylib's own 2D drawing expects its defaults back: no depth, blending on, back faces culled.
    private static void RestoreState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetCullFace(CullBack);
    }
}
