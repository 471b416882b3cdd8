/*
 * Joins the engine board, which decides what a move does, to the gem views, which show it.
 * InitEngineBoardAndDropFirstGems must run before any move, as it creates the engine and the grid
 * of views. ActiveAndWaitForInputFromUser then opens the board; a swipe or tap closes input, asks
 * the engine for its list of actions and plays that list. If the move destroyed gems, the turn
 * ends and the board is covered; otherwise input opens again. The tutorial can supply the layout
 * and the refills, and take over the cover and the dim.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The player's board: it owns the engine board, turns a swipe or a tap into a move, and plays the move on the gems.</summary>
public sealed class GemBoardView : QuorBehaviour, IEngineView
{
    public const int MAX_WIDTH = 7;
    public const int MAX_HEIGHT = 5;

    private const int GemPoolCapacity = 100;
    private const float FirstFillSeconds = 3;

    private readonly BoardActionPlayer _player = new();
    private readonly LazyDataInlet<InGameShareData.UserStyleSelectionStatus> _batterStyleSelectionInlet = new();
    private readonly TaskTokenHelper _cancelToken = new();
    /// <summary>
    /// Null until the board is first built; BoardGameEngine throws while it is, so code that may
    /// run earlier should ask IsBuilt.
    /// </summary>
    private IEngineBoard? _engine;
    /// <summary>
    /// The frame in which the tutorial last reported its layout ready, or null. A report made in
    /// frame 120 counts for a ReInitBoard called in frame 120, while one left from frame 90 is
    /// dropped.
    /// </summary>
    private int? _tutorialSetupFrame;

    public BoardRules Rules { get; init; } = new();
    public Vector2 GridConfigCellSize { get; init; } = new(BoardMetrics.Cell);
    public FloatVariable ExplodeGemDurationVar { get; init; } = BoardVariables.ExplodeGemDuration;
    public FloatVariable DropGemDurationVar { get; init; } = BoardVariables.DropGemDuration;
    public GameEvent DisableInputPanelCommand { get; init; } = BoardVariables.DisableInput;
    public GameEvent EnableInputPanelCommand { get; init; } = BoardVariables.EnableInput;
    public required SceneObject GemViewTemplate { get; init; }

    /// <summary>Holds the gems, and clips them so that new ones fall in from under the frame.</summary>
    public required Transform GemRoot { get; init; }
    public required GemBoardBlackCoverWhenDisableInput BlackCoverWhenDisableInput { get; init; }

    /// <summary>Darkens every gem that is not lifted above it.</summary>
    public required GemBoardBlackCoverWhenDisableInput Dim { get; init; }
    public required BoardHints Hints { get; init; }

    /// <summary>
    /// While its GemToCreate is set, a tap changes the tapped gem to that type instead of making a
    /// move.
    /// </summary>
    public GemBoardViewCheat BoardViewCheat { get; } = new();

    /// <summary>False until the board is first built.</summary>
    public bool IsBuilt => _engine is not null;
    public IEngineBoard BoardGameEngine => _engine ?? throw new InvalidOperationException("The board has not been built yet.");
    public IEngineBoard BoardEngine => BoardGameEngine;

    /// <summary>Gem id to the number that the last move destroyed. It is refilled and never replaced, so holders see every move.</summary>
    public OrderedDictionary<string, int> ExplodedGemCounterList { get; } = [];

    public bool IsInputEnabled { get; private set; }

    /// <summary>True from the opening of the board until the turn's scoring move has played out.</summary>
    public bool IsWaitingForInputOrExecutingActionList { get; private set; }
    /// <summary>
    /// Read when a move has played out: if it is set and gems were destroyed, a batting style is
    /// reported as selected.
    /// </summary>
    public bool IsGemExplodeByAbility { get; set; }
    public bool IsBoardGameDim { get; private set; }

    /// <summary>While it is set, the board leaves its cover and its dim to the tutorial.</summary>
    public bool IsHighlightGemsFTUE { get; set; }
    public bool IsTutorialSetupBoard { get; set; }
    public int[,] TutorialSetupBoard { get; set; } = new int[0, 0];
    public GridSize TutorialBoardSize { get; set; }

    /// <summary>Column to the tile ids that fall into it first.</summary>
    public OrderedDictionary<int, List<int>> TutorialNextDrop { get; set; } = [];
    public List<BoardPosition> RainbowAndDiscoComboGemsDestroyedList { get; set; } = [];

    public bool IsTutorialSetupGemBoardDone
    {
        get => _tutorialSetupFrame is not null;
        set => _tutorialSetupFrame = value ? Clock.FrameCount : null;
    }

    public bool IsSetupBoard => IsTutorialSetupBoard;
    public GridSize BoardConfigSize => Rules.BoardSize;
    public float TileSize { get; set; }
    public SceneObject Root => SceneObject;
    /// <summary>
    /// A null entry is an empty cell. Before the board is built the grid is 0 by 0, so lookups give
    /// null and Gems is empty.
    /// </summary>
    public GemView?[,] GemViewGrid { get; private set; } = new GemView?[0, 0];
    public GridSize GridSize { get; private set; }
    public float ExplodeGemDuration => ExplodeGemDurationVar.Value;
    public float DropGemDuration => DropGemDurationVar.Value;
    public CancellationToken PlaybackToken => _cancelToken.Token;

    /// <summary>The gems on the board, row by row.</summary>
    public IEnumerable<GemView> Gems => GemViewGrid.OfType<GemView>();

    /// <summary>
    /// The order matters: the engine supplies the grid size, and the view grid and the pool must be
    /// there before the first gems are played in.
    /// </summary>
    public async Task InitEngineBoardAndDropFirstGems()
    {
        _player.CreateBoardActionToViewActionMap();
        var engine = _engine = CreateEngine();
        TileSize = GridConfigCellSize.X;
        GridSize = engine.GridSize;
        GemViewGrid = new GemView?[GridSize.Row, GridSize.Column];
        ObjectPoolManager.AddToPool(GemViewTemplate, GemPoolCapacity);
        await new InitStartingBoardActionView().ExecuteAsync(null, engine, this);
        // Callers that await this method get control back only after this further pause.
        await this.Pause(FirstFillSeconds);
    }

    /// <summary>At a change of sides a normal board keeps its gems; a scripted one waits for its next layout.</summary>
    public async Task ReInitBoard()
    {
        // The tutorial hears of the change first, and may have handed over the new layout already.
        IsTutorialSetupGemBoardDone = _tutorialSetupFrame == Clock.FrameCount;
        if (!IsTutorialSetupBoard)
        {
            return;
        }

        // Input to the board's content stops here until the tutorial sets the flag; clearing it
        // afterwards makes the next change of sides wait for a new layout.
        await Wait.Until(() => IsTutorialSetupGemBoardDone, PlaybackToken);
        IsTutorialSetupGemBoardDone = false;
        // Each cell is changed through an engine action, not just redrawn, so that the engine's
        // grid and the gems on screen agree.
        foreach (var cell in GemViewGrid.Cells())
        {
            await ChangeGemType(cell, (GemType)TutorialSetupBoard.At(cell), new ChangeGemTypeActionView { TimeDelay = 0 });
        }

        var script = BoardGameEngine.engineBoardTutorial ??= new EngineBoardTutorial();
        (script.SetupRefillBoard, script.RainbowAndDiscoComboGemsDestroyed) = (TutorialNextDrop, RainbowAndDiscoComboGemsDestroyedList);
    }

    public void ActiveAndWaitForInputFromUser()
    {
        EnableInput();
        IsWaitingForInputOrExecutingActionList = true;
        BlackCoverGemBoard(false);
    }

    public void DisableInput()
    {
        DisableInputPanelCommand.Raise();
        IsInputEnabled = false;
    }

    /// <summary>
    /// Raises the panel event and sets the flag together, so the two agree after each call; unlike
    /// BlackCoverGemBoard, it works during a tutorial highlight too.
    /// </summary>
    public void BlockInputFTUE(bool isBlock)
    {
        (isBlock ? DisableInputPanelCommand : EnableInputPanelCommand).Raise();
        IsInputEnabled = !isBlock;
    }

    public void OnUserSwipeGem(GemView firstGem, GemView secondGem)
    {
        // Input closes before the engine is asked, so no second move can start while this one is
        // being played.
        DisableInput();
        HandleActionSequences(BoardGameEngine.ExecuteSwapGem(TileOf(firstGem), TileOf(secondGem))).Forget();
    }

    /// <summary>Whether the tap started a move.</summary>
    public bool OnUserTapOnGem(GemView tappedGem)
    {
        var tile = TileOf(tappedGem);
        if (BoardViewCheat.GemToCreate is { } cheat)
        {
            ChangeGemTypeExecution(tile.Position, cheat);
            return false;
        }

        // An ordinary gem ends here with input still open, as the tap has changed nothing.
        if (!BoardGameEngine.CanTriggerBoosterByTappingOnGem((GemType)tile.TileId))
        {
            return false;
        }

        DisableInput();
        HandleActionSequences(BoardGameEngine.ExecuteTapOnGem(tile)).Forget();
        return true;
    }

    public void ChangeGemTypeExecution(BoardPosition boardPosition, GemType gemType) =>
        ChangeGemType(boardPosition, gemType, new ChangeGemTypeActionView()).Forget();

    /// <summary>Breaks every gem on the screen; the engine's grid stays as it is.</summary>
    public Task DestroyCurrentGemBoard()
    {
        // A result grid with a tile in every cell is made up and given straight to the view,
        // without asking the engine for a move.
        var everything = new TileInfoExtra[GridSize.Row, GridSize.Column];
        foreach (var cell in everything.Cells())
        {
            everything.At(cell).TileId = (int)GemType.RED;
        }

        return new DestroyMatchedGemActionView().ExecuteAsync(new DestroyMatchedGemAction(everything), BoardGameEngine, this);
    }

    /// <summary>
    /// Each gem type must map to its own id, because a repeated key makes the dictionary's
    /// constructor throw.
    /// </summary>
    public OrderedDictionary<string, int> ConvertToStringIntDictionary(IEnumerable<KeyValuePair<int, int>> gemExplode) =>
        new(gemExplode.Select(count => KeyValuePair.Create(Rules.DataStorage.GetGemIdByGemType(count.Key), count.Value)));

    /// <summary>The gems of one type; for <see cref="GemType.ALL_GEM_TYPE"/>, all that are not special.</summary>
    public List<GemView> GetGemsMatchWithType(GemType gemType) =>
        [.. Gems.Where(gem => gemType == GemType.ALL_GEM_TYPE ? !gem.DataConfig.IsSpecialType() : gem.GemType == gemType)];

    /// <summary>
    /// Null means either a position outside the grid or a cell without a gem, so the neighbour
    /// lookups below need no edge checks of their own.
    /// </summary>
    public GemView? GetGemViewAtPosition(BoardPosition position) => GemViewGrid.Contains(position) ? GemViewGrid.At(position) : null;

    /// <summary>
    /// Rows are counted downwards, so the gem above has the smaller row; for row 0 the lookup gives
    /// null.
    /// </summary>
    public GemView? GetAboveGem(BoardPosition position) => GetGemViewAtPosition(position with { Row = position.Row - 1 });

    public GemView? GetBelowGem(BoardPosition position) => GetGemViewAtPosition(position with { Row = position.Row + 1 });

    public GemView? GetLeftGem(BoardPosition position) => GetGemViewAtPosition(position with { Column = position.Column - 1 });

    public GemView? GetRightGem(BoardPosition position) => GetGemViewAtPosition(position with { Column = position.Column + 1 });

    public void BlackCoverGemBoard(bool active)
    {
        if (!IsHighlightGemsFTUE)
        {
            BlackCoverWhenDisableInput.SetCovered(active);
        }
    }

    public void DimBoardGame(bool active)
    {
        if (!IsHighlightGemsFTUE)
        {
            SetDim(active);
        }
    }

    /// <summary>
    /// Skips the IsHighlightGemsFTUE check of the two methods above, which lets the tutorial drive
    /// the dim and the cover while they are reserved for it.
    /// </summary>
    public void DimBoardFTUE(bool active)
    {
        SetDim(active);
        BlackCoverWhenDisableInput.SetCovered(active);
    }

    public void HighLightGems(IEnumerable<GemView> gemViews)
    {
        // Gems that have left the grid since the caller collected them are passed over.
        foreach (var gem in gemViews.Where(Gems.Contains))
        {
            gem.HandlerLayer.ChangeLayer(BoardLayer.Highlight);
        }
    }

    public void HighLightAllGems() => HighLightGems(Gems);

    public void UnHighLightAllGems()
    {
        foreach (var gem in Gems)
        {
            gem.HandlerLayer.ResetLayer();
        }
    }

    public void OnShowHint(bool active) => Hints.OnShowHint(active);

    public void ShowBoardHintFTUE() => Hints.ShowBoardHintFTUE();

    public void ClearRunningTasks() => _cancelToken.ClearRunningTasks();

    void IEngineView.Init()
    {
    }

    public Task ExecuteActionResultsAsync(IEngineBoard gameEngine, IReadOnlyList<BaseBoardAction> actions) =>
        _player.PlayAll(actions, gameEngine, this);

    public Task ExecuteAction(IEngineBoard engineBoard, BaseBoardAction action) => _player.Play(action, engineBoard, this);

    /// <summary>Plays a list. After a failure it logs the error and shows the engine's grid, so the match can go on.</summary>
    public async Task PlayOrRecover(IReadOnlyList<BaseBoardAction> actions)
    {
        try
        {
            await ExecuteActionResultsAsync(BoardGameEngine, actions);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error(failure);
            // The engine worked out the whole move before playback began, so its grid already
            // holds the outcome. Cancellation is not caught above: it reaches the caller and ends
            // the move there.
            foreach (var cell in GemViewGrid.Cells())
            {
                this.CreateGem(cell, BoardGameEngine.Grid.At(cell).TileId);
            }
        }
    }

    public GemDataConfig? GetDataConfigById(string tileId) => Rules.DataStorage.GetDataConfigById(tileId);

    /// <summary>
    /// The lookup goes by the enum's name, so the tile of GemType.RED is sought as "RED"; a tile
    /// without a configuration throws.
    /// </summary>
    public GemDataConfig GetDataConfigFromTileId(int tileId) =>
        GetDataConfigById(((GemType)tileId).ToString()) ?? throw new KeyNotFoundException($"No gem is configured for tile {tileId}.");

    public GemView InstantiateGemView()
    {
        var gem = ObjectPoolManager.GetFromPool(GemViewTemplate).Require<GemView>();
        gem.Transform.SetParent(GemRoot);
        return gem;
    }

    public GemView SpawnGemView()
    {
        var gem = InstantiateGemView();
        // While the board is dimmed, a new gem is lifted above the dim, or it would arrive
        // darkened.
        if (IsBoardGameDim)
        {
            gem.HandlerLayer.ChangeLayer(BoardLayer.Highlight);
        }

        return gem;
    }

    /// <summary>
    /// The gem's PositionInGrid must still name its own cell, because that cell is the one emptied.
    /// </summary>
    public void DestroyGem(GemView gemView)
    {
        var explosion = PooledEffects.Spawn(gemView.DataConfig.ExplosionVfxTemplate, gemView.Transform.Position);
        if (IsBoardGameDim)
        {
            explosion?.Get<HandlerObjectLayer>()?.ChangeLayer(BoardLayer.HighlightEffect);
        }

        ObjectPoolManager.ReturnToPool(gemView.SceneObject);
        GemViewGrid.At(gemView.PositionInGrid) = null;
    }

    /// <summary>The centre of a cell, which is also its place on the screen.</summary>
    public Vector3 ConvertBoardPositionToWorldPosition(BoardPosition gridPos)
    {
        // Columns grow to the right and rows downwards, while y grows upwards, hence the swapped
        // subtraction. On a board of 7 by 5 with cells of 143, row 0, column 0 gives (-3, 2),
        // which is (-429, 286) from the centre.
        var fromCentre = new Vector2(gridPos.Column - ((GridSize.Column - 1) / 2f), ((GridSize.Row - 1) / 2f) - gridPos.Row);
        return Transform.TransformPoint((fromCentre * GridConfigCellSize).WithZ());
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnDependenciesReady() =>
        Subscribe<InGameShareData.UserSelectNoSwingBattingStyle>(OnUserSelectNoSwingBattingStyle);

    protected override void OnStart()
    {
        ObjectPoolManager.CleanPoolAsync().Forget();
        // The match opens with the board closed and covered, until ActiveAndWaitForInputFromUser
        // is called.
        DisableInputPanelCommand.Raise();
        BlackCoverWhenDisableInput.Cover();
    }

    protected override void QuorOnDisable() => ClearRunningTasks();

    private DefaultEngineBoard CreateEngine()
    {
        var engine = new DefaultEngineBoard(GameRandom.Source) { engineBoardTutorial = IsTutorialSetupBoard ? new() : null };
        engine.Init(Rules.CreateInitData());
        // The script exists only for a tutorial board, so its presence decides whether the
        // scripted layout and refills are used.
        if (engine.engineBoardTutorial is { } script)
        {
            engine.UpdateGrid(TutorialSetupBoard);
            script.SetupRefillBoard = TutorialNextDrop;
        }

        return engine;
    }

    /// <summary>
    /// Finds the engine's tile by the view's cell, which holds only while both grids agree, as they
    /// should between moves.
    /// </summary>
    private TileInfo TileOf(GemView gem) => BoardGameEngine.Grid.At(gem.PositionInGrid);

    private void EnableInput() => BlockInputFTUE(isBlock: false);

    /// <summary>The dim comes and goes at once, as lifting gems above it does; only the cover fades.</summary>
    private void SetDim(bool active)
    {
        Dim.MainSprite.Color = active ? Dim.CoverColor : Dim.UnCoverColor;
        Dim.SetActiveMainSprite(active);
        // SpawnGemView and DestroyGem read this to choose layers for gems and explosions that
        // appear during the dim.
        IsBoardGameDim = active;
    }

    /// <summary>
    /// The engine executes the change first, and the view then plays the action that comes back.
    /// </summary>
    private Task ChangeGemType(BoardPosition cell, GemType type, ChangeGemTypeActionView view) =>
        view.ExecuteAsync(
            new ChangeGemTypeAction { TilePos = cell, TypeToChangeTo = type }.Execute(BoardGameEngine), BoardGameEngine, this);

    private async Task HandleActionSequences(List<BaseBoardAction> actionSequences)
    {
        if (actionSequences.Exists(action => action is DestroyMatchedGemAction))
        {
            Hints.TurnOffHintVfx();
        }

        await PlayOrRecover(actionSequences);
        UpdateExplodedGemCounterList();
        // No destroyed gems means the turn is not spent: input opens again and
        // IsWaitingForInputOrExecutingActionList stays true. A move that broke three gems of one
        // type leaves one entry of 3 and goes on to end the turn.
        if (ExplodedGemCounterList.Count == 0)
        {
            EnableInput();
            return;
        }

        if (IsGemExplodeByAbility)
        {
            _batterStyleSelectionInlet.UpdateValue(new(UserHasSelected: true));
        }

        IsWaitingForInputOrExecutingActionList = false;
        // During a tutorial highlight the cover and the panel are left alone, but the turn has
        // still ended, so the flag above falls either way.
        if (!IsHighlightGemsFTUE)
        {
            BlackCoverWhenDisableInput.Cover();
            DisableInputPanelCommand.Raise();
        }
    }

    private void UpdateExplodedGemCounterList()
    {
        ExplodedGemCounterList.Clear();
        foreach (var (id, count) in ConvertToStringIntDictionary(BoardGameEngine.ExplodedGemCounterList))
        {
            ExplodedGemCounterList.Add(id, count);
        }
    }

    private void OnUserSelectNoSwingBattingStyle(InGameShareData.UserSelectNoSwingBattingStyle choice)
    {
        // Only an actual choice closes the board; it then ends the wait without a move, and no
        // explosion counts are updated.
        if (!choice.UserHasSelected)
        {
            return;
        }

        DisableInput();
        IsWaitingForInputOrExecutingActionList = false;
        BlackCoverGemBoard(true);
        Hints.TurnOffHintVfx();
    }
}
