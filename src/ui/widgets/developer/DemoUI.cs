using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Shows the demonstration screen a moment after it starts.</summary>
public sealed class DemoUI : Behaviour
{
    private const float DelaySeconds = 2;

    public required MainScreen MainScreen { get; init; }

    public SubScreen1? SubScreen1 { get; init; }

    public void OpenMainScreen() => MainScreen.SetActive(true);

    protected override void OnStart() => Tween.After(DelaySeconds, OpenMainScreen).TiedTo(this);
}
