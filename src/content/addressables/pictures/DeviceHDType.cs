using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Chooses between the two definitions in which on-demand pictures exist.</summary>
public static class DeviceHDType
{
    static DeviceHDType() => ProcessState.OnReset(() => IsHD = true);

    public static bool IsHD { get; set; } = true;
}
