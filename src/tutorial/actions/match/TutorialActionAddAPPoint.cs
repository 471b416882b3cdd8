using System.Globalization;
using QuorVale.Game.Abilities;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Hands the player so many ability points; without the abilities on screen, it waits for good.</summary>
public sealed class TutorialActionAddAPPoint() : TutorialActionBase(TutorialActionType.AddAPPoint)
{
    public override void Execute()
    {
        var points = int.Parse(RawValue, CultureInfo.InvariantCulture);
        if (Registered<AbilityAreaUI>() is { } abilities)
        {
            abilities.FTUEAddAPPoints(points);
            Complete();
        }
    }
}
