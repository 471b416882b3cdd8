/*
 * Answers the parent's layout with the sizes for the platform in force. The platform is looked up
 * at each measurement, so a switch shows the next time the parent measures.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Tells the parent's layout what size the object wants on the layout platform in force.</summary>
public sealed class PlatformDependentLayoutElement : LayoutBehaviour, ILayoutSource, IOptionalLayoutMember
{
    /// <summary>
    /// Fills both axes, so a size that a template leaves out states no wish.
    /// </summary>
    private static readonly Vector2 Unset = new(SizeWish.Unset);

    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public Vector2 MinSizeDesktop { get; init; } = Unset;

    public Vector2 MinSizePhone { get; init; } = Unset;

    public Vector2 PreferredSizeDesktop { get; init; } = Unset;

    public Vector2 PreferredSizePhone { get; init; } = Unset;

    public PlatformDependentFloat FlexibleWidth { get; init; } = new(SizeWish.Unset, SizeWish.Unset);

    public PlatformDependentFloat FlexibleHeight { get; init; } = new(SizeWish.Unset, SizeWish.Unset);

    public int LayoutPriority { get; set => Change(ref field, value); } = 1;

    /// <summary>
    /// Only Desktop is tested for, so the phone sizes serve any other platform.
    /// </summary>
    public Vector2 MinSize => LayoutPlatformConfig.IsDesktop ? MinSizeDesktop : MinSizePhone;

    public Vector2 PreferredSize => LayoutPlatformConfig.IsDesktop ? PreferredSizeDesktop : PreferredSizePhone;

    /// <summary>
    /// Combines minimum, preferred and flexible size for one axis. The flexible pair turns into a
    /// plain float here through its implicit conversion, which picks the platform's value and
    /// throws for a platform that it does not know.
    /// </summary>
    public SizeWish Measure(Axis axis) =>
        new(MinSize.Along(axis), PreferredSize.Along(axis), axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight);
}
