using System.Globalization;
using QuorVale.Game.Abilities;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Hands the player so many ability points.</summary>
public sealed class TutorialActionAddAPPoint() : TutorialActionBase(TutorialActionType.AddAPPoint)
{
    public override void Execute()
    {
        Required<AbilityAreaUI>().FTUEAddAPPoints(int.Parse(RawValue, CultureInfo.InvariantCulture));
        Complete();
    }
}
