/*
 * Keeps the items twice, in a list for display order and in a dictionary for lookup by id; adding,
 * removing and clearing change both together. The scroller pulls from the list: how many cells,
 * how long each is, and a filled cell for an index. None of the methods that change the items
 * tells the scroller about it.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The data source of a <see cref="QuorScroller"/>: items in display order, each under an id of its own.</summary>
public abstract class QuorUITemplate<T> : QuorBehaviour, IQuorScrollerDelegate
    where T : class, ICellViewData
{
    private const float DefaultCellHeight = 100f;

    public required QuorScroller Scroller { get; init; }

    public List<T> Data { get; private set; } = [];

    public Dictionary<string, T> DataDict { get; private set; } = [];

    public int GetNumberOfCells(QuorScroller scroller) => Data.Count;

    public virtual float GetCellViewSize(QuorScroller scroller, int dataIndex) => Data[dataIndex].Height;

    /// <summary>
    /// The last item gets null as its successor: of three items, index 2 asks for index 3, which
    /// does not exist.
    /// </summary>
    public virtual QuorScrollerCellView GetCellView(QuorScroller scroller, int dataIndex, int cellIndex)
    {
        var item = Data[dataIndex];
        var cell = scroller.GetCellView(item.Template.Require<CellView>());
        SetCellViewId(cell, item);
        cell.SetData(item, Data.ElementAtOrDefault(dataIndex + 1));
        return cell;
    }

    public T? GetData(string id) => DataDict.GetValueOrDefault(id);

    /// <summary>
    /// An unknown id stops at the dictionary, so the list is left alone.
    /// </summary>
    public bool RemoveData(string id) => DataDict.Remove(id, out var item) && Data.Remove(item);

    protected override void QuorAwake() => Init();

    /// <summary>
    /// Puts new collections in place, so a reference taken earlier no longer follows the data.
    /// </summary>
    protected virtual void Init() => (Data, DataDict) = ([], []);

    /// <summary>Sees every cell, new or reused, before it is given its item.</summary>
    protected virtual void SetCellViewId(CellView cellview, T data)
    {
    }

    protected void AddData(string id, T data) => AddDataAt(id, data);

    /// <summary>Inserts the item that many places before the end.</summary>
    protected void AddDataAt(string id, T data, int offsetRight = 0)
    {
        // Tested before either collection changes, so a duplicate id leaves both as they were.
        if (DataDict.ContainsKey(id))
        {
            Log.Error($"Cant add data for scroller  {id}");
            return;
        }

        // With five items and an offset of 2, the item goes to index 3 and two stay behind it.
        Data.Insert(Data.Count - offsetRight, data);
        DataDict.Add(id, data);
    }

    protected void ClearAllData()
    {
        Data.Clear();
        DataDict.Clear();
    }

    protected float GetCellViewTemplateHeight(string template) => DefaultCellHeight;
}
