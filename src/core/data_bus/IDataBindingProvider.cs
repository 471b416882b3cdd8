namespace QuorVale.Core;

/// <summary>What the registry can do with a channel without knowing its payload type.</summary>
internal interface IDataBindingProvider
{
    void ForgetLastValue();
}
