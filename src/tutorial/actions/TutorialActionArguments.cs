using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>What a sub-action hands to its action.</summary>
public sealed record TutorialActionArguments(
    string Value, bool IsForce = false, TutorialEffect Effect = default, TutorialEffectAnchor Anchor = default, string EffectValue = "")
{
    /// <summary>The pointer effect, as a highlight that a tap takes off.</summary>
    public TutorialObjectData Pointer => new()
    {
        StartState = TutorialObjectState.Highlight,
        StartValue = Effect,
        ActiveState = TutorialObjectState.Normal,
        Anchor = Anchor,
    };
}
