namespace QuorVale.Services.Blueprints;

/// <summary>A collection that builds its lookups from a delivered table or from data packaged with the game.</summary>
public interface IBlueprintElement
{
    void Init(bool usingLocal);

    void Load();

    void LoadDummyData();
}
