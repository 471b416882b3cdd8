namespace QuorVale.UI;

/// <summary>The screen that feeds a <see cref="ScrollSnapTemplate"/>.</summary>
public interface IScrollSnap
{
    /// <summary>Must call <see cref="ScrollSnapTemplate.SetTemplate"/>.</summary>
    Task PreloadTemplateAsync(ScrollSnapTemplate scroller);

    /// <summary>The list is ready for its models.</summary>
    void OnUpdateData(ScrollSnapTemplate scroller);
}
