using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Pushes its values into the material of the image on its object, each frame while <see cref="SetValue"/> is set.</summary>
public abstract class MaterialEffect : Behaviour
{
    private Image? _image;

    public bool SetValue { get; set; }

    protected abstract void Apply(Material material);

    protected override void OnStart() => _image = Get<Image>();

    protected override void OnUpdate()
    {
        if (SetValue && _image?.Material is { } material)
        {
            Apply(material);
        }
    }
}
