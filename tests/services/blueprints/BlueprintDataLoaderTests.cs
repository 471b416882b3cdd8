/*
 * Checks how BlueprintDataLoader fills its typed collections from serialized tables, whether they
 * come from a response, from a dictionary or through a published inlet. The tests cover missing,
 * unknown and broken tables, the loader's place in a scene, and what a collection does with
 * repeated ids or a second fill. Most build small tables in place, either with Greeting or by
 * parsing JSON into a message.
 */
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using LocalizationBlueprint = QuorVale.Platform.Blueprint.Proto.LocalizationBlueprint;

namespace QuorVale.Services.Blueprints.Tests;

public class BlueprintDataLoaderTests
{
    private static ByteString Greeting(string text) => new LocalizationBlueprint { Records = { ["hello"] = text } }.ToByteString();

    [Fact]
    public void Every_table_name_reaches_a_collection()
    {
        // Reads the table names by reflection, so a new key is tested without touching this line;
        // only the count of 20 below has to follow.
        var names = typeof(BlueprintKeys).GetFields().Select(field => $"{field.GetValue(null)}");

        // Empty bytes are a valid protobuf message with default values, so each collection must
        // still count as loaded.
        var loader = BlueprintDataLoader.FromTables(names.ToDictionary(name => name, _ => ByteString.Empty));

        Assert.Equal(20, loader.BlueprintDataHolder.Count);
        Assert.All(loader.BlueprintDataHolder.Values, collection => Assert.True(((dynamic)collection).IsLoaded));
    }

    [Fact]
    public async Task Missing_and_unknown_tables_are_passed_over()
    {
        var loader = new BlueprintDataLoader();

        Assert.False(await loader.InitAsync(null));
        // "Other" belongs to no collection and is skipped, yet the fill as a whole reports
        // success.
        Assert.True(await loader.InitAsync(new() { Blueprints = { ["Localization"] = Greeting("Hi"), ["Other"] = Greeting("?") } }));

        Assert.Equal("Hi", loader.Get<LocalizationCollection>().GetTextByKey("hello"));
        Assert.False(loader.Get<BaseballerCollection>().IsLoaded);
        // A collection that was never filled answers null and does not throw.
        Assert.Null(loader.Get<BaseballerCollection>().GetBaseballerRecord("anyone"));
    }

    [Fact]
    public async Task A_broken_table_stops_the_fill_there()
    {
        var loader = new BlueprintDataLoader();
        // The Shop bytes do not parse as a message. Localization comes last here yet is loaded,
        // and Campaign comes first yet is not, so the loader follows its own order: what precedes
        // the broken table stays filled, and what follows is never reached.
        var tables = new CommonBlueprintResponseProto
        {
            Blueprints = { ["Campaign"] = ByteString.Empty, ["Shop"] = ByteString.CopyFrom(10, 99), ["Localization"] = Greeting("Hi") },
        };

        var failure = await Assert.ThrowsAsync<BlueprintLoaderException>(() => loader.InitAsync(tables));

        Assert.IsType<Google.Protobuf.InvalidProtocolBufferException>(failure.InnerException);
        Assert.True(loader.Get<LocalizationCollection>().IsLoaded);
        Assert.False(loader.Get<ShopCollection>().IsLoaded);
        Assert.False(loader.Get<CampaignCollection>().IsLoaded);
    }

    [Fact]
    public void A_loader_in_a_scene_serves_its_dependants_and_takes_published_tables()
    {
        using var host = new HeadlessHost();
        Scenes.Active.Add(FrameworkTemplate.Build());
        var texts = new I18NLocalizeManager();
        SceneObject.Spawn("Services").With(texts).With(BlueprintDataLoader.FromTables([new("Localization", Greeting("Hi {0}"))]));
        Assert.Equal("Hi Ada", texts.Format("hello", "Ada"));
        Assert.Same(texts, CoreDependencyContext.StaticContext.TryGet<Common.ILocalizedTexts>());

        // The update goes to an inlet, not to the loader, so "Yo" can appear only if the loader in
        // the scene listens for published tables.
        new LazyDataInlet<BlueprintDataInlet>().UpdateValue(new() { Data = new() { Blueprints = { ["Localization"] = Greeting("Yo") } } });

        Assert.Equal("Yo", texts.GetText("hello"));
        // An unknown key comes back as its own text, or as null with keyAsDefault off. An empty
        // key gives an empty text even then.
        Assert.Equal("bye", texts.GetText("bye"));
        Assert.Null(texts.GetText("bye", keyAsDefault: false));
        Assert.Equal("", texts.GetText("", keyAsDefault: false));
    }

    [Fact]
    public void Shop_packages_are_found_by_their_own_id_and_the_first_wins()
    {
        // The map keys "a" and "b" differ from the id inside, so a lookup by "a" finds nothing.
        // Both entries claim "coins" and the first one is kept.
        var table = Tables.Parse<ShopBlueprint>("""
            { "package": { "a": { "id": "coins", "category": "first" }, "b": { "id": "coins", "category": "second" } } }
            """);
        var shop = BlueprintDataLoader.FromMessages(table).Get<ShopCollection>();

        Assert.Equal("first", shop.GetPackageById("coins")?.Category);
        Assert.Null(shop.GetPackageById("a"));

        shop.RemovePackageById("coins");
        // Nothing is left after one removal, so the second "coins" was dropped at load and does
        // not reappear.
        Assert.Empty(shop.AllPackages);
    }

    [Fact]
    public void Recruit_banners_are_those_of_the_first_fill()
    {
        var recruits = BlueprintDataLoader.FromMessages(Tables.Parse<RecruitmentBlueprint>("""{ "package": [ { "id": "rookies" } ] }"""))
            .Get<RecruitmentCollection>();

        // The second fill is accepted without an error but changes nothing: "rookies" stays and
        // "stars" is not added.
        recruits.DeserializeProto(Tables.Parse<RecruitmentBlueprint>("""{ "package": [ { "id": "stars" } ] }""").ToByteString(), false);

        Assert.Equal(["rookies"], recruits.GetAllPackage().Keys);
    }
}
