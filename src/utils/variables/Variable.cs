using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Who may change a variable, and whether loading it restores its initial value.</summary>
public enum ProtectType
{
    FreeToEditInEditorAndRuntime,
    ResetToInitValueAtEnable,
    ReadOnly,
}

/// <summary>A data asset through which components in any scene share a value or an event.</summary>
public abstract class SharedAsset : DataAsset
{
    public string DeveloperDescription { get; init; } = string.Empty;
}

/// <summary>What variables of values and of references have in common.</summary>
public abstract class Variable<T> : SharedAsset
{
    /// <summary>The value that the variable starts with.</summary>
    public T? InitValue { get; init => Current = field = value; }

    public ProtectType ProtectedType { get; init; }

    public bool ActiveLogOnValueChanged { get; init; }

    protected T? Current { get; set; }

    protected override void OnEnable()
    {
        if (ProtectedType == ProtectType.ResetToInitValueAtEnable)
        {
            Current = InitValue;
        }
    }
}
