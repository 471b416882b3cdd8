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

    public Dictionary<int, List<StyleConfigRecord>> MapBatterStyles { get; private set; } = [];

    public Dictionary<int, List<StyleConfigRecord>> MapPitcherStyles { get; private set; } = [];

    public IReadOnlyDictionary<string, StyleConfigRecord> CacheStyleIdToDataMap => StyleIdToDataMap;

    public override void Init(bool usingLocal)
    {
        base.Init(usingLocal);
        StyleIdToDataMap = IndexBy(Data.StyleConfig, style => style.StyleId);
        MapBatterStyles = GroupByConcept(isBatter: true);
        MapPitcherStyles = GroupByConcept(isBatter: false);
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

    public string GetStyleName(string styleId) => GetDataFromStyleId(styleId)?.StyleName ?? "";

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

    private Dictionary<int, List<StyleConfigRecord>> GroupByConcept(bool isBatter)
    {
        var groups =
            from style in Data.StyleConfig
            where style.IsBatterStyle == isBatter
            from conceptId in style.Concepts.Select(concept => concept.ConceptId).Distinct()
            group style by conceptId;
        return groups.ToDictionary(styles => styles.Key, styles => styles.ToList());
    }
}
