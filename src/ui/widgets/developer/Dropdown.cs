using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A choice among a few texts, for the developer's panel. It shows the chosen one, and a click chooses the next.</summary>
public sealed class Dropdown : Button
{
    public required Label Caption { get; init; }

    public required List<string> Options { get; init; }

    public Callbacks<int> ValueChanged { get; } = new();

    public int Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshShownValue();
                ValueChanged.Invoke(value);
            }
        }
    }

    public void RefreshShownValue() => Caption.Text = Options[Value];

    public override void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            Value = (Value + 1) % Options.Count;
        }
    }
}
