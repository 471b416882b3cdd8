/*
 * Asks the player to confirm a release and then sends the request. SetPopupData has to run first,
 * since it stores the id, the payment and the two callbacks that the buttons use. Cancelling and
 * both outcomes of the request end in CloseThen, which closes the popup and runs one of those
 * callbacks. While IsWaitingForAPIRespond is true, the release, no and close buttons do nothing.
 */
using QuorVale.Core;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>Names what a release pays, and cannot be dismissed while the server is being asked.</summary>
public sealed class ReleaseBaseballerWarningPopup : UIModal
{
    private string _baseballerId = string.Empty;
    private CurrencyAmount _compensation;
    private Action? _onCancel;
    private Action? _onReleased;

    public required Label TextDescription { get; init; }

    public bool IsWaitingForAPIRespond { get; private set; }

    [QuorDependency] private BaseballerReleaseService ReleaseService { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies Currencies { get => Injected(field); set; }

    public void SetPopupData(
        string baseballerId,
        string shortName,
        CurrencyAmount compensationCurrency,
        Action? cancelReleaseCallback,
        Action? afterReleaseAction)
    {
        (_baseballerId, _compensation, _onCancel, _onReleased) =
            (baseballerId, compensationCurrency, cancelReleaseCallback, afterReleaseAction);
        TextDescription.Text =
            $"Are you sure to release {shortName}? You will get {compensationCurrency.Amount} <sprite=0> for releasing him.";
    }

    public void UIOnClickReleaseBtn() => OnReleaseBaseballer();

    public void OnReleaseBaseballer()
    {
        if (!IsWaitingForAPIRespond)
        {
            // Set before the request goes out: a second press sends nothing, and a callback that
            // ran at once would still have its reset in CloseThen come last.
            IsWaitingForAPIRespond = true;
            ReleaseService.SendReleaseBaseballerAPIAsync(_baseballerId, OnReleased, () => CloseThen(_onCancel)).Forget();
        }
    }

    public void UIOnClickNoButton() => UIOnClickCloseBtn();

    public void UIOnClickCloseBtn()
    {
        if (!IsWaitingForAPIRespond)
        {
            CloseThen(_onCancel);
        }
    }

    private void OnReleased()
    {
        // The local balance grows by the amount that the text promised, before _onReleased runs,
        // so that callback can already read the new balance.
        Currencies.AddCurrency(_compensation.Currency, _compensation.Amount, GameConst.CurrencySectionName.OTHER);
        CloseThen(_onReleased);
    }

    private void CloseThen(Action? callback)
    {
        // The wait ends before the callback, which may therefore set up this popup again without
        // its buttons being blocked.
        IsWaitingForAPIRespond = false;
        this.CloseSelf();
        callback?.Invoke();
    }
}
