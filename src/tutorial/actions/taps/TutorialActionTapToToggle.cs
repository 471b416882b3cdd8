/*
 * Points at a toggle and completes when it reports being on. A missing toggle, or one already on,
 * completes at once. The listener is added only while the action is awaited, but the pointing
 * happens either way.
 */
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a toggle to be switched on. Value: its path.</summary>
public sealed class TutorialActionTapToToggle() : TapAction(TutorialActionType.TapToToggle)
{
    public override void Execute()
    {
        if (TutorialObjectCollection.Find(RawValue)?.Get<Toggle>() is not { IsOn: false } toggle)
        {
            Complete();
            return;
        }

        if (IsAwaited)
        {
            toggle.ValueChanged.AddListener(ToggleClicked);
            OnDispose(() => toggle.ValueChanged.RemoveListener(ToggleClicked));
        }

        PointAt(toggle);
    }

    private void ToggleClicked(bool isOn)
    {
        if (isOn)
        {
            Complete();
        }
    }
}
