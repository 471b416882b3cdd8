using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Team;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>The trainer and what he says.</summary>
public sealed class TutorialDialogView : Behaviour
{
    /// <summary>How far inside the bubble's lower edge a tucked prompt keeps.</summary>
    private const float PromptInset = 14;

    /// <summary>Screens open and fill in during a line's first moments, so the trainer looks every frame until then.</summary>
    private const double SettlingSeconds = 0.6;

    /// <summary>After that, a look a few times a second follows what changes, at a fraction of the cost.</summary>
    private const double SecondsBetweenLooks = 0.1;

    private double _shownAt;
    private double _lookedAt;

    private string _reserveName = "";

    /// <summary>The height that the table gives; the dialog stands there unless that hides what the lesson shows.</summary>
    private float _preferredOffset;

    /// <summary>The prompt's place below the bubble, and how far up it goes to lie within the bubble's frame.</summary>
    private Vector2 _promptHome;
    private float _promptTuck;

    /// <summary>The message's box, and the box that leaves room below it for a tucked prompt.</summary>
    private (Vector2 Position, Vector2 Size) _messageHome;
    private (Vector2 Position, Vector2 Size) _messageAboveTuck;

    public required SceneObject DialogRoot { get; init; }
    public required Graphic TapBlocker { get; init; }
    public required Image TrainerPicture { get; init; }

    /// <summary>The trainer at full height, standing in for the picture when a scene has him stand beside the message.</summary>
    public required Image TrainerFigure { get; init; }
    public required UiRect MessageBox { get; init; }
    public required Label Message { get; init; }
    public required SceneObject TapToContinue { get; init; }

    public void ShowDialog(TutorialStepTrainerData data)
    {
        HideDialog();
        if (data.TrainerMessage.Length == 0)
        {
            return;
        }

        var (text, offset) = TutorialText.ReadMessage(data.TrainerMessage);
        var side = data.TrainerPosition == PositionEnum.Right ? 1 : -1;
        (_preferredOffset, _shownAt) = (offset, Clock.UnscaledTime);
        DialogRoot.UiRect.AnchoredPosition = new Vector2(0, offset);
        TrainerPicture.Sprite = CommonSpriteData.GetTrainerAvatar(data.TrainerAvatar) ?? TrainerPicture.Sprite;
        TrainerFigure.SetActive(false);
        TrainerPicture.SetActive(true);
        PutOnSide(TrainerPicture.UiRect, side);
        PutOnSide(MessageBox, -side);
        Message.Text = FillPlaceholders(text);
        TapToContinue.SetActive(!data.TrainerIgnoreBlockTap);
        TapBlocker.SetActive(!data.TrainerIgnoreBlockTap);
        DialogRoot.SetActive(true);
        StandClear();
    }

    public void HideDialog()
    {
        DialogRoot.SetActive(false);
        TapBlocker.SetActive(false);
    }

    /// <summary>
    /// Centres the message with no picture of the trainer beside it and, when an avatar is given, has the trainer stand below it at
    /// full height. The animations are those that a table lists for him; the figure plays none yet.
    /// </summary>
    public void ShowTrainer(string? avatarId, IReadOnlyDictionary<string, int> animations)
    {
        TrainerFigure.SetActive(false);
        TrainerPicture.SetActive(false);
        MessageBox.AnchoredPosition = MessageBox.AnchoredPosition with { X = 0 };
        if (string.IsNullOrEmpty(avatarId))
        {
            return;
        }

        TrainerFigure.Sprite = CommonSpriteData.GetTrainerAvatar(avatarId) ?? TrainerFigure.Sprite;
        TrainerFigure.SetActive(true);
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        var prompt = (UiRect)TapToContinue.Transform;
        (_promptHome, _promptTuck) = (prompt.AnchoredPosition, (prompt.Size.Y / 2) + PromptInset);
        var message = Message.UiRect;
        _messageHome = (message.AnchoredPosition, message.SizeDelta);
        var top = message.AnchoredPosition.Y + (message.SizeDelta.Y / 2);
        var bottom = _promptHome.Y + _promptTuck + (prompt.Size.Y / 2) - (MessageBox.Size.Y / 2) + (PromptInset / 2);
        _messageAboveTuck = (message.AnchoredPosition with { Y = (top + bottom) / 2 }, message.SizeDelta with { Y = top - bottom });
        HideDialog();
    }

    protected override void OnDestroy() => ServiceLocator.Unset<TutorialDialogView>();

