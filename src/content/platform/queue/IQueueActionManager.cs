namespace QuorVale.Content;

/// <summary>Runs actions one after another.</summary>
public interface IQueueActionManager
{
    void Init();

    void AddAction(IQueueAction action);

    /// <summary>The action under way stays.</summary>
    void RemoveAllAction();

    /// <summary>To be called once a frame.</summary>
    void DoUpdate();
}
