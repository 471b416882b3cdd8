namespace QuorVale.Runtime;

/// <summary>Fluent settings for any kind of tween.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Sets the ease; <paramref name="overshoot"/> matters to the back curves only.</summary>
        public T Eased(Ease ease, double overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.EaseCurve) = (ease, overshoot, null);
            return tween;
        }

        public T Eased(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        public T Looped(int passes = Tween.Forever, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (passes, mode);
            return tween;
        }

        public T Unscaled()
        {
            tween.IgnoresTimeScale = true;
            return tween;
        }

        public T WithId(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Makes the tween die with a scene object or component.</summary>
        public T TiedTo(EngineObject target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnUpdate(Action action)
        {
            tween.Updated += action;
            return tween;
        }

        public T OnComplete(Action action)
        {
            tween.Completed += action;
            return tween;
        }

        /// <summary>Runs when the tween ends for any reason, completion included.</summary>
        public T OnKill(Action action)
        {
            tween.Killed += action;
            return tween;
        }
    }
}
