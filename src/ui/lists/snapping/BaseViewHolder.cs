/*
 * Remembers the model shown last and passes it to the view; sizing reads that model, so it does
 * nothing until one has been shown.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Hands the models of a snap list to the view on an item's root.</summary>
public class BaseViewHolder : ItemViewsHolder
{
    private BaseModel? _model;

    public BaseViewBehaviour? bvb { get => field ??= Root.Get<BaseViewBehaviour>(); private set; }

    public override void CollectViews() => bvb = Root.Get<BaseViewBehaviour>();

    /// <summary>
    /// Compares exact types, so a derived model does not match; before the first model nothing
    /// does.
    /// </summary>
    public virtual bool CanPresentModelType(Type type) => type == _model?.CachedType;

    public virtual void UpdateViews(BaseModel model)
    {
        _model = model;
        bvb?.UpdateViews(model);
    }

    public virtual void UpdateSizes(Axis orientation)
    {
        if (_model is not null)
        {
            bvb?.UpdateSizes(_model, orientation);
        }
    }

    public void OnItemDeactivate() => bvb?.OnItemDisable();
}
