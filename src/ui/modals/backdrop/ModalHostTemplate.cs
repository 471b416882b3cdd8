using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The root that a scene needs for its popups to get their backdrop. An additive scene must not have one.</summary>
public static class ModalHostTemplate
{
    public static SceneObject Build() => new SceneObject("ModalHost").With(new UIModalHostAggregator { UIBlur = Blur() });

    private static BlurredScreen Blur() =>
        SceneObject.Ui("UIBlur").Stretched().OutsideLayout().Add(new BlurredScreen { Alpha = 0f, RaycastTarget = false });
}
