/*
 * Keeps a chosen index into its options and opens a copy of the template to pick another. A click
 * shows or hides that copy, and a row's toggle leads to Choose, which closes it, updates the
 * caption and tells the listeners. Rows are built at each Show, so options added while the list is
 * open appear only at the next one, and the caption needs RefreshShownValue.
 */
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Content.Engine;

/// <summary>Shows the chosen option, and on a click a list of all, made from its hidden template.</summary>
public sealed class DropdownList : Button
{
    private UiRect? _list;

    public required Label CaptionText { get; init; }

    public required UiRect Template { get; init; }

    /// <summary>The label of the template's one row.</summary>
    public required Label ItemText { get; init; }

    public List<string> Options { get; } = [];

    public Callbacks<int> ValueChanged { get; } = new();

    public bool IsExpanded => _list is not null;

    public int Value { get; private set; }

    public void Choose(int index)
    {
        // Compared before Value is overwritten; picking the current option closes the list without
        // telling listeners.
        var hasChanged = index != Value;
        Value = index;
        Hide();
        RefreshShownValue();
        if (hasChanged)
        {
            ValueChanged.Invoke(index);
        }
    }

    /// <summary>
    /// An index outside the options gives an empty caption, not an exception.
    /// </summary>
    public void RefreshShownValue() => CaptionText.Text = Options.ElementAtOrDefault(Value) ?? "";

    public void Show()
    {
        Hide();
        _list = Template.Instantiate(Transform).Named("List");
        var content = _list.Require<ScrollView>().Content;
        var row = content.GetChild(0).UiRect;
        for (var index = 0; index < Options.Count; index++)
        {
            AddRow(row.Instantiate(content), index);
        }

        content.SetSize(0, row.SizeDelta.Y * Options.Count);
        // The row that served as the pattern stays in the content, hidden beside its copies.
        row.SetActive(false);
        _list.SetActive(true);
    }

    public void Hide()
    {
        _list?.SceneObject.Destroy();
        _list = null;
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            (IsExpanded ? Hide : (Action)Show)();
        }
    }

    protected override void OnStart() => RefreshShownValue();

    private void AddRow(UiRect row, int index)
    {
        // Rows stack downwards: at a height of 20, index 2 sits at -40.
        row.Named($"Item {index}").SetAnchor(AnchorPreset.TopStretch).SetPivot(Anchor.Top).SetAnchoredPosition(0, -index * row.SizeDelta.Y);
        row.GetInChildren<Label>(includeInactive: true)?.Text = Options[index];
        var toggle = row.Require<Toggle>();
        toggle.SetWithoutNotice(index == Value);
        // The toggle's new state is ignored, so clicking the row that is already on chooses it
        // too.
        toggle.ValueChanged.AddListener(_ => Choose(index));
    }
}
