using System.Globalization;
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The standard motions: those that a template gives a piece, and those that a screen starts.</summary>
public static class Motions
{
    private const float BumpScale = 1.25f;
    private static readonly Insets ShineMargins = new(10, 6, 10, 18);

    extension<T>(T piece) where T : SceneNode
    {
        public T Pulsing(float swell = 0.06f, float period = 1.1f) => piece.With(new Pulse { Swell = swell, Period = period });

        public T Bobbing(float height = 10, float period = 1.8f) => piece.With(new Bob { Height = height, Period = period });

        public T Spinning(float period = 1) => piece.With(new Spin { Period = period });

        public T Shining() => piece.Wearing(Kit.Box("Shine").With(new ShineSweep()).Stretched(ShineMargins));

        /// <summary>Springs up whenever the piece is activated.</summary>
        public T Popping(float delay = 0) => piece.With(new PopOnEnable { Delay = delay });
    }

    extension(SceneNode piece)
    {
        public Tween PopIn(float delay = 0)
        {
            piece.Transform.LocalScale = Vector3.Zero;
            return piece.ScaleTo(1, Pace.Pop).Eased(Ease.OutBack).Delayed(delay).Unscaled();
        }

        /// <summary>A quick swell, for something that has just changed.</summary>
        public Tween Bump()
        {
            piece.Transform.LocalScale = new Vector3(BumpScale);
            return piece.ScaleTo(1, Pace.Pop).Eased(Ease.OutBack).Unscaled();
        }
    }

    /// <summary>Runs a label through the numbers between two, in place of any count that it was showing.</summary>
    public static Tween CountUp(this Label label, int from, int to, string format = "{0}")
    {
        Tween.KillAll(label);
        Show(from);
        return Tween.Count(from, to, Pace.CountUp, Show).WithId(label).TiedTo(label).Unscaled();

        void Show(int number) => label.Text = string.Format(CultureInfo.InvariantCulture, format, number);
    }
}
