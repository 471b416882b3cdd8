namespace QuorVale.Runtime;

/// <summary>A rectangle of plain or graded colour. A clear one is an invisible surface for the pointer.</summary>
public sealed class Solid : Graphic
{
    public Gradient Gradient { get; set; } = new(Color.White, Color.White);

    protected internal override bool IsOpaque =>
        !Additive && Gradient * Color is { TopLeft.A: >= 1f, TopRight.A: >= 1f, BottomLeft.A: >= 1f, BottomRight.A: >= 1f };

    protected override void Paint(Painter painter) => painter.Draw(painter.Atlas.White, UiRect.Rect, Gradient * Color);
}
