using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Keeps an on-demand picture for others to read.</summary>
public class LoadODLSprite : OnDemandPicture
{
    public Sprite? SpriteODL { get; set; }

    protected override bool AnswersFailure => false;

    protected override void Take(Sprite sprite) => SpriteODL = sprite;
}
