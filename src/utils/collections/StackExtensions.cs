namespace QuorVale.Common;

/// <summary>Takes elements out of the middle of a stack, keeping the order of the rest.</summary>
public static class StackExtensions
{
    public static void Remove<T>(this Stack<T> myStack, T elementsToRemove) => myStack.Remove<T>([elementsToRemove]);

    public static void Remove<T>(this Stack<T> myStack, ICollection<T> elementsToRemove)
    {
        var bottomToTop = myStack.Where(element => !elementsToRemove.Contains(element)).Reverse().ToList();
        myStack.Clear();
        bottomToTop.ForEach(myStack.Push);
    }
}
