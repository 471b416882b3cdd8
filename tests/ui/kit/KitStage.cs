using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

/// <summary>A canvas on which instances of pieces are shown, as a screen would show them.</summary>
internal sealed class KitStage : HeadlessHost
{
    private readonly Transform _root = Kit.RootCanvas("Canvas", sortingOrder: 0).Transform;

    public KitStage()
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(_root);
    }

    public T Show<T>(T piece) where T : SceneNode
    {
        var instance = piece.Instantiate(_root);
        Advance(0.05f);
        return instance;
    }
}
