/*
 * Shows the variable's text on waking, then follows its changes while enabled; enabling and
 * disabling add and remove the same handler, so the two stay paired.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Keeps a label in step with a shared text.</summary>
public sealed class ConfigRichTextFollowStringVariable : QuorBehaviour
{
    public required StringVariable VarStringVariable { get; init; }

    public Label RichText { get => field ??= Require<Label>(); init; }

    /// <summary>
    /// A null value empties the label.
    /// </summary>
    public void OnValueChangeToText(string? value) => RichText.Text = value ?? string.Empty;

    /// <summary>
    /// The handler is attached only on enabling, so the text already held is shown here.
    /// </summary>
    protected override void QuorAwake() => OnValueChangeToText(VarStringVariable.Value);

    protected override void QuorOnEnable() => VarStringVariable.OnValueChangedHandler += OnValueChangeToText;

    protected override void QuorOnDisable() => VarStringVariable.OnValueChangedHandler -= OnValueChangeToText;
}
