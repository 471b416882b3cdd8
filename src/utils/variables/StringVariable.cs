namespace QuorVale.Core;

/// <summary>A shared text. Unlike other references it keeps its value when it is loaded or unloaded.</summary>
public sealed class StringVariable : ClassVariable<string>
{
    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
