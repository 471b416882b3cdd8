using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Shows either the effect of a victory or that of a defeat.</summary>
public sealed class UIVfxEndGame : QuorBehaviour
{
    public required SceneObject VictoryObject { get; init; }
    public required SceneObject DefeatObject { get; init; }

    public void Setup(bool isVictory)
    {
        VictoryObject.SetActive(isVictory);
        DefeatObject.SetActive(!isVictory);
    }
}
