using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The stat panel, to whose score the trails of broken gems fly.</summary>
public interface IGemTrailTarget
{
    bool IsUserChoseNoSwing { get; }

    SceneObject GetTrailTarget(bool isPlayerAsBatter);
}

/// <summary>The first concept's stat panel, where each side has a card for every colour.</summary>
public interface IGemCardTargets
{
    /// <summary>Zero when that side has no such card.</summary>
    Vector3 PositionOfCard(bool isUser, GemType gemType);
}
