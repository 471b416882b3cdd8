namespace QuorVale.UI;

/// <summary>Marks what an open request can hand to a modal.</summary>
public interface IScreenData;
