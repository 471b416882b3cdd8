/*
 * Lets modal tests run on a headless host. Declare builds a modal's scene object, registers it in
 * Assets under its id and returns a reference, through which StartOpen and Open show the modal
 * under Root. The framework and the modal host are added to the persistent scene before the first
 * canvas, so they stay when ReplaceCanvas destroys Root with the modals under it.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

/// <summary>A scene with a canvas and a modal host, and small modals that record what happens to them.</summary>
internal sealed class ModalStage : HeadlessHost
{
    public const float TransitionSeconds = 0.25f;

    public ModalStage()
    {
        Scenes.Persistent.Add(FrameworkTemplate.Build());
        Scenes.Persistent.Add(ModalHostTemplate.Build());
        Root = NewCanvas();
        UIModalHostManager.ScreenIDChange.AddListener(Announced.Add);
    }

    public Transform Root { get; private set; }

    public List<string> Announced { get; } = [];

    public static string Stack => string.Join(' ', UIModalHostManager.UIModalStack.Select(modal => modal.ViewID));

    public static UIModalReference Declare(string id, Action<ProbeModal>? adjust = null)
    {
        var root = SceneObject.Ui(id).With(new Canvas(), new Raycaster(), new Solid(), new Button());
        var modal = root.Add(new ProbeModal { ViewID = id }).WithTransitions(Transition(root), Transition(root));
        root.Require<Button>().Clicked.Bind(modal.OnClicked);
        // Runs before the root is registered, so what it sets is in place when the asset is
        // opened.
        adjust?.Invoke(modal);
        Assets.Add(id, root);
        return new UIModalReference(id);
    }

    public Task<ProbeModal?> StartOpen(string id, Action<ProbeModal>? adjust = null) => Declare(id, adjust).OpenAsync<ProbeModal>(Root);

    /// <summary>
    /// IsType fails on null as well as on another type, which turns the nullable result of
    /// StartOpen into a modal that callers can use unchecked.
    /// </summary>
    public ProbeModal Open(string id, Action<ProbeModal>? adjust = null) => Assert.IsType<ProbeModal>(Await(StartOpen(id, adjust)));

    /// <summary>Destroys every modal, as loading a scene does.</summary>
    public void ReplaceCanvas()
    {
        Root.DestroyNow();
        Root = NewCanvas();
    }

    /// <summary>
    /// Both keys hold a rotation of 0, so the track turns nothing and only gives the transition its
    /// 0.25 seconds.
    /// </summary>
    private static Timeline Transition(SceneNode root) => [Track.Animate(root).Rotation((0, 0), (TransitionSeconds, 0))];

    private static Transform NewCanvas()
    {
        var canvas = SceneObject.Ui("Canvas").With(new Canvas());
        Scenes.Active.Add(canvas);
        return canvas.Transform;
    }
}

internal sealed class ProbeModal : UIModal
{
    public bool FailsToOpen { get; set; }

    public int Clicks { get; private set; }

    public int Focuses { get; private set; }

    public void OnClicked() => Clicks++;

    public override Task OnFocusAsync() => Task.FromResult(Focuses++);

    /// <summary>
    /// Without async, the exception leaves the call itself instead of arriving in a faulted task.
    /// </summary>
    protected override Task<UIModal> OnFullScreenPopupOpenAsync() =>
        FailsToOpen ? throw new InvalidOperationException("Broken screen") : base.OnFullScreenPopupOpenAsync();
}
