/*
 * Puts one currency's amount on its label and icon. UpdateTextAmount follows a running balance and
 * animates its changes, while ShowUI writes a given value at once and leaves the remembered amount
 * alone.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>One currency's icon and amount.</summary>
public sealed class UserCurrencyUIElement : QuorBehaviour
{
    /// <summary>
    /// Null until the first UpdateTextAmount, so the opening balance appears at once instead of
    /// counting up.
    /// </summary>
    private int? _shownAmount;

    public CurrencyType CurrencyType { get; init; }

    public required Label TextAmount { get; init; }

    public Image? CurrencyImage { get; init; }

    private string? CurrencyId { get; set; }

    public string? GetCurrencyId() => CurrencyId ??= PlayerDataCurrencies.GetCurrencyIdFromType(CurrencyType);

    public CurrencyType GetCurrencyType() => CurrencyType;

    public void SetCurrencyId(string id) => CurrencyId = id;

    public void UpdateTextAmount(int currency)
    {
        if (_shownAmount is not { } shown)
        {
            TextAmount.Text = $"{currency}";
        }
        else if (shown != currency)
        {
            // Going from 100 to 250 counts between the two and bumps the icon; a second 250 does
            // neither.
            TextAmount.CountUp(shown, currency);
            CurrencyImage?.Bump();
        }

        _shownAmount = currency;
    }

    public void ShowUI(string id, int value) => ShowUI(id, $"{value}");

    public void ShowUI(string id, string value)
    {
        if (id.Length > 0)
        {
            TextAmount.Text = value;
            CurrencyImage?.Sprite = CommonSpriteData.GetRewardSprite(id);
        }
    }
}
