namespace QuorVale.Tutorial;

/// <summary>A script that an environment runs when it is set up and when it is reset.</summary>
public interface ITutorialCustomEnvironment
{
    void CustomEnvironment();

    void ResetEnvironment();
}
