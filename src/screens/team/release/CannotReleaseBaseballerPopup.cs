using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>Says that a baseballer who plays cannot be released.</summary>
public sealed class CannotReleaseBaseballerPopup : UIModal
{
    public void UIOnClickOKButton() => this.CloseSelf();

    public void UIOnClickCloseBtn() => this.CloseSelf();
}
