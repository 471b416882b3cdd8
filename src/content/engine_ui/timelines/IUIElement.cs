namespace QuorVale.Content.Engine;

/// <summary>A piece of a screen with an entrance and an exit of its own.</summary>
public interface IUIElement
{
    void PlayIntroAnim();

    void PlayOutroAnim();

    void PlaySequence();
}
