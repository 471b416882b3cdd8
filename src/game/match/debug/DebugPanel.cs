using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Shows and hides the designers' text panels.</summary>
internal static class DebugPanel
{
    private const int FirstConcept = 1;

    /// <summary>The first concept's stat panel stands where the text would be.</summary>
    private static readonly Vector3 FirstConceptShift = new(0, -100, 0);

    public static void Show(SceneObject? panel, bool isShown, int concept)
    {
        if (concept == FirstConcept)
        {
            panel?.Transform.LocalPosition += FirstConceptShift;
        }

        panel?.SetActive(isShown);
    }
}
