using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Lifts a gem or an effect out of its place in the drawing order, and puts it back. Changes of one kind never add up.</summary>
public sealed class HandlerObjectLayer : Behaviour
{
    private BoardLayer? _layer;
    private int? _order;

    public required Canvas Canvas { get; init; }

    /// <summary>The object's own order within a layer.</summary>
    public int DefaultOrder { get; init; }

    public BoardLayer Layer => _layer ?? BoardLayer.Default;

    public void ChangeLayer(BoardLayer newLayer) => Apply(newLayer, _order);

    public void ChangeLayerOrder(int newIndex) => Apply(_layer, newIndex);

    public void IncreaseLayerOrder(int newIndex) => ChangeLayerOrder(DefaultOrder + newIndex);

    public void ResetLayerOrder() => Apply(_layer, null);

    public void ResetLayer() => Apply(null, null);

    protected override void OnDisable() => ResetLayer();

    private void Apply(BoardLayer? layer, int? order)
    {
        (_layer, _order) = (layer, order);
        Canvas.OverrideSorting = layer is not null || order is not null;
        Canvas.SortingOrder = (int)Layer + (order ?? DefaultOrder);
    }
}
