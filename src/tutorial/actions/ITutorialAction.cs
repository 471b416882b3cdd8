using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>One kind of thing that a sub-action does or waits for. The same object serves every sub-action of its type.</summary>
public interface ITutorialAction : IDisposable
{
    TutorialActionType Type { get; }

    void SetData(TutorialActionArguments data);

    void Execute();

    void AddOnCompleteListener(Action callback);
}
