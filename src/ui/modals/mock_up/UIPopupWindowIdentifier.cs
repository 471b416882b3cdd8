/*
 * Keeps the texts and numbers of a window as properties and copies them all to the marked parts,
 * once at start and again after each change. The parts are looked up by their marker's kind in a
 * list that is collected at start. Until then the list is empty, so a setting made earlier is just
 * stored and reaches the parts when the window starts.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Mocks up a popup window: it finds its parts by their markers and fills them from its own settings.</summary>
public sealed class UIPopupWindowIdentifier : Behaviour
{
    /// <summary>
    /// Collected once in OnStart, so a part that is added later is not filled.
    /// </summary>
    private List<UIPopupElementIdentifier> _elements = [];

    public string PopupTitle { get; set => Change(ref field, value); } = "POPUP TITLE HERE";

    public int PopupPictureLevel { get; set => Change(ref field, value); } = 2;

    public string PopupDescription { get; set => Change(ref field, value); } = "Breaks 3 columns and triggers <#de221eff><size=130%>HIT";

    public string PopupEffect { get; set => Change(ref field, value); } = "1 columns";

    public int PopupPriceLabel { get; set => Change(ref field, value); } = 100_000_000;

    public string BlueButtonLabel { get; set => Change(ref field, value); } = "EQUIP";

    public string GreenButtonLabel { get; set => Change(ref field, value); } = "SKILL UP";

    public void SetPopupTitle(string title) => PopupTitle = title;

    /// <summary>
    /// This overload takes a number and sets the price; the title stays as it is.
    /// </summary>
    public void SetPopupTitle(int newPriceTag) => PopupPriceLabel = newPriceTag;

    public void SetPopupEffectLabel(string effect) => PopupEffect = effect;

    public void SetPopupDescription(string description) => PopupDescription = description;

    public void SetPopupBlueButton(string label) => BlueButtonLabel = label;

    public void SetPopupGreenButton(string label) => GreenButtonLabel = label;

    protected override void OnStart()
    {
        _elements = GetAllInChildren<UIPopupElementIdentifier>();
        ApplyProperties();
    }

    /// <summary>
    /// The default values go straight to the backing fields and do not pass through here. Equal
    /// values are not filtered out, so each assignment refills all the parts.
    /// </summary>
    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        ApplyProperties();
    }

    private void ApplyProperties()
    {
        // A missing part is skipped. The title and the description need only a label beside their
        // marker, while the other parts must also be of the matching marker class.
        Part(PopupElements.TITLE)?.Get<Label>()?.Text = PopupTitle;
        (Part(PopupElements.PICTURE) as UIPopupPictureIdentifier)?.SetCurrentLevel(PopupPictureLevel);
        (Part(PopupElements.EFFECTS) as UIPopupEffectIdentifier)?.SetEffectDescription(PopupEffect);
        Part(PopupElements.DESCRIPTION)?.Get<Label>()?.Text = PopupDescription;
        (Part(PopupElements.PRICETAG) as UIPopupPriceIdentifier)?.Price = PopupPriceLabel;
        (Part(PopupElements.BLUELABEL) as UIPopupButtonIdentifier)?.SetButtonLabel(BlueButtonLabel);
        (Part(PopupElements.GREENLABEL) as UIPopupButtonIdentifier)?.SetButtonLabel(GreenButtonLabel);
    }

    /// <summary>
    /// The last marker wins when two share a kind, and null means that there is none. A marker
    /// whose kind was never set counts as TITLE, the enum's zero value.
    /// </summary>
    private UIPopupElementIdentifier? Part(PopupElements kind) => _elements.FindLast(element => element.Element == kind);
}
