using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;
using Features = QuorVale.Desktop.MeshShader.Features;
using Mesh = QuorVale.Runtime.Mesh;

namespace QuorVale.Desktop;

/// <summary>Draws the 3D half of a frame over whatever the window already holds.</summary>
internal sealed class SceneRenderer : IDisposable
{
    // The device takes anticlockwise triangles for fronts, and our meshes wind the other way.
    private const int CullOutsides = 1, CullInsides = 0;

    private readonly Dictionary<Features, MeshShader> _shaders = [];
    private readonly HashSet<MeshShader> _shadersInPass = [];
    private readonly DeviceCache<Mesh, MeshBuffers> _meshes = new(mesh => new MeshBuffers(mesh));
    private readonly DeviceCache<(Sprite Sprite, bool Repeats), SurfaceTexture> _textures = new(key => new SurfaceTexture(key.Sprite, key.Repeats));

    /// <param name="list">What to draw.</param>
    /// <param name="pixelViewport">Where the logical screen lies in the window, in pixels from its bottom left.</param>
    public void Draw(SceneDrawList list, Rect pixelViewport)
    {
        _meshes.EndFrame();
        _textures.EndFrame();
        if (list.Passes.IsEmpty)
            return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthTest();
        Rlgl.EnableScissorTest();
        foreach (ref readonly var pass in list.Passes)
            DrawPass(list, pass, pixelViewport);
        RestoreFlatDrawing();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }

    private void DrawPass(SceneDrawList list, in CameraPass pass, Rect pixelViewport)
    {
        var min = Vector2.Round(pixelViewport.PointAt(pass.Camera.Viewport.Min / Screen.Size));
        var size = Vector2.Round(pixelViewport.PointAt(pass.Camera.Viewport.Max / Screen.Size)) - min;
        Rlgl.Viewport((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        Clear(pass.Camera.ClearColor);

        _shadersInPass.Clear();
        SetTransparent(false);
        foreach (ref readonly var draw in list.Draws[pass.Draws])
        {
            if (draw.Material.Transparent)
                SetTransparent(true);
            DrawMesh(list, pass, draw, draw.Material.Unlit ? 0 : Features.Lit);
            if (!draw.IsOutlined)
                continue;
            Rlgl.SetCullFace(CullOutsides);
            DrawMesh(list, pass, draw, Features.Outline);
            Rlgl.SetCullFace(CullInsides);
        }
    }

    private void DrawMesh(SceneDrawList list, in CameraPass pass, in MeshDraw draw, Features features)
    {
        if (draw.IsSkinned)
            features |= Features.Skinned;
        if (draw.Material.Texture is { } sprite && !features.HasFlag(Features.Outline))
        {
            features |= Features.Textured;
            _textures[(sprite, draw.Material.RepeatsTexture)].Enable();
        }

        if (!_shaders.TryGetValue(features, out var shader))
            _shaders[features] = shader = new MeshShader(features);
        shader.Enable();
        if (_shadersInPass.Add(shader))
            shader.SetPass(pass);
        shader.SetSurface(draw.Material, list.PlacementRows[draw.Placements]);
        _meshes[draw.Mesh].Draw();
    }

    private static void Clear(Runtime.Color? color)
    {
        var packed = color?.Pack() ?? 0;
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(color.HasValue, color.HasValue, color.HasValue, color.HasValue);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void SetTransparent(bool isTransparent)
    {
        if (isTransparent)
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            return;
        }

        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullInsides);
    }

    private static void RestoreFlatDrawing()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
