/*
 * Listens for a LocalizationConfig from creation to destruction and passes its locale to the text
 * style, which changes the label. The label's first look is kept in InitialSettings.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Gives a label its text style whenever a locale is announced; until then the label looks as its template made it.</summary>
public sealed class QuorStylableText : Behaviour
{
    private IDisposable? _locConfigBinding;

    public Label TargetText { get => field ??= Require<Label>(); init; }

    public QuorTextStyle? TextStyle { get; set; }

    public bool AutoSizeOverrideValue { get; set; } = true;

    public FontSettings? InitialSettings { get; private set; }

    /// <summary>
    /// A null config or locale is ignored, so the label keeps its present look.
    /// </summary>
    public void OnLocConfigChanged(LocalizationConfig? config)
    {
        if (config?.Locale is { } locale)
        {
            UpdateStyle(locale);
        }
    }

    /// <summary>
    /// Does nothing without a style.
    /// </summary>
    public void UpdateStyle(string locale) => TextStyle?.ApplyStyleToText(TargetText, defaultSettings: null, locale, AutoSizeOverrideValue);

    public QuorTextStyle.ChangeReason NeedsToApplyChanges() =>
        TextStyle?.NeedsToApplyChanges(TargetText, AutoSizeOverrideValue) ?? QuorTextStyle.ChangeReason.None;

    protected override void OnCreate()
    {
        // Recorded before binding, so that no announced locale can restyle the label first.
        InitialSettings = new FontSettings(TargetText);
        _locConfigBinding = DataBindingRegistry.Instance.Bind<LocalizationConfig>(OnLocConfigChanged);
    }

    /// <summary>
    /// Ends the binding, so that later announcements do not reach a destroyed label.
    /// </summary>
    protected override void OnDestroy() => _locConfigBinding?.Dispose();
}
