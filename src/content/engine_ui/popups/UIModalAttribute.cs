namespace QuorVale.Content.Engine;

/// <summary>Gives a modal class its id in the table of template names.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UIModalAttribute(string modalId) : Attribute
{
    public string ModalId => modalId;
}
