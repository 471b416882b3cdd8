namespace QuorVale.Runtime;

/// <summary>
/// Keyed properties of the bound object and its descendants; <see cref="TransformKeys"/> has the usual ones. Instances of a
/// template share the track, so its functions must use the object they are given and capture none.
/// </summary>
public sealed class AnimationTrack(string name, SceneNode? target = null) : Track(name, target)
{
    private readonly List<IChannel> _channels = [];
    private string _path = "";

    private interface IChannel
    {
        double End { get; }

        void Apply(SceneNode root, double time);
    }

    public override double End => _channels.Select(channel => channel.End).Append(base.End).Max();

    /// <summary>Aims what follows at a descendant, by its path from the bound object.</summary>
    public AnimationTrack Child(string path)
    {
        _path = path;
        return this;
    }

    /// <summary>Keys a property. Keys given for it earlier are kept, and all run as one curve.</summary>
    public AnimationTrack Keys<T>(AnimatedProperty<T> property, params IEnumerable<Key<T>> keys) where T : struct
    {
        if (_channels.OfType<Channel<T>>().FirstOrDefault(channel => channel.Property == property && channel.Path == _path) is { } earlier)
        {
            _channels.Remove(earlier);
            keys = earlier.Curve.Keys.Concat(keys);
        }

        _channels.Add(new Channel<T>(_path, property, new Curve<T>(property.Lerp, keys)));
        return this;
    }

    /// <summary>Keys any number of a component: <c>Drive&lt;Slider&gt;((bar, value) => bar.Value = value, (0, 0), (1, 1))</c>.</summary>
    public AnimationTrack Drive<TComponent>(Action<TComponent, float> set, params IEnumerable<Key<float>> keys) where TComponent : class =>
        Keys(new AnimatedProperty<float>(float.Lerp, (node, value) => set(node.Require<TComponent>(), value)), keys);

    /// <summary>Does something to a component when playback passes a time.</summary>
    public AnimationTrack Call<TComponent>(double time, Action<TComponent> action) where TComponent : class
    {
        AddMarker(new CallMarker(time, _path, node => action(node.Require<TComponent>())));
        return this;
    }

    public override void ProcessFrame(in TimelineFrame frame)
    {
        if (frame.Binding is not { } root)
        {
            return;
        }

        foreach (var channel in _channels)
        {
            channel.Apply(root, frame.Time);
        }
    }

    private static SceneNode? Resolve(SceneNode? root, string path) => path.Length == 0 ? root : root?.Transform.Find(path);

    private sealed record Channel<T>(string Path, AnimatedProperty<T> Property, Curve<T> Curve) : IChannel where T : struct
    {
        public double End => Curve.End;

        public void Apply(SceneNode root, double time)
        {
            if (Resolve(root, Path) is { } node)
            {
                Property.Set(node, Curve.Evaluate(time));
            }
        }
    }

    private sealed class CallMarker(double time, string path, Action<SceneNode> action) : Marker(time)
    {
        protected internal override void Fire(in TimelineFrame frame)
        {
            if (Resolve(frame.Binding, path) is { } node)
            {
                action(node);
            }
        }
    }
}
