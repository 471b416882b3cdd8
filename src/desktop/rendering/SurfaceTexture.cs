using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>A sprite's copy on the graphics device, with the smaller versions that keep a distant surface from shimmering.</summary>
internal sealed class SurfaceTexture : IDisposable
{
    private readonly Texture2D _texture;

    public SurfaceTexture(Sprite sprite, bool repeats)
        : this(MipChain.Rasterize(sprite), repeats)
    {
    }

    /// <param name="chain">
    /// The picture and its smaller versions. The device could make those itself, but a software one takes far longer than a frame for
    /// a large picture.
    /// </param>
    /// <param name="repeats">Whether the surface is tiled.</param>
    public unsafe SurfaceTexture(MipChain chain, bool repeats)
    {
        fixed (byte* bytes = chain.Bytes)
        {
            _texture = Raylib.LoadTextureFromImage(
                new Raylib_cs.Image
                {
                    Data = bytes,
                    Width = chain.Width,
                    Height = chain.Height,
                    Mipmaps = chain.Levels,
                    Format = PixelFormat.UncompressedR8G8B8A8
                });
        }

        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Enable() => Rlgl.EnableTexture(_texture.Id);

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
