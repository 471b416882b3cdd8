using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Tutorial;

/// <summary>Waits until the screen with that view id is on top.</summary>
public sealed class TutorialActionWaitForViewID() : TutorialActionBase(TutorialActionType.WaitForViewID)
{
    public override void Execute()
    {
        Listen(UIModalHostManager.ScreenIDChange, OnScreenShown);
        OnScreenShown(UIModalHostManager.TopModal?.ViewID ?? "");
    }

    private void OnScreenShown(string viewId)
    {
        if (RawValue.Length == 0 || viewId == RawValue)
        {
            Complete();
        }
    }
}
