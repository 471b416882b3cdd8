using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Sets a toggle with or without telling its listeners.</summary>
public static class ToggleExtensions
{
    /// <summary>Only this toggle is silenced: one of its group that goes off because of it still says so.</summary>
    public static void SetIsOn(this Toggle toggle, bool isOn, bool invokeCallbacks)
    {
        var listeners = toggle.ValueChanged;
        toggle.ValueChanged = invokeCallbacks ? listeners : new();
        try
        {
            toggle.IsOn = isOn;
        }
        finally
        {
            toggle.ValueChanged = listeners;
        }
    }
}
