using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Desaturates an image.</summary>
public sealed class ImageChangeGrayScale2 : ChangeGrayScaleBase
{
    private bool? _wasGreyscale;

    public Image ImageComponent => Require<Image>();

    public override void EnableGrayScale()
    {
        _wasGreyscale ??= ImageComponent.Greyscale;
        ImageComponent.Greyscale = true;
    }

    /// <summary>Also colours an image that its template made grey.</summary>
    public override void DisableGrayScale() => (ImageComponent.Greyscale, _wasGreyscale) = (_wasGreyscale ?? false, null);
}
