/*
 * Builds the reward summary screen and the items that show single rewards. Build stacks the chest,
 * the headings, a row, a grid and the close button, and wires that button to
 * RewardsUI.ButtonClose. Row and grid both come from Group, which gives each its own item
 * template, able to show either a baseballer's card or the panel from CurrencyItem. Both start
 * without rewards until RewardsUI.SetData fills one of them.
 */
using System.Numerics;
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Rewards;

/// <summary>The summary of rewards, and the items that it and the level screen are made of.</summary>
internal static class RewardsTemplate
{
    /// <summary>
    /// Sizes the grid's cells, the item box and the currency panel alike, so that a change here
    /// keeps all three in step.
    /// </summary>
    private static readonly Vector2 Cell = new(Sizes.CardWidth, Sizes.CardHeight);

    /// <summary>
    /// The row is capped at the same constant that RewardsUI uses to choose between row and grid,
    /// so the two cannot drift apart. The close button starts locked, and RewardsUI unlocks it
    /// after its delay.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.RewardsUI))]
    public static SceneObject Build() => Popup.Bare(
            nameof(RewardsUI),
            Sunburst("Rays", Palette.Gold.WithAlpha(0.3f), 1400),
            Particles("Confetti", Effects.Confetti).At(Anchor.Center, 0, 200),
            Column(
                "Summary",
                Gap.Large,
                Icon("Chest", "chest_open", 260).Bobbing(),
                Ribbon("Congrats", "Congratulations!").Sized(860, 140),
                Label("EarnRewards", TextRole.Heading, "You have earned"),
                Group(Row("Row", Gap.Large), RewardsUI.MostInARow, givesEveryResourceACell: false).As(out var row),
                Group(Grid("Grid", 4, Cell, Gap.Small).Also(grid => grid.AlignLastRow = true), int.MaxValue, givesEveryResourceACell: true)
                    .As(out var grid),
                Button("Close", "Collect", Tone.Yellow).Large().Also(button => button.Interactable = false).As(out var close)))
        .With(new RewardsUI { ViewID = nameof(RewardsUI), BigGroupRoot = row, Root = grid, BtnClose = close }.As(out var screen))
        .Wiring(close, screen.ButtonClose);

    /// <summary>A small item for a row of prizes, under the stars that earn it.</summary>
    public static RewardStarsItem StarsItem() => Column(
            "Reward",
            Gap.None,
            Stars("Stars", 3, 34).As(out var stars),
            Icon("Icon", "gift", 92).As(out var icon),
            Label("Value", TextRole.Number).InSize(40).As(out var value))
        .Wide(170).SceneObject.Add(new RewardStarsItem { ListStars = stars, Icon = icon, Value = value });

    /// <summary>
    /// This item has a name label, so RewardItemBase writes the reward's name too. It is given no
    /// claimed mark, so that step is skipped.
    /// </summary>
    private static RewardItemBase CurrencyItem() => Panel(
            "Currency",
            Surface.Raised,
            Glow("Glow", Tone.Blue.Light.WithAlpha(0.5f), 260).At(Anchor.Center, 0, 50),
            Icon("Icon", "gift", 160).At(Anchor.Center, 0, 56).As(out var icon),
            Label("Value", TextRole.Number).InSize(60).AcrossBottom(70, above: 76, sides: Gap.Small).As(out var value),
            Label("Name", TextRole.Tag).InSize(30).AcrossBottom(40, above: 34, sides: Gap.Small).As(out var name))
        .Sized(Cell.X, Cell.Y).SceneObject.Add(new RewardItemBase { Icon = icon, Value = value, NameLabel = name });

    /// <summary>
    /// The group sits on the layout's own object, because it adds its items under its own Transform
    /// and the layout arranges them there. The template stays outside the layout: SetData destroys
    /// the children before adding new ones, and would destroy a template placed among them.
    /// </summary>
    private static GroupItemRewards Group(LayoutGroup layout, int most, bool givesEveryResourceACell) => layout.SceneObject.Add(new GroupItemRewards
    {
        MaxItemInGroup = most,
        GivesEveryResourceACell = givesEveryResourceACell,
        Item = Box("Item").Sized(Cell.X, Cell.Y)
            .Add(new RewardItemModeUI { BaseballerItem = CharacterCardTemplate.Build(), CurrencyItem = CurrencyItem() }),
    });
}
