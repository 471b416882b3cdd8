using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The line of a mocked-up window that names a bonus, between green ornaments.</summary>
public sealed class UIPopupEffectIdentifier : UIPopupElementIdentifier
{
    private const string Before = "<color=#42B900><sprite index=0 color=#42B900> <sprite=2 color=#42B900>   <sprite=3 color=#42B900>  ";
    private const string After = " <sprite=1 color=#42B900></color>";

    public string BonusEffect { get; private set; } = string.Empty;

    public void SetEffectDescription(string effect)
    {
        BonusEffect = effect;
        Get<Label>()?.Text = Before + effect + After;
    }
}
