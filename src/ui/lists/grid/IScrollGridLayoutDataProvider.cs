using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Makes the objects of a <see cref="QuorScrollGridLayout"/> as they come into view, or none, and takes them back.</summary>
public interface IScrollGridLayoutDataProvider
{
    /// <summary>Whether the last row of each section is filled up with placeholders.</summary>
    bool ShouldCreatePlaceholderEntries { get; }

    int GetNumSections();

    int GetNumEntriesInSection(int sectionIndex);

    UiRect? CreateEntry(GridEntryIndex gridEntryIndex, SceneObject parent);

    void UncreateEntry(UiRect entry, GridEntryIndex gridEntryIndex);

    UiRect? CreatePlaceholderEntry(GridEntryIndex gridEntryIndex, SceneObject parent);

    void UncreatePlaceholderEntry(UiRect entry, GridEntryIndex gridEntryIndex);

    UiRect? CreateSectionHeader(int sectionIndex, SceneObject parent);

    void UncreateSectionHeader(UiRect sectionHeader, int sectionIndex);
}
