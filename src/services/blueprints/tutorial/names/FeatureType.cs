namespace QuorVale.Services.Blueprints;

/// <summary>The features that a task can keep locked, spelt as in the task table.</summary>
public enum FeatureType : byte
{
    None,
    summon,
    shop,
    tournament,
    challenge,
    achievement,
    dailyquest,
    league,
    clan,
}
