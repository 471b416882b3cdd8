using QuorVale.Runtime;

namespace QuorVale.Screens;

/// <summary>Lets a list of views grow to what is to be shown, and be reused afterwards.</summary>
public static class ViewPool
{
    /// <summary>Gives that many views, active, making those that are missing and hiding the rest.</summary>
    public static List<T> ShowFirst<T>(this List<T> views, int count, T template, Transform parent)
        where T : Component
    {
        while (views.Count < count)
        {
            views.Add(template.Instantiate(parent));
        }

        for (var index = 0; index < views.Count; index++)
        {
            views[index].SetActive(index < count);
        }

        return views[..count];
    }
}
