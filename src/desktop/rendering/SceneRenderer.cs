using System.Diagnostics;
using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;
using Features = QuorVale.Desktop.MeshShader.Features;
using Material = QuorVale.Runtime.Material;
using Mesh = QuorVale.Runtime.Mesh;

namespace QuorVale.Desktop;

/// <summary>Draws the 3D half of a frame over whatever the window already holds.</summary>
internal sealed class SceneRenderer : IDisposable
{
    // The device takes anticlockwise triangles for fronts, and our meshes wind the other way.
    private const int CullOutsides = 1, CullInsides = 0;

    // The scene is drawn up to half as large again as it is shown; the finer the window's own pixels, the less of that it needs.
    // More than that costs the software renderer much fill in a small window, for edges that are no smoother to the eye.
    private const float AmpleWidth = 1500, LeastOversize = 1.4f, MostOversize = 1.5f;

    // Upside down, because a picture that was drawn into has its bottom row first.
    private static readonly Mesh WholeViewport = new MeshBuilder().Picture(Vector3.Zero, 2 * Vector3.UnitX, -2 * Vector3.UnitY).Build();
    private static readonly Vector4[] Unmoved = [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ];
    private static readonly Material Untinted = new();

    /// <summary>As many cores as the 2D atlas takes for its pictures and characters.</summary>
    private static readonly TaskScheduler SurfacesSideBySide = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 3).ConcurrentScheduler;

    /// <summary>
    /// How long a frame spends on the figures' surfaces that it shows for the first time: waiting for them to be rasterised, and sending
    /// them to the device, which takes the software renderer up to a millisecond each. A match's figures bring a score of them at once,
    /// which took that frame over 30 ms; what is not done by then is left out, and appears a frame or two later.
    /// </summary>
    private static readonly TimeSpan SurfacesShare = TimeSpan.FromMilliseconds(8);

    private readonly Dictionary<Features, MeshShader> _shaders = [];
    private readonly Dictionary<(Sprite Sprite, bool Repeats), Task<MipChain>> _preparing = [];
    /// <summary>The surfaces that this frame's scenery shows for the first time.</summary>
    private readonly HashSet<(Sprite Sprite, bool Repeats)> _scenery = [];
    /// <summary>
    /// What a scene shows by turns (the crowd's two pictures) is missing from any one frame, so what is still wanted is what the
    /// frames of a second after an unload draw between them.
    /// </summary>
    private const int FramesThatShowWhatIsWanted = 60;

    private int _sceneUnloads = Scenes.Unloads;
    private int? _firstFrameAfterUnload;
    private readonly HashSet<MeshShader> _shadersInPass = [];
    /// <summary>A target for each camera, and another for each for the small stills, whose size would otherwise change twice a frame.</summary>
    private readonly DeviceCache<(int Pass, bool IsStill), SmoothingTarget> _targets = new(_ => new SmoothingTarget());
    private readonly DeviceCache<Mesh, MeshBuffers> _meshes = new(mesh => new MeshBuffers(mesh));
    private readonly DeviceCache<(Sprite Sprite, bool Repeats), SurfaceTexture> _textures =
        new(key => new SurfaceTexture(key.Sprite, key.Repeats));

    /// <param name="list">What to draw.</param>
    /// <param name="pixelViewport">Where the logical screen lies in the window, in pixels from its bottom left.</param>
    /// <param name="purpose">What the drawing is for: a frame and a still may leave out a figure that is not ready, a photograph not.</param>
    public void Draw(SceneDrawList list, Rect pixelViewport, DrawnFor purpose = DrawnFor.Frame)
    {
        _targets.EndFrame();
        _meshes.EndFrame();
        _textures.EndFrame();
        PrepareNewSurfaces(list, leavesOut: purpose != DrawnFor.Photograph);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        for (var index = 0; index < list.Passes.Length; index++)
            DrawPass(list, list.Passes[index], _targets[(index, purpose == DrawnFor.Still)], pixelViewport);
        Rlgl.DisableVertexArray();
        if (_sceneUnloads != Scenes.Unloads)
            (_sceneUnloads, _firstFrameAfterUnload) = (Scenes.Unloads, _textures.Frame);
        if (_firstFrameAfterUnload is { } first && _textures.Frame - first >= FramesThatShowWhatIsWanted)
            FreeWhatUnloadedScenesShowed(first);
    }

    /// <summary>
    /// Rasterises the surfaces that the frame shows for the first time side by side, rather than one after another as they are drawn,
    /// and keeps those that are done, and can be sent to the device, within the frame's share of time. Only a figure's surface may be
    /// left out, and only where the drawing may leave one out; the scenery's are always waited for, since a missing field or sky would
    /// show what lies behind it.
    /// </summary>
    private void PrepareNewSurfaces(SceneDrawList list, bool leavesOut)
    {
        foreach (ref readonly var draw in list.Draws)
        {
            if (draw.Material.Texture is not { } sprite || (sprite, draw.Material.RepeatsTexture) is var key && _textures.Contains(key))
                continue;
            if (!_preparing.ContainsKey(key))
                _preparing.Add(key, Rasterise(sprite));
            if (!draw.IsSkinned || !leavesOut)
                _scenery.Add(key);
        }

        if (_preparing.Count == 0)
            return;

        foreach (var key in _scenery)
            Upload(key);
        _scenery.Clear();

        var started = Stopwatch.GetTimestamp();
        while (_preparing.Count > 0 && Stopwatch.GetElapsedTime(started) is var spent && spent < SurfacesShare)
        {
            var anyDone = false;
            foreach (var (key, chain) in _preparing)
            {
                if (!chain.IsCompleted)
                    continue;
                Upload(key);
                anyDone = true;
                if (Stopwatch.GetElapsedTime(started) >= SurfacesShare)
                    return;
            }

            if (!anyDone)
                Task.WhenAny(_preparing.Values).Wait(SurfacesShare - spent);
        }
    }

    /// <summary>Sends a surface to the device, once it is rasterised.</summary>
    private void Upload((Sprite Sprite, bool Repeats) key)
    {
        _textures.Add(key, new SurfaceTexture(_preparing[key].GetAwaiter().GetResult(), key.Repeats));
        _preparing.Remove(key);
    }

    /// <remarks>Apart from <see cref="PrepareNewSurfaces"/>, whose frames without new surfaces must not allocate the lambda's captures.</remarks>
    private static Task<MipChain> Rasterise(Sprite sprite) =>
        Task.Factory.StartNew(() => MipChain.Rasterize(sprite), CancellationToken.None, TaskCreationOptions.None, SurfacesSideBySide);

    /// <summary>A figure whose surface is still being rasterised is left out of the frame.</summary>
    private bool IsLeftOut(in MeshDraw draw) =>
        _preparing.Count > 0 && draw.Material.Texture is { } sprite && _preparing.ContainsKey((sprite, draw.Material.RepeatsTexture));

    /// <summary>
    /// A scene that is gone leaves its surfaces and meshes behind, which the software renderer keeps in the process's memory, and the
    /// scene that follows may hold as much again. The frames that draw after an unload show what is still wanted, so what none of them
    /// drew goes, instead of at the next sweep minutes later. The frames under a loading screen do not draw, and do not count.
    /// </summary>
    private void FreeWhatUnloadedScenesShowed(int firstFrameAfterUnload)
    {
        _firstFrameAfterUnload = null;
        _meshes.FreeUnusedSince(firstFrameAfterUnload);
        _textures.FreeUnusedSince(firstFrameAfterUnload);
        NativeHeap.GiveBackFreed();
    }

    public void Dispose()
    {
        _targets.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }

    private void DrawPass(SceneDrawList list, in CameraPass pass, SmoothingTarget target, Rect pixelViewport)
    {
        var min = Vector2.Round(pixelViewport.PointAt(pass.Camera.Viewport.Min / Screen.Size));
        var size = Vector2.Round(pixelViewport.PointAt(pass.Camera.Viewport.Max / Screen.Size)) - min;
        if (size.X < 1 || size.Y < 1)
            return;

        var oversize = Math.Clamp(AmpleWidth / pixelViewport.Width, LeastOversize, MostOversize);
        target.Begin(size * oversize, pass.Camera.ClearColor?.WithAlpha(1) ?? Runtime.Color.Clear);
        DrawMeshes(list, pass);
        target.End();

        Rlgl.Viewport((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        var shader = Enable(Features.Textured);
        shader.SetPass(pass with { ViewProjection = Matrix4x4.Identity });
        shader.SetSurface(Untinted, Unmoved);
        _meshes[WholeViewport].Draw();
    }

    private void DrawMeshes(SceneDrawList list, in CameraPass pass)
    {
        _shadersInPass.Clear();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        foreach (ref readonly var draw in list.Draws[pass.Draws])
        {
            if (IsLeftOut(draw))
                continue;
            if (draw.Material.Transparent)
                BeginBlending();
            DrawMesh(list, pass, draw, draw.Material.Unlit ? 0 : Features.Lit);
            if (draw.IsOutlined)
                DrawMesh(list, pass, draw, Features.Outline);
        }

        BeginBlending();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>An outline is the inside of a slightly swollen copy of the mesh.</summary>
    private void DrawMesh(SceneDrawList list, in CameraPass pass, in MeshDraw draw, Features features)
    {
        var isOutline = features == Features.Outline;
        if (draw.IsSkinned)
            features |= Features.Skinned;
        if (!isOutline && draw.Material.Texture is { } sprite)
        {
            features |= Features.Textured;
            _textures[(sprite, draw.Material.RepeatsTexture)].Enable();
        }

        var shader = Enable(features);
        if (_shadersInPass.Add(shader))
            shader.SetPass(pass);
        shader.SetSurface(draw.Material, list.PlacementRows[draw.Placements]);
        Rlgl.SetCullFace(isOutline ? CullOutsides : CullInsides);
        _meshes[draw.Mesh].Draw();
    }

    private MeshShader Enable(Features features)
    {
        if (!_shaders.TryGetValue(features, out var shader))
            _shaders[features] = shader = new MeshShader(features);
        shader.Enable();
        return shader;
    }

    private static void BeginBlending()
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }
}
