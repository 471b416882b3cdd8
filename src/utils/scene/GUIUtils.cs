using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Hands pointer events on to the handlers above an element.</summary>
public static class GUIUtils
{
    /// <summary>
    /// Acts on every handler of the nearest ancestor that has any; when recursive, on those of all ancestors, nearest first.
    /// </summary>
    public static void DoForParents<T>(Transform transform, Action<T> action, bool recursive = false)
        where T : class
    {
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            var handled = false;
            for (var i = 0; i < parent.SceneObject.Components.Length; i++)
            {
                if (parent.SceneObject.Components[i] is T handler)
                {
                    action(handler);
                    handled = true;
                }
            }

            if (handled && !recursive)
            {
                return;
            }
        }
    }

    /// <summary>A hook for authoring tools; the running game shows nothing.</summary>
    public static void DisplayDialog(string title, string message, string? button = null)
    {
    }
}
