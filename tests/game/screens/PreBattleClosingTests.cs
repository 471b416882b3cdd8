/*
 * Checks how UIPreBattle takes modals off the shared UIModalStack. The constructor puts the
 * framework, the modal host and a canvas in the scene, since modals can be opened only after that.
 * The test then skips twice, by the plain or the async method, and finally calls AutoClose.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Tests;

/// <summary>How the lineup closes: a skip once, however often it is tapped, and its own end by closing the top modal.</summary>
public sealed class PreBattleClosingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _root = Kit.RootCanvas("Canvas", sortingOrder: 0).Transform;

    public PreBattleClosingTests()
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(ModalHostTemplate.Build());
        Scenes.Active.Add(_root);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_skips_close_once_and_the_end_of_the_presentation_closes_the_top_modal_again(bool skipsAsync)
    {
        // Two modals are opened so that one is left after the skips: a count of 1 shows that the
        // second skip closed nothing, and AutoClose still has one to take.
        foreach (var _ in new[] { 1, 2 })
        {
            _host.Await(new UIModalReference(nameof(CommingSoonScreenUIModal)).OpenAsync<UIModal>(_root));
        }

        var lineup = Assets.Get<UIPreBattle>("PreBattleUI").Instantiate(_root);
        Action skip = skipsAsync ? () => lineup.TapToSkipAsync().Forget() : lineup.TapToSkip;

        skip();
        skip();
        _host.Advance(2);
        Assert.Equal((true, true, 1), (lineup.IsCloseUI, lineup.IsTapToSkip, UIModalHostManager.UIModalStack.Count));

        lineup.AutoClose();
        _host.Advance(2);
        Assert.Empty(UIModalHostManager.UIModalStack);
    }
}
