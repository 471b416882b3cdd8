/*
 * Pairs two values and picks one by the layout in force whenever it is read.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A value for the desktop layout and one for the phone layout.</summary>
[Authored]
public class PlatformDependentValue<T>(T valueDesktop, T valuePhone)
{
    public T ValueDesktop { get; set; } = valueDesktop;

    public T ValuePhone { get; set; } = valuePhone;

    /// <summary>
    /// With 10 for desktop and 20 for phone, the phone layout reads 20. A new platform needs its
    /// own case here, or reading throws.
    /// </summary>
    public T Value => LayoutPlatformConfig.LayoutPlatform switch
    {
        LayoutPlatformType.Desktop => ValueDesktop,
        LayoutPlatformType.Phone => ValuePhone,
        var other => throw new InvalidOperationException($"Unexpected LayoutPlatformType: {other}"),
    };

    /// <summary>
    /// The result is a plain value that does not follow later platform changes.
    /// </summary>
    public static implicit operator T(PlatformDependentValue<T> pair) => pair.Value;
}

/// <inheritdoc/>
public sealed class PlatformDependentFloat(float valueDesktop, float valuePhone) : PlatformDependentValue<float>(valueDesktop, valuePhone);
