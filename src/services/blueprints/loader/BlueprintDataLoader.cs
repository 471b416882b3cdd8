using System.Reflection;
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;

namespace QuorVale.Services.Blueprints;

/// <summary>Turns the serialised configuration tables into typed collections, which the game asks for by class.</summary>
public sealed class BlueprintDataLoader : QuorBehaviour
{
    // The collections exist from construction rather than from waking, so that a loader filled outside any scene (see FromTables)
    // keeps its tables when it joins one. No dependant in the game asks for a collection before the loader has woken.
    public BlueprintDataLoader() => UpdateDataType();

    public LazyDataInlet<BlueprintDataInlet> BlueprintDataInlet { get; } = new();

    public OrderedDictionary<Type, IBlueprintElement> BlueprintDataHolder { get; } = [];

    public LocalBluePrintConfig? LocalBluePrintConfig { get; init; }

    /// <summary>A loader filled from serialised tables. It needs no scene.</summary>
    public static BlueprintDataLoader FromTables(IEnumerable<KeyValuePair<string, ByteString>> tables)
    {
        var loader = new BlueprintDataLoader();
        loader.Fill(tables.ToDictionary());
        return loader;
    }

    /// <summary>A loader filled with copies of table messages, each going to the collection of its type. It needs no scene.</summary>
    public static BlueprintDataLoader FromMessages(params IEnumerable<IMessage> tables)
    {
        var loader = new BlueprintDataLoader();
        var keys = loader.Collections.ToDictionary(collection => collection.TableType, KeyOf);
        loader.Fill(tables.ToDictionary(table => keys[table.GetType()], table => table.ToByteString()));
        return loader;
    }

    private IEnumerable<IBlueprintProtoDataDeserialize> Collections => BlueprintDataHolder.Values.OfType<IBlueprintProtoDataDeserialize>();

    /// <summary>The collection of that class. On the loader this hides the scene node's component lookup.</summary>
    public new T Get<T>()
        where T : class, IBlueprintElement => (T)BlueprintDataHolder[typeof(T)];

    /// <summary>Whether a collection is switched to packaged data, which none is.</summary>
    public bool IsOn<T>() => false;

    /// <summary>Replaces the collections with empty ones, in the order in which they are filled.</summary>
    public void UpdateDataType()
    {
        IBlueprintElement[] collections =
        [
            new LocalizationCollection(),
            new ShopCollection(),
            new ShopSectionCollection(),
            new BattleConfigCollection(),
            new BaseballerCollection(),
            new BaseballTeamCollection(),
            new MiscParamBlueprint(),
            new StyleConfigCollection(),
            new CampaignCollection(),
            new AbilityCollection(),
            new CurrencyCollection(),
            new RecruitmentCollection(),
            new BaseballerRarityCollection(),
            new IapCollection(),
            new AIScoringCollection(),
            new TutorialTaskCollection(),
            new TutorialStepCollection(),
            new TutorialEnvironmentCollection(),
            new TutorialActionCollection(),
            new NationalCollection(),
        ];
        BlueprintDataHolder.Clear();
        foreach (var collection in collections)
        {
            BlueprintDataHolder.Add(collection.GetType(), collection);
        }
    }

    /// <summary>Fills every collection whose table is present; the first broken table fails the task.</summary>
    public Task<bool> InitAsync(CommonBlueprintResponseProto? tables)
    {
        Log.Info("Init Data Type");
        if (tables is null)
        {
            return Task.FromResult(false);
        }

        try
        {
            Fill(tables.Blueprints);
            return Task.FromResult(true);
        }
        catch (BlueprintLoaderException error)
        {
            return Task.FromException<bool>(error);
        }
    }

    public void Handler(BlueprintDataInlet payload)
    {
        InitAsync(payload.Data).Forget();
        Log.Info("Blueprint Data change");
    }

    protected override void QuorAwake()
    {
        DataBindingRegistry.Instance.RegisterDataProvider<BlueprintDataInlet>();
        base.QuorAwake();
        LocalContext.Register(this);
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<BlueprintDataInlet>(Handler);
    }

    private void Fill(IReadOnlyDictionary<string, ByteString> tables)
    {
        foreach (var collection in Collections)
        {
            var key = KeyOf(collection);
            if (!tables.TryGetValue(key, out var bytes))
            {
                continue;
            }

            try
            {
                collection.DeserializeProto(bytes, usingLocal: false);
            }
            catch (Exception error)
            {
                throw new BlueprintLoaderException(error);
            }
        }
    }

    private static string KeyOf(IBlueprintProtoDataDeserialize collection) =>
        collection.GetType().GetCustomAttributes<BlueprintLoaderAttribute>().Single().BlueprintKey;
}
