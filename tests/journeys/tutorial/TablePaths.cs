using QuorVale.Game.Blueprint.Proto;
using QuorVale.Server.Tables;
using QuorVale.Tutorial;

namespace QuorVale.Journeys;

/// <summary>
/// The paths that tutorial tables name, and which of them have been seen to find an object. A path that finds nothing is passed
/// over in play, so a wrong one shows only here: as a path that nothing ever answered.
/// </summary>
/// <param name="isWatched">The lessons whose paths are watched; every one when none is given.</param>
internal sealed class TablePaths(GameTables tables, Func<TutorialActionProto, bool>? isWatched = null)
{
    private readonly HashSet<string> _unseen = [.. Named(tables, isWatched ?? (_ => true))];

    public IReadOnlyCollection<string> Unseen => _unseen;

    /// <summary>Looks up each path that has found nothing yet.</summary>
    public void LookAround() => _unseen.RemoveWhere(path => TutorialObjectCollection.Look(path) is not null);

    /// <summary>Every path of the actions' values and of the environments' objects; an action that hides names none.</summary>
    private static IEnumerable<string> Named(GameTables tables, Func<TutorialActionProto, bool> isWatched)
    {
        var subs = tables.TutorialAction.Actions.Where(isWatched).SelectMany(action => action.Subs.Values);
        var objects = tables.TutorialEnvironment.Envs.SelectMany(environment => environment.Objects.Values);
        return subs.SelectMany(PathsOf).Concat(objects.Select(each => each.ObjectPath)).Where(path => path.Length > 0);
    }

    private static IEnumerable<string> PathsOf(TutorialSubActionProto sub)
    {
        var value = new ActionValue(sub.ActionValue);
        var shows = value.Flag(0);
        return sub.Action switch
        {
            "TapToButton" or "TapToToggle" or "HighlightUIObject" or "PlayTimeline" => [value.Text(0)],
            "SpHighlightObject" => [value.Text(0), value.Text(3)],
            "AddMaskObjects" when shows => [value.Text(1), .. value.Items(2)],
            "BlockHighlightObjects" when shows => [value.Text(3), .. value.Items(4)],
            "BlockObject" when shows => [value.Text(1), value.Text(2)],
            _ => [],
        };
    }
}
