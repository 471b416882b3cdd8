using System.Collections;

namespace QuorVale.Core;

/// <summary>A singleton that survives a reset of the locator and wants to hear of scene loads.</summary>
public interface IMultiSceneSingleton
{
    IEnumerator HandleNewSceneLoaded();
}
