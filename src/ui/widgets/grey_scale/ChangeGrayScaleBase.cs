using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Drains the colour from the graphic on its object, and gives it back.</summary>
public abstract class ChangeGrayScaleBase : Behaviour
{
    public abstract void EnableGrayScale();

    public abstract void DisableGrayScale();
}
