using System.Numerics;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>
/// A picture larger than the place it is shown in, which a camera draws into so that its edges come out smooth. On a software
/// renderer that is cheaper than multisampling the window, which the whole UI would pay for too.
/// </summary>
internal sealed class SmoothingTarget : IDisposable
{
    private RenderTexture2D _target;

    /// <summary>Sends what is drawn next here, onto a cleared picture of the given size.</summary>
    public void Begin(Vector2 size, Runtime.Color background)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        var packed = background.Pack();
        Rlgl.EnableFramebuffer(_target.Id);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Goes back to drawing into the window, with the picture as the current texture.</summary>
    public void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.EnableTexture(_target.Texture.Id);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
