using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Mail;

/// <summary>The inbox's root in the home scene. It lies over home's canvas, so that no screen can bury a gift.</summary>
internal static class InboxTemplate
{
    private const int SortingOrder = 20;

    public static UserCustomerService Build() =>
        RootCanvas("Inbox", SortingOrder).With(new MailboxService()).SceneObject.Add<UserCustomerService>();
}
