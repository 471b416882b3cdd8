/*
 * Fills an ability's widgets each time ConfigDisplay is given its data, and holds no other state.
 * The corner labels exclude each other, because status-creating parameters are kept out of the
 * first and required by the second.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>Draws one ability: its icon, name, number of gems and cost.</summary>
public sealed class AbilityItemUI : Behaviour
{
    public required Image ImageIcon { get; init; }

    public required Label TextNumber { get; init; }

    public required Label TextExtra { get; init; }

    public Label? TextName { get; init; }

    public Label? TextAPCost { get; init; }

    public AbilityAndSpriteMap AbilitySpriteMap { get; init; } = AbilityAndSpriteMap.Shared;

    public void ConfigDisplay(AbilityActivateData abilityData)
    {
        // Needs at least one behaviour; the corner labels follow the first and ignore the others.
        var (behaviorID, param) = abilityData.Behaviors[0];
        ImageIcon.Sprite = AbilitySpriteMap.GetSprite(abilityData);
        TextName?.Text = abilityData.ShownName;
        TextAPCost?.Text = $"{abilityData.APCost}";
        Show(TextNumber, param is GemPickData gems and not CreateStatusGemData
            && AbilitySpriteMap.PRETextBehaviourMapper.TryGetValue(behaviorID, out var sign)
            ? $"{sign}{gems.NumberOfGem}"
            : null);
        Show(TextExtra, param is CreateStatusGemData status && AbilitySpriteMap.GetGemStatusFormat(status.ResultToStatusType) is { } format
            ? string.Format(format, status.Param1)
            : null);
    }

    /// <summary>
    /// Null hides the label and also empties it, so a reused item keeps no text from the ability
    /// drawn before.
    /// </summary>
    private static void Show(Label label, string? text) => (label.Enabled, label.Text) = (text is not null, text ?? string.Empty);
}
