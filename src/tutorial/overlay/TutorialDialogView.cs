using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Team;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// The trainer and what he says. The dialog stands at the height that the table gives with each line; the table is measured so that
/// the trainer hides nothing that the player is to read or touch.
/// </summary>
public sealed class TutorialDialogView : Behaviour
{
    private string _reserveName = "";

    public required SceneObject DialogRoot { get; init; }
    public required Graphic TapBlocker { get; init; }
    public required Image TrainerPicture { get; init; }

    /// <summary>The trainer at full height, standing in for the picture when a scene has him stand beside the message.</summary>
    public required Image TrainerFigure { get; init; }
    public required UiRect MessageBox { get; init; }
    public required Label Message { get; init; }

    /// <summary>Says that a tap moves on; shown only while the running action does move on at a tap.</summary>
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
        DialogRoot.UiRect.AnchoredPosition = new Vector2(0, offset);
        TrainerPicture.Sprite = CommonSpriteData.GetTrainerAvatar(data.TrainerAvatar);
        TrainerFigure.SetActive(false);
        TrainerPicture.SetActive(true);
        PutOnSide(TrainerPicture.UiRect, side);
        Message.Text = FillPlaceholders(text);
        TapBlocker.SetActive(!data.TrainerIgnoreBlockTap);
        TapToContinue.SetActive(false);
        DialogRoot.SetActive(true);
    }

    /// <summary>
    /// The prompt follows the action rather than the line: most lines wait for the player to do what they say, and there a prompt
    /// that promises a tap moves on would say something false.
    /// </summary>
    public void ShowTapPrompt(bool isShown) => TapToContinue.SetActive(isShown);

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
        HideDialog();
    }

    protected override void OnDestroy() => ServiceLocator.Unset<TutorialDialogView>();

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
        // The player's name goes in last: put in first, a name typed as one of these marks would be filled in as well. Its angle
        // brackets are shown as typed, not read as tags of the line.
        return text
            .Replace("#BaseballerReverse#", _reserveName)
            .Replace("#BaseballerFormation#", NameOfThirdBatter())
            .Replace("#User#", CoreDependencyContext.TryGet<PlayerDataMaster>(out var player) ? Label.Literal(player.PlayerData.UserName.Value) : "");
    }
}
