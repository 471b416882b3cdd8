/*
 * Counts the time that the open board lies idle and, after ten seconds, runs ShowBoardHintAction
 * and has its view lay out one of the moves found. The view calls back into Adopt, and for a
 * tutorial hint then into SetupHandVfxForFtueAbility, so the effects are owned and cleared here.
 * The tutorial takes the same path after a shorter wait of its own. TurnOffHintVfx ends either
 * kind and restarts the count.
 */
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Tutorial;

namespace QuorVale.Game.Board;

/// <summary>Shows the player a move when the open board has been left alone, or when the tutorial asks for one.</summary>
public sealed class BoardHints : Behaviour
{
    public const float TimeUntilHintShown = 10;
    public const float TimeUntilHintShownAfterFTUE = 3;

    private readonly TaskTokenHelper _cancelTokenHintFTUE = new();
    private readonly List<SceneObject> _activeHintVfxTemplates = [];
    private GemView? _animatingGem;
    private TutorialObjectEffect? _hand;

    /// <summary>Lies between the cells and the gems.</summary>
    public required Transform Underlay { get; init; }

    public float BoardHintTimer { get; private set; }

    public bool IsHintShowing { get; private set; }

    public bool IsHintDisable { get; private set; }

    public bool IsHintByFTUE { get; private set; }

    public BoardPosition AnimatingHintTilePos => _animatingGem?.PositionInGrid ?? BoardPosition.Invalid;

    public IReadOnlyList<SceneObject> ActiveHintVfxTemplates => _activeHintVfxTemplates;

    private GemBoardView Board => field ??= Require<GemBoardView>();

    /// <summary>
    /// True permits hints and false bars them; either way a hint in sight is removed and the count
    /// restarts.
    /// </summary>
    public void OnShowHint(bool active)
    {
        IsHintDisable = !active;
        TurnOffHintVfx();
    }

    public void ShowBoardHintFTUE() => ShowAfterAbility().Forget();

    public void TurnOffHintVfx()
    {
        RemoveEffects();
        _cancelTokenHintFTUE.ClearRunningTasks();
        (IsHintByFTUE, IsHintShowing, BoardHintTimer) = (false, false, 0);
    }

    /// <summary>Takes charge of a hint that has just been laid out, in place of any earlier one.</summary>
    internal void Adopt(GemView gem, IEnumerable<SceneObject> effects)
    {
        RemoveEffects();
        _animatingGem = gem;
        // The view's highlights come as a lazy sequence, taken from the pool only as this line
        // reads them, after RemoveEffects has returned the earlier ones.
        _activeHintVfxTemplates.AddRange(effects);
    }

    /// <summary>Adds the tutorial's hand to the hint.</summary>
    internal void SetupHandVfxForFtueAbility(EngineBoardExtension.SwipeDirection direction, Transform root)
    {
        // Must follow Adopt, whose RemoveEffects would destroy a hand made before it.
        _hand = TutorialEffectTemplate.Shared.Instantiate(root);
        _hand.SetHandVfxForHint(direction);
    }

    protected override void OnFixedUpdate()
    {
        if (IsHintShowing && Board.IsHighlightGemsFTUE)
        {
            TurnOffHintVfx();
        }

        // The count is held, not reset, while one of these applies: 6 seconds counted before the
        // input closes still stand when it opens.
        if (IsHintShowing || !Board.IsInputEnabled || IsHintDisable || Board.IsHighlightGemsFTUE || IsHintByFTUE)
        {
            return;
        }

        BoardHintTimer += Clock.FixedDeltaTime;
        if (BoardHintTimer >= TimeUntilHintShown)
        {
            IsHintShowing = true;
            ShowBoardHint().Forget();
        }
    }

    protected override void OnDisable() => _cancelTokenHintFTUE.ClearRunningTasks();

    private Task ShowBoardHint()
    {
        BoardHintTimer = 0;
        return new ShowBoardHintActionView().ExecuteAsync(new ShowBoardHintAction().Execute(Board.BoardEngine), Board.BoardEngine, Board);
    }

    private async Task ShowAfterAbility()
    {
        // Set before the wait, because it holds back the idle count meanwhile and later tells the
        // view to add the hand.
        IsHintByFTUE = true;
        await Wait.Seconds(TimeUntilHintShownAfterFTUE, _cancelTokenHintFTUE.Token);
        await ShowBoardHint();
    }

    private void RemoveEffects()
    {
        _animatingGem?.Animator.SetTrigger(GemView.DefaultState);
        _hand?.SceneObject.DestroyNow();
        (_animatingGem, _hand) = (null, null);
        foreach (var effect in _activeHintVfxTemplates)
        {
            ObjectPoolManager.ReturnToPool(effect);
            // Highlights hang under the gems they light, so they are moved out, or they would go
            // wherever those gems go.
            effect.Transform.SetParent(ObjectPoolManager.PoolRoot.Transform);
        }

        _activeHintVfxTemplates.Clear();
    }
}
