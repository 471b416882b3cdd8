namespace QuorVale.Tutorial;

/// <summary>A script that runs for as long as the sub-action that names it.</summary>
public interface ITutorialCustomAction
{
    void Start(string argument);

    void End();
}
