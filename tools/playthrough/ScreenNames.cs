using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Driver;

/// <summary>What the screens that a player sees are called.</summary>
public static class ScreenNames
{
    /// <summary>What a popup made from a template carries after its template's name.</summary>
    private const string CopySuffix = "(Clone)";

    /// <summary>The topmost page or popup that draws anything, or null when only scenes are in sight.</summary>
    public static string? TopModal() =>
        UiTree.Visible().Select(graphic => graphic.GetInParents<UIModal>()).OfType<UIModal>().LastOrDefault() is { } top
            ? WithoutCopySuffix(top.Name)
            : null;

    /// <summary>The loaded scenes, but for the one that lives across loads and holds no screen of its own.</summary>
    public static IEnumerable<string> Scenes()
    {
        foreach (var scene in Runtime.Scenes.All.ToArray())
        {
            if (scene != Runtime.Scenes.Persistent && scene.Name.Length > 0)
            {
                yield return scene.Name;
            }
        }
    }

    /// <summary>The topmost page or popup, or else the scene loaded last.</summary>
    public static string InSight() => TopModal() ?? Scenes().LastOrDefault() ?? "";

    public static string WithoutCopySuffix(string name) => name.Replace(CopySuffix, "", StringComparison.Ordinal);
}
