/*
 * Collects wishes until a pitch consumes them; HavingCheat tells whether there are any.
 */
namespace QuorVale.FieldEngine;

/// <summary>Debug wishes that replace the rules for the next pitch, and are forgotten after it.</summary>
public sealed class FieldEngineCheat
{
    public bool SwitchBatter { get; set; }
    public bool SwapTeam { get; set; }
    public bool HomeRun { get; set; }
    public bool WinGame { get; set; }
    public List<FieldBase> ListBaseToAddRunner { get; } = [];

    public bool HavingCheat => SwitchBatter || SwapTeam || HomeRun || WinGame || ListBaseToAddRunner.Count > 0;

    public void AddRunnerToBase(FieldBase fieldBase)
    {
        // Asking twice for Base1 keeps one entry, so a single runner is placed there.
        if (!ListBaseToAddRunner.Contains(fieldBase))
        {
            ListBaseToAddRunner.Add(fieldBase);
        }
    }

    public void Reset()
    {
        // The list has no setter, so it is emptied in place.
        ListBaseToAddRunner.Clear();
        SwitchBatter = SwapTeam = HomeRun = WinGame = false;
    }
}
