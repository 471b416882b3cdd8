using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>A number whose old value rolls out as the new one rolls in.</summary>
public sealed class RollingNumber : Component
{
    private int _shown;

    public required Label Old { get; init; }
    public required Label New { get; init; }
    public required TimelineDirector Roll { get; init; }

    public void Show(int value)
    {
        if (value != _shown)
        {
            (Old.Text, New.Text, _shown) = ($"{_shown}", $"{value}", value);
            Roll.Replay();
        }
    }
}
