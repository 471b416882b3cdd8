using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Fades an on-demand picture into the image beside it.</summary>
public class LoadODLImage : OnDemandPicture
{
    private Tween? _fade;
    private Color? _fadeFrom;

    public Color DefaultColor { get; set; } = Color.White;

    public float TweenTimer { get; set; } = 0.35f;

    /// <summary>Suppresses the fade when the component is enabled.</summary>
    public bool WaitToShow { get; set; }

    /// <summary>Set it to load the picture again in the next frame.</summary>
    public bool Debug { get; set; }

    public Image? ImageODL => Get<Image>();

    protected override bool CanShow => ImageODL is not null;

    public void LoadImage(Sprite? sp, bool fade)
    {
        if (ImageODL is not { } image || sp is null || image.Sprite == sp)
        {
            return;
        }

        image.Sprite = sp;
        StopTween();
        if (fade)
        {
            PlayTween();
        }
        else
        {
            image.Color = DefaultColor;
        }
    }

    /// <summary>Every fade begins at the colour that the first one found, and ends at <see cref="DefaultColor"/>.</summary>
    public void PlayTween()
    {
        if (ImageODL is { } image)
        {
            StopTween();
            image.Color = _fadeFrom ??= image.Color;
            _fade = image.ColorTo(DefaultColor, TweenTimer);
        }
    }

    public void StopTween() => _fade?.Kill();

    public void CompleteTween()
    {
        if (_fade is not null)
        {
            StopTween();
            ImageODL?.Color = DefaultColor;
        }
    }

    protected override void Take(Sprite sprite) => ImageODL?.Sprite = sprite;

    protected override void Reveal() => PlayTween();

    protected override void OnEnable()
    {
        if (!WaitToShow && ImageODL is { Sprite: not null } image)
        {
            image.Color = Color.White.WithAlpha(0);
            PlayTween();
        }
    }

    protected override void OnDisable() => StopTween();

    protected override void OnUpdate()
    {
        if (Debug)
        {
            Debug = false;
            LoadImage(Src);
        }
    }
}
