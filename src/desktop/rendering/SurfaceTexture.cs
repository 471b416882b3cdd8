using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>A sprite's copy on the graphics device, with the smaller versions that keep a distant surface from shimmering.</summary>
internal sealed class SurfaceTexture : IDisposable
{
    private readonly Texture2D _texture;

    public unsafe SurfaceTexture(Sprite sprite, bool repeats)
    {
        var pixels = sprite.Rasterize((int)sprite.Size.X, (int)sprite.Size.Y);
        fixed (byte* bytes = pixels.Bytes)
        {
            _texture = Raylib.LoadTextureFromImage(
                new Raylib_cs.Image
                {
                    Data = bytes,
                    Width = pixels.Width,
                    Height = pixels.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8
                });
        }

        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Enable() => Rlgl.EnableTexture(_texture.Id);

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
