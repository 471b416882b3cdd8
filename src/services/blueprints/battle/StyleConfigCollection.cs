using System.Globalization;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.StyleConfigBlueprint.Types;

namespace QuorVale.Services.Blueprints;

/// <summary>The batting and pitching styles, by id and by gameplay concept.</summary>
[BlueprintLoader(BlueprintKeys.StyleConfig)]
public sealed class StyleConfigCollection : BlueprintElementElement<StyleConfigBlueprint>
{
    public OrderedDictionary<string, StyleConfigRecord> StyleIdToDataMap { get; private set; } = [];

    /// <summary>The batting styles of each concept. A later fill of the tables adds its records to these lists.</summary>
    public Dictionary<int, List<StyleConfigRecord>> MapBatterStyles { get; } = [];

    /// <summary>The pitching styles of each concept, filled as the batting ones.</summary>
    public Dictionary<int, List<StyleConfigRecord>> MapPitcherStyles { get; } = [];

    /// <summary>The styles by id as they were when first asked for; a later fill of the tables does not change them.</summary>
    public IReadOnlyDictionary<string, StyleConfigRecord> CacheStyleIdToDataMap
    {
        get
        {
            if (IdToDataMap.Count == 0)
            {
                foreach (var style in StyleIdToDataMap.Values)
                {
                    IdToDataMap[style.StyleId] = style;
                }
            }

            return IdToDataMap;
        }
    }

    private OrderedDictionary<string, StyleConfigRecord> IdToDataMap { get; } = [];

    public override void Init(bool usingLocal)
    {
        base.Init(usingLocal);
        StyleIdToDataMap = IndexBy(Data.StyleConfig, style => style.StyleId);
        foreach (var style in Data.StyleConfig)
        {
            var side = style.IsBatterStyle ? MapBatterStyles : MapPitcherStyles;
            foreach (var concept in style.Concepts)
            {
                if (!side.TryGetValue(concept.ConceptId, out var styles))
                {
                    side[concept.ConceptId] = [style];
                }
                else if (!styles.Contains(style, ReferenceEqualityComparer.Instance))
                {
                    styles.Add(style);
                }
            }
        }
    }

    /// <exception cref="KeyNotFoundException">The concept has no style on that side.</exception>
    public IReadOnlyList<StyleConfigRecord> GetListStyle(bool isBatter, int conceptId) =>
        (isBatter ? MapBatterStyles : MapPitcherStyles)[conceptId];

    /// <summary>A random style of the side that the player is not on.</summary>
    public string RandomStyle(bool isPlayerAsBatter, int currentConcept) => Draw(GetListStyle(!isPlayerAsBatter, currentConcept));

    /// <summary>As <see cref="RandomStyle"/>, avoiding one style unless the side has no other.</summary>
    public string RandomStyleExcludeOneStyle(string excludedStyleId, bool isPlayerAsBatter, int currentConcept)
    {
        var others = GetListStyle(!isPlayerAsBatter, currentConcept).Where(style => style.StyleId != excludedStyleId).ToList();
        return others.Count > 0 ? Draw(others) : excludedStyleId;
    }

    public string GetStyleName(string styleId) => StyleIdToDataMap.GetValueOrDefault(styleId)?.StyleName ?? "";

    public StyleConfigRecord? GetDataFromStyleId(string styleId) => CacheStyleIdToDataMap.GetValueOrDefault(styleId);

    public List<string> GetListStyleName(string conceptSeleciton, bool isBatterStyle) =>
        [.. StylesOf(conceptSeleciton, isBatterStyle).Select(style => style.StyleName)];

    public List<string> GetListStyleId(string conceptSeleciton, bool isBatterStyle) =>
        [.. StylesOf(conceptSeleciton, isBatterStyle).Select(style => style.StyleId)];

    /// <summary>The styles that a pitcher throws, in his own order, whatever the concept and side.</summary>
    public List<(string StyleId, string StyleName)> GetListStyleNameAndId(
        BlueprintDataLoader dataLoader, string pitcherId, string conceptSeleciton, bool isBatterStyle) =>
    [
        .. from pitch in dataLoader.Get<BaseballerCollection>().GetPitchingStylesFromBaseballer(pitcherId) ?? []
           join style in Data.StyleConfig on pitch.Id equals style.StyleId
           select (style.StyleId, style.StyleName),
    ];

    private static string Draw(IReadOnlyList<StyleConfigRecord> styles) => styles[GameRandom.Range(0, styles.Count)].StyleId;

    private IEnumerable<StyleConfigRecord> StylesOf(string conceptId, bool isBatter) =>
        from style in Data.StyleConfig
        where style.IsBatterStyle == isBatter
        from concept in style.Concepts
        where concept.ConceptId.ToString(CultureInfo.InvariantCulture) == conceptId
        select style;
}
