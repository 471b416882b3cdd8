namespace QuorVale.Core;

/// <summary>A shared list without duplicates. It announces nothing.</summary>
public abstract class ListVariable<T> : SharedAsset
{
    public List<T> Data { get; } = [];

    public void Add(T instance)
    {
        if (!Data.Contains(instance))
        {
            Data.Add(instance);
        }
    }

    public void Remove(T instance) => Data.Remove(instance);

    public void Clear() => Data.Clear();
}

/// <summary>A shared list of references.</summary>
public class ClassListVariable<T> : ListVariable<T>
    where T : class;

/// <summary>A shared list of values.</summary>
public class StructListVariable<T> : ListVariable<T>
    where T : struct;
