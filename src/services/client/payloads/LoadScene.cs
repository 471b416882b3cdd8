namespace QuorVale.InGameShareData;

/// <summary>Shows or hides the loading overlay. Hiding the match intro is also what starts the match.</summary>
/// <param name="IsShow">Whether the overlay is to be up.</param>
/// <param name="Status">Loading has finished, so the bar may run to its end.</param>
/// <param name="IsShowIntro">The overlay is the match intro, not the loading screen.</param>
public sealed record LoadScene(bool IsShow = false, bool Status = false, bool IsShowIntro = false);
