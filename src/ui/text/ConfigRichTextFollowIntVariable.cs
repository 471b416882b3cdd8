using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Shows each new value of a shared number with a pulse. The label keeps its own text until the first change.</summary>
public sealed class ConfigRichTextFollowIntVariable : QuorBehaviour
{
    private const float PulseScale = 1.2f;
    private const float SwellSeconds = 0.2f;
    private const float SettleSeconds = 0.15f;

    public required IntegerVariable VarIntVariable { get; init; }

    public Label RichText { get => field ??= Require<Label>(); init; }

    public void OnValueChanged()
    {
        RichText.Text = $"{VarIntVariable.Value}";
        RichText.ScaleTo(PulseScale, SwellSeconds).Eased(Ease.OutQuint)
            .OnComplete(() => RichText.ScaleTo(1, SettleSeconds).Eased(Ease.OutQuint));
    }

    protected override void QuorOnEnable() => VarIntVariable.OnValueChangedHandler += OnValueChanged;

    protected override void QuorOnDisable() => VarIntVariable.OnValueChangedHandler -= OnValueChanged;
}
