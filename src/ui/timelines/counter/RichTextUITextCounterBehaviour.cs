namespace QuorVale.UI;

/// <summary>The counter of interface labels, which are the same component as labels in the world.</summary>
public sealed record RichTextUITextCounterBehaviour : RichTextTextCounterBehaviour;
