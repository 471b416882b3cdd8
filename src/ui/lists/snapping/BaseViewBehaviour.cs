using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The view on the root of a list item. It is reused for other models, so showing one must set everything anew.</summary>
public abstract class BaseViewBehaviour : QuorBehaviour
{
    public abstract void UpdateViews(BaseModel model);

    public virtual void UpdateSizes(BaseModel model, Axis orientation) => UiRect.Size = UiRect.Size.WithAxis(orientation, model.Size);

    public abstract void OnItemDisable();

    protected override void QuorOnDestroy() => InstanceTracker.ReleaseInstance(SceneObject);
}
