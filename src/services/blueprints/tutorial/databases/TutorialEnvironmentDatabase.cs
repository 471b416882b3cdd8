/*
 * Adds a location lookup that throws for an unknown id, whereas the inherited GetDataById returns
 * null.
 */
namespace QuorVale.Services.Blueprints;

/// <summary>The tutorial's environments.</summary>
public sealed class TutorialEnvironmentDatabase : TutorialDatabase<TutorialEnvironmentDatabase, TutorialEnvironmentData>
{
    public string GetLocation(int environmentId) => this[environmentId].Location;
}
