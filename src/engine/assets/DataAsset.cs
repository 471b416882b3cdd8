namespace QuorVale.Runtime;

/// <summary>Data that lives outside any scene and is shared, never copied, by the templates that refer to it.</summary>
public abstract class DataAsset : EngineObject
{
    public override string Name { get; set; } = string.Empty;

    public override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            OnDisable();
            IsDestroyed = true;
        }
    }

    internal void Load(string key)
    {
        Name = Name.Length > 0 ? Name : key;
        OnEnable();
    }

    /// <summary>When the asset is first loaded.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }
}
