/*
 * Puts a tutorial environment's objects into their start states and takes them back out again.
 * SetUpEnvironment starts the asynchronous SetUp, which waits, hands over to Apply and then
 * reports through its callback. Apply undoes the location's previous environment, runs the
 * optional custom script, sets each object that can be found and records the environment for its
 * location. LoadLatestLocationEnv uses that record to apply part of the state again, and
 * ResetEnvironment reverses it. One input lock and one token source serve all set-ups, so a new
 * one replaces the one before.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Tutorial;

/// <summary>
/// Prepares the scene for a step by hiding, showing, highlighting and blocking its objects, and remembers that per location.
/// </summary>
public sealed class TutorialEnvController : Behaviour
{
    /// <summary>
    /// Put before CustomScriptName to form the full type name that ScriptOf looks up, so it has to
    /// match the namespace of the script types and keep its final dot.
    /// </summary>
    private const string ScriptNamespace = "TutorialSystem.CustomScripts.";
    private const int NoEnvironment = -1;

    /// <summary>
    /// Location to the id of the environment last recorded there. An entry outlives the step unless
    /// the environment has ResetAfterDone, which is what lets LoadLatestLocationEnv find it later.
    /// </summary>
    private readonly Dictionary<string, int> _cacheLocationVersions = [];
    /// <summary>
    /// Locations whose recorded environment counts as in place. While a location is in here,
    /// GetLatestVerOfLocation answers -1, so its environment is not applied a second time.
    /// </summary>
    private readonly HashSet<string> _markLoadedLocations = [];
    private readonly TaskTokenHelper _setUp = new();
    private readonly HeldInputLock _setUpLock = new();

    public required TutorialObjectEffect EffectObjectTemplate { get; init; }
    public required SpotlightShade DarkMask { get; init; }

    private static TutorialEnvironmentDatabase Environments => ServiceLocator.Get<TutorialEnvironmentDatabase>();
    private static UserProperties? UserProperties => CoreDependencyContext.TryGet<UserProperties>(out var properties) ? properties : null;

    /// <summary>From the start of a step's set-up until its action begins.</summary>
    public bool IsSettingUp { get; private set; }

    public static TutorialObjectEffect? GetEffectObject(SceneObject target) =>
        target.GetFirstChildComponents<TutorialObjectEffect>().FirstOrDefault();

    public static void UnSetEffectObject(SceneObject? target, bool isDestroyEffectObj)
    {
        if (target.IsAlive())
        {
            GetEffectObject(target)?.UnsetEffect(target, isDestroyEffectObj);
        }
    }

    /// <summary>
    /// The saved paths are read back in ApplyStartState, where they turn a Hide into a show.
    /// Without user properties nothing is saved.
    /// </summary>
    public static void SaveGlobalEnableElements(string objectPath) =>
        UserProperties?.Add(SaveKeys.FTUE_SECTION, SaveKeys.GLOBAL_ENABLE_ELEMENT, objectPath, allowDuplicated: false);

    /// <summary>Abandons a set-up that is still under way, whose callback is never called.</summary>
    public void SetUpEnvironment(int environmentId, Action onComplete)
    {
        // A cancelled set-up leaves without releasing the lock itself, so it is let go here before
        // the token is replaced.
        _setUpLock.Release();
        _setUp.ClearRunningTasks();
        IsSettingUp = true;
        SetUp(environmentId, onComplete, _setUp.Token).Forget();
    }

    public void ResetEnvironment(int environmentId, bool isDestroyEffectObj)
    {
        UnSetForceEffect();
        var environment = Environments[environmentId];
        if (ScriptOf(environment) is { } script)
        {
            script.ResetEnvironment();
            ServiceLocatorLazy.Instance.UnRegisterSingleton(script.GetType());
        }

        foreach (var (target, data) in ObjectsOf(environment))
        {
            if (data.StartState is TutorialObjectState.Hide or TutorialObjectState.Show)
            {
                // Reverses by the opposite state, not by a remembered one: a Hide object becomes
                // active and a Show object inactive, whatever they were before the set-up.
                target.SetActive(data.StartState == TutorialObjectState.Hide);
            }
            else if (data.StartState is TutorialObjectState.Highlight or TutorialObjectState.Block)
            {
                UnSetEffectObject(target, isDestroyEffectObj);
            }
        }

        if (environment.ResetAfterDone)
        {
            RemoveCacheLocation(environment.Location);
        }

        // Done even when the recorded id is kept, so that the next LoadLatestLocationEnv applies
        // that environment again.
        UnMarkLoadedLocation(environment.Location);
    }

    /// <summary>Hides and blocks again what the location's last environment did, unless that is still in place.</summary>
    public void LoadLatestLocationEnv(string location)
    {
        // Asking for the id also marks the location. With id 12 recorded, the first call gets 12
        // and goes on; a second gets -1 and ends here, until the location is unmarked.
        if (Environments.GetDataById(GetLatestVerOfLocation(location)) is not { } environment)
        {
            return;
        }

        foreach (var (target, data) in ObjectsOf(environment)
            .Where(entry => entry.Data.StartState is TutorialObjectState.Hide or TutorialObjectState.Block))
        {
            ApplyStartState(target, data);
        }
    }

    public void SaveLatestVerOfLocation(string location, int environmentId, bool isMarkLoaded)
    {
        _cacheLocationVersions[location] = environmentId;
        if (isMarkLoaded)
        {
            MarkLoadedLocation(location);
        }
    }

    public void RemoveCacheLocation(string location) => _cacheLocationVersions.Remove(location);

    public void MarkLoadedLocation(string location) => _markLoadedLocations.Add(location);

    public void UnMarkLoadedLocation(string location) => _markLoadedLocations.Remove(location);

    /// <summary>Marks the location as loaded; -1 when it was already, or has no environment.</summary>
    public int GetLatestVerOfLocation(string location) =>
        _cacheLocationVersions.TryGetValue(location, out var id) && _markLoadedLocations.Add(location) ? id : NoEnvironment;

    /// <summary>Resets the environments of the open screen's area and forgets all; without an open screen it does nothing.</summary>
    public void ClearAllEnvCacheData()
    {
        if (UIModalHostManager.TopModal is not { } top)
        {
            return;
        }

        // Areas are the part before the first colon, so "A:B" and "A:C" both belong to "A". The
        // list is a snapshot, because ResetEnvironment can remove entries from the dictionary
        // being read.
        foreach (var (_, id) in _cacheLocationVersions.Where(entry => AreaOf(entry.Key) == AreaOf(top.ViewID)).ToList())
        {
            ResetEnvironment(id, isDestroyEffectObj: true);
        }

        _cacheLocationVersions.Clear();
        _markLoadedLocations.Clear();
    }

    public void SetHighlightObject(SceneObject target, TutorialObjectData data, SceneObject? root = null) =>
        EffectToSet(target, TutorialObjectState.Highlight)?.SetHighlightEffect(target, data, root);

    public void SetBlockObject(SceneObject target, TutorialObjectData data) =>
        EffectToSet(target, TutorialObjectState.Block)?.SetBlockEffect(target, data);

    /// <summary>
    /// Makes a new effect at every call and does not go through EffectToSet, so an effect already
    /// on the target is not cleared first.
    /// </summary>
    public void SetHandSwap(SceneObject target, TutorialObjectData data, string type) =>
        EffectObjectTemplate.Instantiate(target.Transform).SetHandSwapVfx(target, data, type);

    /// <summary>The location where the environment's steps run.</summary>
    public string GetLocation(int environmentId) => Environments.GetLocation(environmentId);

    /// <summary>Dims the screen around the object.</summary>
    public void SetForceEffect(SceneObject target) =>
        SetForceEffect(target.Transform is UiRect rect ? rect.WorldRect.Center.WithZ() : target.Transform.Position);

    public void SetForceEffect(Vector3 position, bool isDimScreen = true) => DarkMask.AddSpotlight(position.Xy(), isDimScreen);

    public void UnSetForceEffect() => DarkMask.Clear();

    protected override void OnCreate() => ServiceLocator.Set(this);

    private static string AreaOf(string location) => location.Split(':')[0];

    private static ITutorialCustomEnvironment? ScriptOf(TutorialEnvironmentData environment) =>
        environment.CustomScriptName.Length > 0
            ? NamedTypes.Shared<ITutorialCustomEnvironment>(ScriptNamespace + environment.CustomScriptName)
            : null;

    /// <summary>
    /// Objects that cannot be found are skipped. The search runs lazily, as the caller's loop
    /// advances, so it sees what a custom script or an earlier object's state has just changed.
    /// </summary>
    private static IEnumerable<(SceneObject Target, TutorialObjectData Data)> ObjectsOf(TutorialEnvironmentData environment)
    {
        foreach (var data in environment.ObjectDatas)
        {
            if (TutorialObjectCollection.Find(data.ObjectPath) is { } target)
            {
                yield return (target, data);
            }
        }
    }

    /// <summary>
    /// A failure ends the set-up where it stands, without a word and with its callback uncalled; the input lock is held until the
    /// next set-up. An environment that the table lacks is told of, and its lock let go at once.
    /// </summary>
    private async Task SetUp(int environmentId, Action onComplete, CancellationToken token)
    {
        try
        {
            await Wait.EndOfFrame(token);
            _setUpLock.Take($"Enviroment:{environmentId}");
            if (Environments.GetDataById(environmentId) is not { } environment)
            {
                _setUpLock.Release();
                Log.Error($"No tutorial environment {environmentId} to set up.");
                return;
            }

            await (environment.TimeDelay > 0 ? Wait.Seconds(environment.TimeDelay, token) : Task.CompletedTask);
            Apply(environment);
            // Keeps input locked for the rest of the frame in which the objects changed.
            await Wait.EndOfFrame(token);
            _setUpLock.Release();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            return;
        }
        finally
        {
            // A set-up stopped by the next one leaves the flag to that one.
            if (!token.IsCancellationRequested)
            {
                IsSettingUp = false;
            }
        }

        // Called after the finally block, so IsSettingUp is already false and the callback may
        // start the next set-up itself.
        onComplete();
    }

    private void Apply(TutorialEnvironmentData environment)
    {
        UnSetForceEffect();
        // With 3 recorded and 5 being applied, 3 is reset first. This has to precede the loop
        // below, or the reset would undo states just set on objects that both share. Applying 3
        // again resets nothing.
        if (_cacheLocationVersions.TryGetValue(environment.Location, out var previous) && previous != environment.Id)
        {
            ResetEnvironment(previous, isDestroyEffectObj: true);
        }

        ScriptOf(environment)?.CustomEnvironment();
        foreach (var (target, data) in ObjectsOf(environment))
        {
            if (data.IsForceEffect)
            {
                SetForceEffect(target);
            }

            ApplyStartState(target, data);
        }

        // Comes last because resetting the previous environment unmarks this same location and may
        // drop its entry.
        SaveLatestVerOfLocation(environment.Location, environment.Id, isMarkLoaded: true);
    }

    private void ApplyStartState(SceneObject target, TutorialObjectData data)
    {
        // A global element that was once set to None or Highlight is remembered by path, and a
        // later Hide then leaves it active.
        if (data is { IsGlobalElement: true, StartState: TutorialObjectState.None or TutorialObjectState.Highlight })
        {
            SaveGlobalEnableElements(data.ObjectPath);
        }

        switch (data.StartState)
        {
            case TutorialObjectState.None:
                UnSetEffectObject(target, isDestroyEffectObj: true);
                break;
            case TutorialObjectState.Hide:
                // Comparing with true makes missing user properties count as not saved, so the
                // object is hidden.
                target.SetActive(data.IsGlobalElement
                    && UserProperties?.Contains(SaveKeys.FTUE_SECTION, SaveKeys.GLOBAL_ENABLE_ELEMENT, data.ObjectPath) == true);
                break;
            case TutorialObjectState.Highlight:
                SetHighlightObject(target, data);
                break;
            case TutorialObjectState.Block:
                SetBlockObject(target, data);
                break;
            case TutorialObjectState.Show:
                target.SetActive(true);
                break;
        }
    }

    /// <summary>The target's effect, made or cleared for a new state; null when it is in that state already.</summary>
    private TutorialObjectEffect? EffectToSet(SceneObject target, TutorialObjectState state)
    {
        var effect = GetEffectObject(target);
        if (effect?.CurStartState == state)
        {
            return null;
        }

        // An effect in another state is cleared but kept, then reused: going from Highlight to
        // Block instantiates nothing new.
        effect?.UnsetEffect(target, isDestroy: false);
        return effect ?? EffectObjectTemplate.Instantiate(target.Transform);
    }
}
