using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Mail;

/// <summary>The inbox's root in the home scene. Its canvas lies over home's, so that a screen opened meanwhile cannot bury a gift.</summary>
internal static class InboxTemplate
{
    private const int SortingOrder = 20;

    public static UserCustomerService Build() =>
        RootCanvas("Inbox", SortingOrder).With(new MailboxService()).SceneObject.Add<UserCustomerService>();
}
