namespace QuorVale.Content.Engine;

/// <summary>Marks the data that a modal is filled from.</summary>
public interface IScreenData;

/// <summary>Marks the data of a small popup.</summary>
public interface IPopupData;
