namespace QuorVale.UI;

/// <summary>The page of a home tab that has no content yet.</summary>
public sealed class CommingSoonScreenUIModal : UIModal;
