namespace QuorVale.UI;

/// <summary>Hands a model to the view on the root of a grid cell.</summary>
public class QuorCellViewHolder : ItemViewsHolder
{
    private BaseViewBehaviour? _baseViewBehaviour;

    public override void CollectViews() => _baseViewBehaviour = Root.Get<BaseViewBehaviour>();

    public virtual void UpdateViews(BaseModel model) => _baseViewBehaviour?.UpdateViews(model);
}
