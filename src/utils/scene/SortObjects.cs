/*
 * Sorts with two shared comparers, one by name under the current culture and one by the X of the
 * position. Arrays and lists are sorted in place, while children are moved through their sibling
 * index.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Orders an object's children, or a list of components, by name or from left to right.</summary>
public static class SortObjects
{
    private static readonly Comparer<Component> ByName =
        Comparer<Component>.Create((a, b) => StringComparer.CurrentCulture.Compare(a.Name, b.Name));

    private static readonly Comparer<Component> ByX =
        Comparer<Component>.Create((a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));

    public static void SortByName(SceneNode parent) => SortChildren(parent.Transform, ByName);

    public static void SortByXAxis(SceneNode parent) => SortChildren(parent.Transform, ByX);

    public static void SortByName<T>(T[] components)
        where T : Component => Array.Sort<T>(components, ByName);

    public static void SortByXAxis<T>(T[] components)
        where T : Component => Array.Sort<T>(components, ByX);

    public static void SortByXAxis<T>(List<T>? components)
        where T : Component => components?.Sort(ByX);

    private static void SortChildren(Transform parent, IComparer<Transform> order)
    {
        // Places are settled from index 0 upward, so a move never disturbs earlier ones: C, A, B
        // becomes A, C, B, then A, B, C. The ordered copy stays fixed meanwhile.
        foreach (var (index, child) in parent.Children.ToArray().Order(order).Index())
        {
            if (parent.GetChild(index) != child)
            {
                child.SiblingIndex = index;
            }
        }
    }
}
