using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A component that can be told that the layout platform has changed.</summary>
public abstract class PlatformDependentComponentController : Behaviour
{
    public abstract void OnLayoutPlatformChanged(LayoutPlatformType platform);
}

/// <summary>Keeps one record of settings for each layout platform, and shows the right one on another component of its object.</summary>
public abstract class PlatformDependentComponentConfig<TComponent, TData> : PlatformDependentComponentController
    where TComponent : Component
    where TData : class, IDataWithDirtyFlag, new()
{
    [Authored]
    private bool _initialized;

    /// <summary>The platform whose record the component shows.</summary>
    public LayoutPlatformType LayoutPlatform { get; private set; }

    /// <summary>Unless the template marks it dirty, it starts as a copy of the component; so does the phone's.</summary>
    public TData DesktopData { get; set; } = new();

    public TData PhoneData { get; set; } = new();

    public TComponent? Component { get; private set; }

    /// <summary>The component was edited, and the next update takes its values into the record.</summary>
    public bool ComponentIsDirty { get; set; }

    public override void OnLayoutPlatformChanged(LayoutPlatformType platform) => UpdateForCurrentPlatform();

    public void FireUpdate() => UpdateForCurrentPlatform();

    public void SetRawData(LayoutPlatformType platform, TData data)
    {
        data.IsDirty = true;
        (DesktopData, PhoneData) = platform switch
        {
            LayoutPlatformType.Desktop => (data, PhoneData),
            LayoutPlatformType.Phone => (DesktopData, data),
            _ => throw new ArgumentException($"Unsupported platform type {platform}"),
        };
        UpdateForCurrentPlatform();
    }

    public TData GetDataForCurrentPlatform() => LayoutPlatform switch
    {
        LayoutPlatformType.Desktop => DesktopData,
        LayoutPlatformType.Phone => PhoneData,
        _ => throw new InvalidOperationException($"Unexpected LayoutPlatformType: ${LayoutPlatform}"),
    };

    public void UpdateForCurrentPlatform()
    {
        Component = Component.IsAlive() ? Component : Get<TComponent>();
        if (Component is null)
        {
            return;
        }

        var changed = LayoutPlatform != LayoutPlatformConfig.LayoutPlatform;
        LayoutPlatform = LayoutPlatformConfig.LayoutPlatform;
        var data = GetDataForCurrentPlatform();
        if (!changed && ComponentIsDirty)
        {
            Store(data);
        }
        else if (changed || data.IsDirty)
        {
            Apply(data);
        }

        (ComponentIsDirty, data.IsDirty) = (false, false);
    }

    public void TryInitialize()
    {
        Component = Get<TComponent>();
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        foreach (var data in new[] { DesktopData, PhoneData }.Where(data => !data.IsDirty))
        {
            Store(data);
        }
    }

    /// <summary>Takes the component's values afresh into the records that are not dirty.</summary>
    public void Reset()
    {
        _initialized = false;
        TryInitialize();
    }

    public void Apply(TData data)
    {
        if (Component is not null)
        {
            Apply(Component, data);
        }
    }

    public void Store(TData data)
    {
        if (Component is not null)
        {
            Store(Component, data);
        }
    }

    protected abstract void Apply(TComponent component, TData data);

    protected abstract void Store(TComponent component, TData data);

    protected override void OnCreate()
    {
        LayoutPlatform = LayoutPlatformConfig.LayoutPlatform;
        TryInitialize();
        Apply(GetDataForCurrentPlatform());
    }
}
