/*
 * Checks the layout and recycling of a grid that is split into sections with headers. Show builds
 * a grid of 200-unit entries in a view of 1000 and gives it a Provider, which makes the objects
 * the grid asks for and destroys those it gives back. The Provider keeps the living objects by
 * name, so the tests can look up an entry's place, count what was made, and notice anything made
 * twice or returned twice.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

public sealed class SectionedGridTests : IDisposable
{
    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Columns_share_the_width_and_placeholders_fill_the_last_row()
    {
        var (grid, provider) = Show(10);

        // The margins leave 960. Four entries need 4 x 200 + 3 x 10 = 830 and five would need
        // 1040, so there are four columns; the spare 160 makes three gaps of 53.3, and the second
        // entry starts at 20 + 253.3.
        Assert.Equal([20, 273, 527, 780], Enumerable.Range(0, 4).Select(i => MathF.Round(provider.Live[$"(0, {i})"].WorldRect.Left)));
        // Ten entries leave two of the twelve places in three rows empty.
        Assert.Equal(["Blank (0, 10)", "Blank (0, 11)"], provider.Live.Keys.Where(name => name.StartsWith('B')));

        // A wider view with as many columns only moves what is there; a header keeps the width it was made with.
        grid.ScrollRect.Wide(1050);
        _stage.Step();
        Assert.Equal((4, 290f, 960f), (grid.NumColumns, MathF.Round(provider.Live["(0, 1)"].WorldRect.Left), provider.Live["Header 0"].Size.X));

        // The margins leave 460, room for two columns (410) but not three (620). Ten entries fill
        // five rows of two, so no placeholder is needed.
        grid.ScrollRect.Wide(500);
        _stage.Step();
        Assert.Equal(2, grid.NumColumns);
        Assert.DoesNotContain(provider.Live.Keys, name => name.StartsWith('B'));
    }

    [Fact]
    public void Scrolling_makes_each_entry_once_and_gives_it_back_and_an_empty_last_section_cuts_nothing_off()
    {
        var (grid, provider) = Show(40, 0, 38, 0);
        // Six rows of four entries.
        Assert.Equal(24, provider.EntriesMade);

        // Goes from the top (1) to the bottom (0) in small moves, so that the rows pass through
        // the view one after another; a long jump could pass over rows without making them.
        for (var step = 100; step >= 0; step--)
        {
            grid.ScrollRect.VerticalPosition = step / 100f;
            _stage.Step();
            Assert.InRange(provider.Live.Count, 16, 28);
        }

        // Built from the top, the grid also made the row below the view, which the first scroll gave back and a later one made again.
        Assert.Equal(78 + 4, provider.EntriesMade);
        // World height 0 is the bottom edge of the view, so the last entry is wholly in view at
        // the end of the scroll.
        Assert.Equal(0, provider.Live["(2, 37)"].WorldRect.Bottom, 0.1f);
        Assert.DoesNotContain("Header 0", provider.Live.Keys);

        // Scrolling makes the header of the section after the last entry in view; a rebuild makes only those of the sections in view.
        Assert.Contains("Header 3", provider.Live.Keys);
        grid.DataChanged();
        Assert.Equal(["Header 2"], provider.Live.Keys.Where(name => name.StartsWith('H')));

        var live = provider.Live.Count;
        var next = new Provider([]);
        grid.SetDataProvider(next);
        // The grid hands what it still holds to the new provider and not to the one that made it.
        // The new one has no sections, so nothing else reaches it.
        Assert.Equal(live, next.Strangers);
    }

    private (QuorScrollGridLayout Grid, Provider Provider) Show(params int[] sections)
    {
        // The margins are set on the template's layout, before it is copied; the grid returned is
        // the one found in the copy.
        var template = ListViews.SectionedGrid("Grid", new Vector2(200), out var layout);
        (layout.MarginLeft, layout.MarginRight, layout.MinHorizontalSpacing, layout.HeaderHeight) = (20, 20, 10, 50);
        var (grid, provider) = (_stage.Show(template).GetAllInChildren<QuorScrollGridLayout>()[0], new Provider(sections));
        grid.SetDataProvider(provider);
        _stage.Step();
        return (grid, provider);
    }

    private sealed class Provider(int[] sections) : IScrollGridLayoutDataProvider
    {
        public Dictionary<string, UiRect> Live { get; } = [];

        public int EntriesMade { get; private set; }

        /// <summary>Objects given back to this provider that another one made.</summary>
        public int Strangers { get; private set; }

        public bool ShouldCreatePlaceholderEntries => true;

        public int GetNumSections() => sections.Length;

        public int GetNumEntriesInSection(int sectionIndex) => sections[sectionIndex];

        public UiRect CreateEntry(GridEntryIndex gridEntryIndex, SceneObject parent)
        {
            EntriesMade++;
            return Make($"{gridEntryIndex}", parent);
        }

        public UiRect CreatePlaceholderEntry(GridEntryIndex gridEntryIndex, SceneObject parent) => Make($"Blank {gridEntryIndex}", parent);

        public UiRect CreateSectionHeader(int sectionIndex, SceneObject parent) => Make($"Header {sectionIndex}", parent);

        public void UncreateEntry(UiRect entry, GridEntryIndex gridEntryIndex) => Drop(entry);

        public void UncreatePlaceholderEntry(UiRect entry, GridEntryIndex gridEntryIndex) => Drop(entry);

        public void UncreateSectionHeader(UiRect sectionHeader, int sectionIndex) => Drop(sectionHeader);

        private UiRect Make(string name, SceneObject parent)
        {
            // Add throws when the name is still alive, so an entry made twice without being given
            // back fails the test.
            Live.Add(name, SceneObject.Ui(name).UiRect);
            parent.Containing(Live[name]);
            return Live[name];
        }

        /// <summary>
        /// An object missing from Live was either returned before or made by another provider.
        /// Destroying at once tells them apart: the first is dead by now and fails, the second is
        /// alive and counts as a stranger.
        /// </summary>
        private void Drop(UiRect made)
        {
            if (!Live.Remove(made.Name))
            {
                Assert.True(made.IsAlive(), $"{made.Name} was given back twice.");
                Strangers++;
            }

            made.DestroyNow();
        }
    }
}
