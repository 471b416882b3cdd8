using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Fades an on-demand picture into the image beside it.</summary>
public class LoadODLImage : OnDemandPicture
{
    private Tween? _fade;
    private Fade? _kept;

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

    /// <summary>
    /// The first fade is kept and every later one plays it again from its beginning: from the colour that the first found, to the
    /// default colour of that moment, over the length of that moment.
    /// </summary>
    public void PlayTween()
    {
        if (ImageODL is { } image)
        {
            StopTween();
            var fade = _kept ??= new Fade(image.Color, DefaultColor, TweenTimer);
            image.Color = fade.From;
            _fade = image.ColorTo(fade.To, fade.Seconds);
        }
    }

    /// <summary>Holds the fade where it is; only a new play moves it again.</summary>
    public void StopTween() => _fade?.Kill();

    /// <summary>Takes a held or running fade to its end; one that has reached its end already stays as it is.</summary>
    public void CompleteTween()
    {
        if (_fade is { IsComplete: false } && _kept is { } fade)
        {
            StopTween();
            ImageODL?.Color = fade.To;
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

    private sealed record Fade(Color From, Color To, float Seconds);
}
