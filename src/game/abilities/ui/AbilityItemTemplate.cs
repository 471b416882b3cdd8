using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Abilities;

/// <summary>The picture of an ability, for the bar, its panels and the roster's screens.</summary>
public static class AbilityItemTemplate
{
    /// <summary>An icon with its number of gems in the corner. The name and the cost go to the labels given.</summary>
    public static AbilityItemUI Build(string name, float size, Label? title = null, Label? cost = null)
    {
        var icon = Icon(name, (Sprite?)null, size)
            .Containing(Corner("Number", size).As(out var number), Corner("Extra", size).As(out var extra));
        return icon.SceneObject.Add(new AbilityItemUI
        {
            ImageIcon = icon,
            TextNumber = number,
            TextExtra = extra,
            TextName = title,
            TextAPCost = cost,
        });
    }

    /// <summary>A number of ability points behind their bolt.</summary>
    public static StackLayout Points(string name, float size, out Label amount) =>
        Row(name, Gap.None, Icon("Bolt", "bolt", size * 0.9f), amount = Label("Amount", TextRole.Number, "0").InSize(size));

    private static Label Corner(string name, float iconSize) =>
        Label(name, TextRole.Value).InSize(MathF.Max(Sizes.LeastText, iconSize * 0.36f)).At(Anchor.BottomRight, 10, -2);
}
