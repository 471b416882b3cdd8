using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>What a <see cref="TouchPanelInput"/> has read, for whoever it steers. Distances are fractions of the screen's width.</summary>
public sealed class TouchPanelInputShareData : SharedAsset
{
    /// <summary>The one through which the recruit screen's panel turns the carousel of baseballers.</summary>
    public static TouchPanelInputShareData Shared => Assets.Shared(nameof(TouchPanelInputShareData), () => new TouchPanelInputShareData());

    /// <summary>The last step of the drag; 0 when none runs.</summary>
    public float DeltaHorizonMoveByPercentScreen { get; set; }

    /// <summary>From the beginning of the last drag to its end; rightwards is positive.</summary>
    public float PointerDownToUpInScreenWidthPercent { get; set; }

    public Action? OnBeginDragEvent { get; set; }

    public Action? OnDragEvent { get; set; }

    public Action? OnEndDragEvent { get; set; }

    public Action? OnClickEvent { get; set; }
}
