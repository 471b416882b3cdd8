using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace QuorVale.FieldEngine;

/// <summary>Reads a style's effects out of the battle configuration. A style without an entry has none.</summary>
public static class StyleEffects
{
    public static IReadOnlyList<Any> PitchingEffects(this BattleConfigBlueprint config, string? styleId) =>
        EffectsOf(config.StyleConfigConcept12?.PitcherStyle, styleId);

    public static IReadOnlyList<Any> BattingEffects(this BattleConfigBlueprint config, string? styleId) =>
        EffectsOf(config.StyleConfigConcept12?.BatterStyle, styleId);

    /// <summary>The effects of one kind, in the order of the list.</summary>
    public static IEnumerable<T> OfKind<T>(this IReadOnlyList<Any> effects)
        where T : IMessage, new()
    {
        foreach (var packed in effects)
        {
            if (packed.TryUnpack<T>(out var effect))
            {
                yield return effect;
            }
        }
    }

    private static IReadOnlyList<Any> EffectsOf(IReadOnlyDictionary<string, StyleParam>? styles, string? styleId) =>
        styles is not null && styleId is not null && styles.TryGetValue(styleId, out var style) ? style.StyleType : Array.Empty<Any>();
}
