using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a tap anywhere. Value: the seconds after which it goes on without one, if any.</summary>
public sealed class TutorialActionTapOrAutoSkip() : TutorialActionBase(TutorialActionType.TapOrAutoSkip)
{
    public override void Execute()
    {
        var skip = Overlay.ButtonSkip;
        skip.SetActive(true);
        skip.Clicked.AddListener(Complete);
        var dialog = ServiceLocator.IsSet<TutorialDialogView>() ? ServiceLocator.Get<TutorialDialogView>() : null;
        dialog?.ShowTapPrompt(true);
        OnDispose(() =>
        {
            skip.Clicked.RemoveListener(Complete);
            skip.SetActive(false);
            dialog?.ShowTapPrompt(false);
        });
        if (ActionValue.Decimal(RawValue) is > 0 and var seconds)
        {
            CompleteAfter(seconds);
        }
    }
}
