/*
 * Resets the nodes that ask for it, then builds a sequence from each live, active node's own
 * DoAnim and puts loops and clock on the whole. DoIt wraps that for callers with callbacks and
 * keeps the play in _running so that the next call can kill it.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Chains other nodes into one animation, each placed as its own type says.</summary>
public sealed class TweenNodeDoSequence : TweenNode
{
    private Tween? _running;

    public string SequenceName { get; init; } = "";

    public List<TweenNode?> Nodes { get; init; } = [];

    public override string GetName() => $"{SequenceName}_{SceneObject.InstanceId}";

    /// <summary>
    /// Stop kills by GetName, so sharing that id lets it end a looping play.
    /// </summary>
    protected override string LoopId => GetName();

    /// <summary>Activates the node's object and plays, killing the play that the last call started.</summary>
    public Tween DoIt(Action? startCallback = null, Action? endCallback = null, Action? killCallback = null)
    {
        SetActive(true);
        // The old play goes first, so it can't keep writing to nodes that DoAnim is about to
        // reset.
        _running?.Kill();
        var sequence = _running = DoAnim();
        sequence.Completed += endCallback;
        sequence.Killed += killCallback;
        startCallback?.Invoke();
        return sequence;
    }

    public override void ResetToStart()
    {
        foreach (var node in Nodes.OfType<TweenNode>().Where(node => node.ResetOnStart))
        {
            node.ResetToStart();
        }
    }

    public override void ResetToEnd() => Nodes.ForEach(node => node?.ResetToEnd());

    public override Tween DoAnim()
    {
        ResetToStart();
        var sequence = NewSequence();
        foreach (var node in Nodes)
        {
            if (node.IsAlive() && node.SceneObject.ActiveSelf)
            {
                Place(node, sequence);
            }
        }

        // Added before WithLoops, so the pause is part of the loop and repeats with it.
        if (Loop && LoopDelay > 0)
        {
            sequence.AppendInterval(LoopDelay);
        }

        return WithClock(WithLoops(sequence));
    }

    private static void Place(TweenNode node, Sequence sequence) => _ = node.Type switch
    {
        TweenNodeElementType.Insert => sequence.Insert(node.TimeInsert, node.DoAnim()),
        TweenNodeElementType.Join => sequence.Join(node.DoAnim()),
        _ => sequence.Append(node.DoAnim()),
    };
}
