using System.Collections;
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// A short text beside an object, on the side with more room and within the screen, with an arrow towards the object. It is placed
/// once, at the end of the frame in which it is shown, and stays there.
/// </summary>
public sealed class TutorialSignBoard : Behaviour
{
    private const float Margin = 20;

    public required Label Text { get; init; }
    public required UiRect ArrowTop { get; init; }
    public required UiRect ArrowBottom { get; init; }

    public void Show(TutorialObjectData.SignBoardInfo sign, UiRect subject)
    {
        Text.Text = sign.Text;
        SetActive(true);
        StartRoutine(PlaceAtEndOfFrame(subject));
    }

    private IEnumerator PlaceAtEndOfFrame(UiRect subject)
    {
        yield return Routine.EndOfFrame;
        if (subject.IsAlive())
        {
            Place(subject.WorldRect);
        }
    }

    private void Place(Rect subject)
    {
        var half = UiRect.Size / 2;
        var isBelow = subject.Center.Y > Screen.Bounds.Center.Y;
        var x = subject.Center.X;
        if (x > Screen.Bounds.Center.X ? x + half.X > Screen.Width : x < half.X)
        {
            // A board that would cross the screen's edge is moved in until it stands the margin clear of it; one that fits stays
            // centred on its object.
            x = x > Screen.Bounds.Center.X ? Screen.Width - half.X - Margin : half.X + Margin;
        }

        Transform.Position = new Vector3(x, isBelow ? subject.Bottom - Margin - half.Y : subject.Top + Margin + half.Y, 0);
        ArrowTop.SetActive(isBelow);
        ArrowBottom.SetActive(!isBelow);
        var arrow = isBelow ? ArrowTop : ArrowBottom;
        arrow.AnchoredPosition = arrow.AnchoredPosition with { X = subject.Center.X - x };
    }
}
