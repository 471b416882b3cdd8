/*
 * Builds the top row of currency counters with a settings button after them. Build makes its
 * counters through Balance, hands them to a new HudUI, and only then ties their buttons to that
 * HudUI's shop handler, because the handler belongs to the instance that was just added.
 */
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Home;

/// <summary>The bar of balances, which home and the screens that spend them share.</summary>
internal static class TopBarTemplate
{
    public const float Height = 132;

    public static HudUI Build(CurrencyType third = CurrencyType.TICKET)
    {
        // Gold and gem are fixed; a screen that spends something else passes its type as the
        // third.
        UserCurrencyUIElement[] counters = [Balance(CurrencyType.GOLD, 290), Balance(CurrencyType.GEM, 260), Balance(third, 240)];
        var settings = IconButton("Settings", "gear", Tone.Navy).Sized(Sizes.Target + 4);
        var bar = Row("TopBar", Gap.Large + 4, [.. counters, settings]).On(Surface.Header).Padded(
            new Insets(50, 6, Gap.Margin, 18)).AcrossTop(Height)
            .SceneObject.Add(new HudUI { ArrUserCurrencyUI = counters, BtnSetting = settings });
        // A counter in which no Button is found is passed over rather than throwing.
        Array.ForEach(counters, counter => counter.GetInChildren<Button>()?.Clicked.Bind(bar.UIOnClickGotoShop));
        return bar;
    }

    private static UserCurrencyUIElement Balance(CurrencyType type, float width)
    {
        // A type without an id becomes an empty string, because the name and the picture below
        // both need a string.
        var id = PlayerDataCurrencies.GetCurrencyIdFromType(type) ?? string.Empty;
        var counter = Counter(id, Art.Currency(id)).Wide(width).Containing(
            Pressable(Box(
                "More",
                Picture("Face", Art.Button(Tone.Green)).Sized(68).Also(face => face.BorderScale = 0.6f),
                Icon("Plus", "plus", 40).At(Anchor.Center, 0, 3))
                .Sized(Sizes.Target).CenteredAt(Anchor.Right, -22)).With(new ButtonCurrencyUI { CurrencyType = type }));
        counter.Label.Stretched(new Insets(68, 0, 62, 2));
        return counter.SceneObject.Add(
            new UserCurrencyUIElement { CurrencyType = type, TextAmount = counter.Label, CurrencyImage = counter.Icon });
    }
}
