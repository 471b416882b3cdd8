using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;
using Texture = QuorVale.Runtime.Texture;

namespace QuorVale.Desktop;

/// <summary>Draws the batches of a 2D draw list.</summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    /// <summary>As many as 16-bit indices reach. A frame with more is sent in several loads.</summary>
    private const int QuadsPerLoad = 16384;
    private const int CornersPerQuad = 4;

    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    private readonly Shader _plain = CompileShader();
    private readonly Shader _grey = CompileShader("GREYSCALE");
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _loaded;

    public UiRenderer()
    {
        Rlgl.EnableVertexArray(_array);
        _vertices = Rlgl.LoadVertexBuffer(null, QuadsPerLoad * CornersPerQuad * sizeof(UiVertex), true);
        Describe(0, 2, Rlgl.FLOAT, offset: 0);
        Describe(1, 2, Rlgl.FLOAT, offset: sizeof(Vector2));
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, offset: 2 * sizeof(Vector2));
        ushort[] indices =
        [
            .. Enumerable.Range(0, QuadsPerLoad)
                .SelectMany(quad => QuadTriangles.Select(corner => (ushort)((quad * CornersPerQuad) + corner))),
        ];
        fixed (ushort* first = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Call once for each newly built list, before drawing from it. It frees the atlas's retired pages, and then sends all the new
    /// parts of the atlas to the device before anything is drawn: a software renderer that is sent a change to a texture that the frame has
    /// already drawn from must first finish all that the frame has drawn so far, which took a screen's first frame 15 ms more.
    /// </summary>
    public void Prepare(UiDrawList list)
    {
        _loaded = -1;
        if (list.Atlas.Retired.Count > 0)
        {
            while (list.Atlas.Retired.TryDequeue(out var retired))
            {
                Rlgl.UnloadTexture(retired.Handle);
            }

            NativeHeap.GiveBackFreed();
        }

        foreach (ref readonly var batch in list.BackdropBatches)
        {
            Upload(batch.Texture);
        }

        foreach (ref readonly var batch in list.FrontBatches)
        {
            Upload(batch.Texture);
        }

        // Also the pictures made for a held screen, so that the frame that first shows it sends nothing.
        var textures = list.Atlas.Textures;
        for (var index = 0; index < textures.Count; index++)
        {
            if (textures[index].Uploads.Count > 0)
            {
                Upload(textures[index]);
            }
        }
    }

    /// <summary>Draws into the part of the window that shows the logical screen, given in pixels from the bottom left.</summary>
    public void Draw(UiDrawList list, ReadOnlySpan<UiBatch> batches, Rect viewport)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(_array);
        foreach (ref readonly var batch in batches)
        {
            var min = Vector2.Round(viewport.PointAt(batch.Clip.Min / Screen.Size));
            var size = Vector2.Round(viewport.PointAt(batch.Clip.Max / Screen.Size)) - min;
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
            Rlgl.EnableShader(batch.Greyscale ? _grey.Id : _plain.Id);
            Bind(batch.Texture);
            DrawQuads(list.Vertices, batch.FirstQuad, batch.FirstQuad + batch.QuadCount);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        Raylib.UnloadShader(_plain);
        Raylib.UnloadShader(_grey);
    }

    private static Shader CompileShader(params string[] definitions)
    {
        var shader = Shaders.Compile("ui", definitions);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "screenSize"), Screen.Size, ShaderUniformDataType.Vec2);
        return shader;
    }

    private static void Describe(uint attribute, int count, int type, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, count, type, type != Rlgl.FLOAT, sizeof(UiVertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    private static void Bind(Texture texture)
    {
        Upload(texture);
        Rlgl.EnableTexture(texture.Handle);
    }

    /// <summary>Makes the texture on the device, if it is new, and copies in the patches that it is waiting for.</summary>
    private static void Upload(Texture texture)
    {
        if (texture.Handle == 0)
        {
            texture.Handle = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var made = new Texture2D { Id = texture.Handle, Mipmaps = 1 };
            Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(made, TextureWrap.Clamp);
        }

        while (texture.Uploads.TryDequeue(out var patch))
        {
            fixed (byte* bytes = patch.Pixels.Bytes)
            {
                Rlgl.UpdateTexture(
                    texture.Handle, patch.X, patch.Y, patch.Pixels.Width, patch.Pixels.Height, PixelFormat.UncompressedR8G8B8A8, bytes);
            }
        }
    }

    private void DrawQuads(ReadOnlySpan<UiVertex> vertices, int first, int end)
    {
        while (first < end)
        {
            var (load, within) = Math.DivRem(first, QuadsPerLoad);
            var count = Math.Min(end - first, QuadsPerLoad - within);
            Load(vertices, load);
            Rlgl.DrawVertexArrayElements(within * QuadTriangles.Length, count * QuadTriangles.Length, null);
            first += count;
        }
    }

    private void Load(ReadOnlySpan<UiVertex> vertices, int load)
    {
        if (load == _loaded)
        {
            return;
        }

        _loaded = load;
        var rest = vertices[(load * QuadsPerLoad * CornersPerQuad)..];
        fixed (UiVertex* first = rest)
        {
            Rlgl.UpdateVertexBuffer(_vertices, first, Math.Min(rest.Length, QuadsPerLoad * CornersPerQuad) * sizeof(UiVertex), 0);
        }
    }
}
