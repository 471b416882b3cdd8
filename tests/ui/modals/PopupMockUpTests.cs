/*
 * Checks that a popup window writes placeholder texts into the title and price labels under it
 * within one step, and that the price then counts up to the number last given to the window.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

public sealed class PopupMockUpTests
{
    [Fact]
    public void A_window_fills_the_parts_it_finds_and_its_price_counts_up()
    {
        using var host = new HeadlessHost();
        var (title, tag) = (SceneObject.Ui("Title").Add<Label>(), SceneObject.Ui("Price").Add<Label>());
        var price = tag.SceneObject.Add(new UIPopupPriceIdentifier { Element = PopupElements.PRICETAG });
        var window = SceneObject.Ui("Window").Containing(title.With(new UIPopupElementIdentifier()), tag).Add<UIPopupWindowIdentifier>();
        Scenes.Active.Add(window.SceneObject);
        host.Step();
        Assert.Equal(("POPUP TITLE HERE", "100 000 000"), (title.Text, tag.Text));

        window.SetPopupTitle(100);
        price.AnimateCoinCounter();
        // No frame passes after AnimateCoinCounter, so the call itself writes the first value.
        Assert.Equal("4", tag.Text);

        host.Advance(1);
        Assert.Equal("100", tag.Text);
    }
}
