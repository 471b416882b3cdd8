using QuorVale.Core;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Lets the player choose a level, and previews what it costs and what each gem would gain.</summary>
public sealed class LevelUpPanel : QuorBehaviour
{
    private const float SettleSeconds = 0.3f;

    private BaseballerProgress? _shown;

    public required Slider Slider { get; init; }
    public required Label LevelUpText { get; init; }
    public required Button ButtonLevelUp { get; init; }
    public required UserCurrencyUIElement CurrencyRequirement { get; init; }
    public required UserCurrencyUIElement CurrencyResource { get; init; }

    /// <summary>The slider and the costs, which give way to <see cref="LevelUpMax"/> at the level cap.</summary>
    public required SceneNode Choice { get; init; }

    public required SceneNode LevelUpMax { get; init; }
    public required Dictionary<GemType, Label> GemStatPlus { get; init; }

    public int WishLevel { get; private set; }

    [QuorDependency] private PlayerDataCurrencies Currencies { get => Injected(field); set; }
    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }

    /// <summary>A baseballer newly shown is wished his next level, without showing it yet.</summary>
    public void Take(BaseballerProgress baseballer) => (_shown, WishLevel) = (baseballer, baseballer.Owned.Level + 1);

    /// <summary>Opens on the level last wished: closing the panel and opening it again keeps the wish.</summary>
    public void Show(BaseballerProgress baseballer)
    {
        _shown = baseballer;
        (Slider.MinValue, Slider.MaxValue) = (1, baseballer.LevelCap);
        Wish(WishLevel);
        ShowSlider();
    }

    /// <summary>The slider and its label at the wished level, held to the level cap.</summary>
    public void ShowSlider()
    {
        if (_shown is { } baseballer)
        {
            Slider.SetWithoutNotice(Math.Min(WishLevel, baseballer.LevelCap));
            LevelUpText.Text = $"Lv {Math.Min(WishLevel, baseballer.LevelCap)}";
        }
    }

    /// <summary>After a new level: the next one is wished, its cost shown; the gains stay as they were until the wish changes.</summary>
    public void Refresh(BaseballerProgress baseballer)
    {
        _shown = baseballer;
        SetWish(baseballer.Owned.Level + 1);
        ShowSlider();
        if (baseballer.IsAtLevelCap)
        {
            HideGains();
        }
    }

    public void HideGains()
    {
        foreach (var label in GemStatPlus.Values)
        {
            label.SetActive(false);
        }
    }

    public void InOnSliderChangeValueHandler(float value) => Wish((int)value);

    public void InOnSliderMouseUp() => Tween.Value(Slider.Value, WishLevel, SettleSeconds, Slider.SetWithoutNotice).TiedTo(Slider);

    public void UIOnLevelSlider(bool isAddButton)
    {
        Slider.KillTweens();
        Wish(WishLevel + (isAddButton ? 1 : -1));
        ShowSlider();
    }

    /// <remarks>
    /// The gains are drawn on the stat cells, which stay on screen when the panel closes. Left shown, they would stand beside the next
    /// baseballer's stats, when the arrows step on from this panel, as if they were his.
    /// </remarks>
    protected override void QuorOnDisable() => HideGains();

    private void Wish(int level)
    {
        if (_shown is { } baseballer)
        {
            SetWish(level);
            ShowGains(baseballer);
        }
    }

    private void SetWish(int level)
    {
        if (_shown is not { } baseballer)
        {
            return;
        }

        WishLevel = Math.Max(baseballer.Owned.Level + 1, Math.Min(level, baseballer.LevelCap));
        LevelUpText.Text = $"Lv {Math.Min(WishLevel, baseballer.LevelCap)}";
        Choice.SetActive(!baseballer.IsAtLevelCap);
        LevelUpMax.SetActive(baseballer.IsAtLevelCap);
        ShowCost(baseballer);
    }

    private void ShowCost(BaseballerProgress baseballer)
    {
        var (currency, cost) = baseballer.LevelCost(WishLevel);
        var owned = Currencies.GetCurrencyValueById(currency);
        CurrencyResource.ShowUI(currency, owned);
        CurrencyRequirement.ShowUI(currency, cost);
        CurrencyRequirement.TextAmount.Color = owned < cost ? Palette.Bad : Palette.Text;
        ButtonLevelUp.Interactable = !baseballer.IsAtLevelCap && owned >= cost;
    }

    /// <summary>Without a stat block for his star there is nothing to compare, and the labels keep what they showed.</summary>
    private void ShowGains(BaseballerProgress baseballer)
    {
        if (baseballer.Stats is not { } stats)
        {
            return;
        }

        foreach (var (gem, label) in GemStatPlus)
        {
            var gain = !baseballer.IsAtLevelCap
                ? Baseballers.GetScoreForGemColorOfBaseballer(gem, stats, WishLevel)
                    - Baseballers.GetScoreForGemColorOfBaseballer(gem, stats, baseballer.Owned.Level)
                : 0;
            label.SetActive(gain != 0);
            label.Text = $"+{gain}";
        }
    }
}
