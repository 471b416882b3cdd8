using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens;

/// <summary>Shows a number of copies of its first child, as a row of stars does.</summary>
public sealed class ChildActiveControl : QuorBehaviour
{
    /// <summary>Makes the children overlap more as their number grows.</summary>
    public bool ControlGroupSpacing { get; init; }

    public void SetChildActive(int number) => SetChildGhostActive(number, number);

    /// <summary>
    /// Shows <paramref name="ghostNumber"/> children, of which those after the first <paramref name="number"/> lose their image.
    /// </summary>
    public void SetChildGhostActive(int number, int ghostNumber)
    {
        while (Transform.ChildCount < ghostNumber)
        {
            Transform.GetChild(0).Instantiate(Transform);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SetActive(i < ghostNumber);
            Transform.GetChild(i).Get<Image>()?.Enabled = i < number;
        }

        if (ghostNumber > 0 && ControlGroupSpacing && TryGet<StackLayout>(out var stack))
        {
            stack.Spacing = -UiRect.Size.Along(stack.Direction) / (ghostNumber + 1);
        }
    }

    public void SetColor(Color color)
    {
        foreach (var child in Transform.Children)
        {
            child.Get<Image>()?.Color = color;
        }
    }
}
