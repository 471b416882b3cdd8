using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>A panel that stretches over a block of cells.</summary>
public sealed class VFXPanelIdentifier : Behaviour
{
    public void SetTileScale(int horizontalScale, int verticalScale, float tileSize) =>
        UiRect.Size = new Vector2(horizontalScale, verticalScale) * tileSize;
}
