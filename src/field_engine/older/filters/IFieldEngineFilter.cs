namespace QuorVale.FieldEngine;

/// <summary>Sorts the duel between batter and pitcher into one of a few numbered cases.</summary>
public interface IFieldEngineFilter
{
    int Filter(IFieldEngine fieldEngine);
}
