/*
 * Keeps a map from record type to view and plays a list of records strictly one after another. The
 * map starts empty, so Register or CreateBoardActionToViewActionMap has to run before anything can
 * play. PlayAll leaves out records whose type is not in the map, while Play looks the type up
 * directly and throws a KeyNotFoundException when it is absent.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Hands each of the engine's records to the view of its exact type.</summary>
internal sealed class BoardActionPlayer
{
    private readonly Dictionary<Type, BaseActionView> _boardToViewActionMap = [];

    /// <summary>
    /// Registering a type a second time replaces its view. A record of a derived type does not find
    /// the view of its base type.
    /// </summary>
    public void Register<TRecord>(ActionView<TRecord> view)
        where TRecord : BaseBoardAction => _boardToViewActionMap[typeof(TRecord)] = view;

    public void CreateBoardActionToViewActionMap()
    {
        _boardToViewActionMap.Clear();
        Register(new SwapGemActionView());
        Register(new RefillBoardActionView());
        Register(new ShiftBoardActionView());
        Register(new DestroyMatchedGemActionView());
        Register(new CreateBombActionView());
        Register(new CreateDiscoActionView());
        Register(new CreateRainbowActionView());
        Register(new ShuffleBoardActionView());
        Register(new ExplodeBombActionView());
        Register(new ExplodeDiscoActionView());
        Register(new ProcessBombAndDiscoActionView());
        Register(new ChangeGemTypeActionView());
        Register(new MoveGemActionView());
        Register(new CreateStatusGemActionView());
    }

    public async Task PlayAll(IReadOnlyList<BaseBoardAction> actions, IEngineBoard engine, IEngineView view)
    {
        // A copy, because the engine lists whatever is executed meanwhile, such as a hint.
        foreach (var action in actions.Where(action => _boardToViewActionMap.ContainsKey(action.GetType())).ToList())
        {
            // Awaited before the next record starts, because each view relies on the grid that the
            // previous one left.
            await Play(action, engine, view);
        }
    }

    public async Task Play(BaseBoardAction action, IEngineBoard engine, IEngineView view) =>
        await _boardToViewActionMap[action.GetType()].ExecuteAsync(action, engine, view);
}
