/*
 * Checks how pitching and batting styles are grouped by side and concept, drawn at random and
 * listed for one pitcher. The loader holds a style table and a roster, and Styles fetches the
 * collection from it. The test framework builds a new instance of the class for each test, so the
 * test that fills the collection a second time cannot disturb the others.
 */
using Google.Protobuf;
using QuorVale.KVD.Blueprint.Proto;

namespace QuorVale.Services.Blueprints.Tests;

public class StyleConfigCollectionTests
{
    /// <summary>
    /// The gaps are deliberate inputs: "bunt" names concept 5 twice, "hard_swing" has no name,
    /// "sinker" has no concepts, and "knuckle" has no style record.
    /// </summary>
    private readonly BlueprintDataLoader _loader = BlueprintDataLoader.FromMessages(
        Tables.Parse<StyleConfigBlueprint>("""
            { "style_config": [
              { "style_id": "bunt", "style_name": "Bunt", "is_batter_style": true,
                "concepts": [ { "concept_id": 3 }, { "concept_id": 5 }, { "concept_id": 5 } ] },
              { "style_id": "hard_swing", "is_batter_style": true, "concepts": [ { "concept_id": 5 } ] },
              { "style_id": "fast_ball", "style_name": "Fast", "concepts": [ { "concept_id": 5 } ] },
              { "style_id": "sinker", "style_name": "Sinker" } ] }
            """),
        Tables.Parse<BaseballerBlueprint>("""
            { "baseballer": { "ada": { "pitching_styles": [ { "id": "sinker" }, { "id": "knuckle" }, { "id": "fast_ball" } ] } } }
            """));

    private StyleConfigCollection Styles => _loader.Get<StyleConfigCollection>();

    [Fact]
    public void A_style_stands_once_in_each_concept_of_its_side_however_often_it_is_loaded()
    {
        Styles.Init(usingLocal: false);

        Assert.Equal(["bunt", "hard_swing"], Styles.GetListStyle(isBatter: true, 5).Select(style => style.StyleId));
        Assert.Equal(["Bunt"], Styles.GetListStyleName("3", isBatterStyle: true));
        // No pitching style names concept 3, and the lookup throws instead of returning an empty
        // list.
        Assert.Throws<KeyNotFoundException>(() => Styles.GetListStyle(isBatter: false, 3));
    }

    [Fact]
    public void The_opponent_draws_from_the_other_side()
    {
        // With two equally likely styles, 64 draws miss one of them with a chance of 2 in 2^64, so
        // the set can be compared exactly.
        HashSet<string> Draws(Func<string> draw) => [.. Enumerable.Range(0, 64).Select(_ => draw())];

        Assert.Equal(["fast_ball"], Draws(() => Styles.RandomStyle(isPlayerAsBatter: true, 5)));
        Assert.Equal(["bunt", "hard_swing"], Draws(() => Styles.RandomStyle(isPlayerAsBatter: false, 5)));
        Assert.Equal(["hard_swing"], Draws(() => Styles.RandomStyleExcludeOneStyle("bunt", isPlayerAsBatter: false, 5)));
        // "bunt" is the only batting style of concept 3; with nothing left to draw, the excluded
        // style itself comes back.
        Assert.Equal("bunt", Styles.RandomStyleExcludeOneStyle("bunt", isPlayerAsBatter: false, 3));
    }

    /// <summary>
    /// "knuckle" is dropped for want of a record, while "sinker" stays although it lacks concept 5,
    /// so the concept does not filter this list.
    /// </summary>
    [Fact]
    public void A_pitcher_lists_his_known_styles_in_his_own_order() =>
        Assert.Equal([("sinker", "Sinker"), ("fast_ball", "Fast")], Styles.GetListStyleNameAndId(_loader, "ada", "5", false));

    [Fact]
    public void A_later_fill_adds_its_records_to_the_concepts_and_leaves_the_styles_first_asked_for()
    {
        // Fetched before the second fill, so that Assert.Same can show that the instance outlives
        // it.
        var first = Styles.GetDataFromStyleId("bunt");
        var renamed = Tables.Parse<StyleConfigBlueprint>("""
            { "style_config": [ { "style_id": "bunt", "style_name": "Drag", "is_batter_style": true, "concepts": [ { "concept_id": 5 } ] } ] }
            """);

        Styles.DeserializeProto(renamed.ToByteString(), usingLocal: false);

        // The new record is appended behind the old ones, so the id "bunt" now stands twice in
        // concept 5.
        Assert.Equal(["bunt", "hard_swing", "bunt"], Styles.GetListStyle(isBatter: true, 5).Select(style => style.StyleId));
        Assert.Equal("Drag", Styles.GetStyleName("bunt"));
        Assert.Same(first, Styles.GetDataFromStyleId("bunt"));
    }
}
