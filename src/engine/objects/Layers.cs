namespace QuorVale.Runtime;

/// <summary>The layers that scene objects are sorted into, by number and by name. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Everything = ~0;

    public const int Default = 0;
    public const int Ui = 5;
    public const int Models = 8;

    private static readonly Dictionary<int, string> Names = new() { [Default] = "Default", [Ui] = "UI", [Models] = "3D" };

    /// <summary>Empty for a layer without a name.</summary>
    public static string NameOf(int layer) => Names.GetValueOrDefault(layer, string.Empty);

    public static int Named(string name) => Names.FirstOrDefault(entry => entry.Value == name) is { Value: not null } found
        ? found.Key
        : throw new ArgumentException($"No layer is named '{name}'.", nameof(name));

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