    /// <summary>Screens open, slide and fill in under the trainer, so he keeps looking while he speaks.</summary>
    protected override void OnLateUpdate()
    {
        var now = Clock.UnscaledTime;
        if (now - _shownAt < SettlingSeconds || now - _lookedAt >= SecondsBetweenLooks)
        {
            StandClear();
        }
    }

    /// <summary>
    /// Moves the dialog up or down, off whatever text or control it would hide, the lesson's own above all. The prompt hangs below the
    /// bubble; where it would lie over something wherever the dialog stood, it is tucked into the bubble, so that it never seems to
    /// speak of what is under it.
    /// </summary>
    private void StandClear()
    {
        if (!DialogRoot.ActiveInHierarchy || GetInParents<TutorialCanvasUI>() is not { } canvas || Footprint() is not { } footprint)
        {
            return;
        }

        _lookedAt = Clock.UnscaledTime;
        var root = DialogRoot.UiRect;
        var unitsPerOffset = root.Parent?.WorldScale.Y ?? 1;
        var obstacles = DialogPlacement.ObstaclesInSight(canvas.Transform);
        var current = root.AnchoredPosition.Y;
        var tucked = DialogPlacement.Choose(current, _preferredOffset, footprint.Solid, unitsPerOffset, obstacles);
        var hanging = footprint.Prompt is { } prompt
            ? DialogPlacement.Choose(current, _preferredOffset, [.. footprint.Solid, prompt], unitsPerOffset, obstacles)
            : tucked;
        var isTucked = hanging.Cost > tucked.Cost;
        root.AnchoredPosition = root.AnchoredPosition with { Y = isTucked ? tucked.Offset : hanging.Offset };
        ((UiRect)TapToContinue.Transform).AnchoredPosition = new Vector2(0, isTucked ? _promptHome.Y + _promptTuck : _promptHome.Y);
        (Message.UiRect.AnchoredPosition, Message.UiRect.SizeDelta) = isTucked ? _messageAboveTuck : _messageHome;
    }

    /// <summary>
    /// Where the bubble and the trainer stand, and the prompt when it hangs below the bubble, once the bubble has popped up to its full
    /// size; none while it is too small to tell.
    /// </summary>
    private (List<DialogPlacement.Part> Solid, DialogPlacement.Part? Prompt)? Footprint()
    {
        var pop = MessageBox.LocalScale.X;
        if (pop < 0.05f)
        {
            return null;
        }

        var pivot = MessageBox.WorldRect.Center;
        var bubble = Unpopped(MessageBox.WorldRect);
        var solid = new List<DialogPlacement.Part> { new(bubble) };
        solid.AddRange(new[] { TrainerPicture, TrainerFigure }.Where(trainer => trainer.SceneObject.ActiveInHierarchy)
            .Select(trainer => new DialogPlacement.Part(trainer.UiRect.WorldRect)));
        DialogPlacement.Part? hanging = null;
        if (TapToContinue.ActiveInHierarchy && TapToContinue.Transform is UiRect prompt)
        {
            var size = Unpopped(prompt.WorldRect).Size;
            var scale = bubble.Height / MessageBox.Size.Y;
            hanging = new(Rect.Around(new Vector2(bubble.Center.X, bubble.Bottom + (_promptHome.Y * scale)), size), HidesNothing: true);
        }

        return (solid, hanging);

        Rect Unpopped(Rect area) => Rect.Around(pivot + ((area.Center - pivot) / pop), area.Size / pop);
    }

    private static void PutOnSide(UiRect piece, int side) =>
        piece.AnchoredPosition = piece.AnchoredPosition with { X = side * MathF.Abs(piece.AnchoredPosition.X) };

    private static string NameOfThirdBatter() =>
        CoreDependencyContext.TryGet<TeamUIBattingOrderPage>(out var page) ? NameOf(page.BaseballerUIDisplayerList[2].BaseballerID) : "";

    private static string NameOf(string? baseballerId) =>
        baseballerId is not null && CoreDependencyContext.TryGet<BaseballerData>(out var data)
        ? data.GetBaseBallerRecord(baseballerId)?.Visual.ShortName ?? ""
        : "";

    private string FillPlaceholders(string text)
    {
        // Kept, because the recruit is still spoken of once he has left the reserves.
        _reserveName = _reserveName.Length > 0 ? _reserveName : NameOf(ReserveCardAction.FirstReservePitcher?.BaseballerID);
        return text
            .Replace("#BaseballerReverse#", _reserveName)
            .Replace("#BaseballerFormation#", NameOfThirdBatter())
            .Replace("#User#", CoreDependencyContext.TryGet<PlayerDataMaster>(out var player) ? player.PlayerData.UserName.Value : "");
    }
}
