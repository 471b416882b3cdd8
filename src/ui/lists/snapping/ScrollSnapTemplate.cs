using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The screens' snap list: it shows <see cref="BaseModel"/>s in items that carry a <see cref="BaseViewBehaviour"/>.</summary>
public class ScrollSnapTemplate : SnapListAdapter<BaseViewHolder>
{
    private SceneObject? _template;

    public ScrollSnapTemplate() => Data = new ListData<BaseModel>(OnItemsChanged);

    [Transient]
    public IScrollSnap? ScrollDelegate { get; set; }

    public ListData<BaseModel> Data { get; private set; }

    public override int ItemCount => Data.Count;

    /// <summary>Also drops the models.</summary>
    public void SetTemplate(SceneNode template)
    {
        (_template, Data) = (template.SceneObject, new ListData<BaseModel>(OnItemsChanged));
        OnItemsChanged();
    }

    /// <summary>Asks the delegate for the template and, once the list is ready, for the models.</summary>
    public virtual async Task InitAsync()
    {
        var screen = ScrollDelegate ?? throw new InvalidOperationException($"{SceneObject.Path} has no delegate.");
        await screen.PreloadTemplateAsync(this);
        ItemTemplate = _template?.UiRect;
        Init();
        await Wait.Until(() => IsInitialized || IsDestroyed);
        if (!IsDestroyed)
        {
            screen.OnUpdateData(this);
        }
    }

    public void ClearData()
    {
        Data.List.Clear();
        Data.NotifyChanged();
    }

    /// <summary>The view that shows the item, while that is in view or next to it.</summary>
    public T? ViewAt<T>(int itemIndex)
        where T : BaseViewBehaviour => GetItemViewsHolderIfVisible(itemIndex)?.bvb as T;

    protected override BaseViewHolder CreateViewsHolder(int itemIndex)
    {
        var holder = new BaseViewHolder { Root = InstantiateItem(), ItemIndex = itemIndex };
        holder.CollectViews();
        return holder;
    }

    protected override void UpdateViewsHolder(BaseViewHolder newOrRecycled) => newOrRecycled.UpdateViews(Data[newOrRecycled.ItemIndex]);
}
