/*
 * Offers easing curves in two ways: by TweenType, through a dictionary of delegates built once,
 * and by a named method for each curve. Both ways end in Between on an Ease value, so a curve
 * gives the same result whichever way it is reached. Clerp and Punch stand apart and calculate
 * their results here. Nothing keeps state between calls, so the caller supplies the progress each
 * time.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The easing curves as (start, end, progress) functions, for code that animates by hand.</summary>
public static class EaseFunctionsBase
{
    /// <summary>
    /// Has to be a constant, because Clerp uses half of it in its patterns. From 350 to 10 the
    /// difference is -340, which becomes 20, so halfway gives 360: the result is not wrapped back
    /// into one turn. One turn at most is added or taken, so both angles should lie within the same
    /// turn.
    /// </summary>
    private const float FullTurn = 360;

    /// <summary>
    /// Here time is the progress along the curve, not seconds. All three parameters are floats, so
    /// the compiler will not notice a wrong order.
    /// </summary>
    public delegate float TweenFunc(float start, float end, float time);

    /// <summary>Numbered like <see cref="Ease"/>.</summary>
    public enum TweenType
    {
        /// <summary>
        /// Number 0, and so the default of the type; it is also what GetEaseFunc falls back on.
        /// </summary>
        linear,
        spring,
        /// <summary>
        /// From here the curves come in threes, In, Out and InOut, starting at number 2.
        /// </summary>
        easeInQuad,
        easeOutQuad,
        easeInOutQuad,
        easeInCubic,
        easeOutCubic,
        easeInOutCubic,
        easeInQuart,
        easeOutQuart,
        easeInOutQuart,
        easeInQuint,
        easeOutQuint,
        easeInOutQuint,
        easeInSine,
        easeOutSine,
        easeInOutSine,
        easeInExpo,
        easeOutExpo,
        easeInOutExpo,
        easeInCirc,
        easeOutCirc,
        easeInOutCirc,
        easeInBounce,
        easeOutBounce,
        easeInOutBounce,
        easeInBack,
        easeOutBack,
        easeInOutBack,
        easeInElastic,
        easeOutElastic,
        /// <summary>
        /// Number 31. A new curve needs the same number here and in Ease, since the two are joined
        /// by a cast; one inserted in the middle of only one enum would shift every curve after it
        /// to a wrong function.
        /// </summary>
        easeInOutElastic,
    }

    /// <summary>
    /// Filled once, when the class is initialised, with an entry for each member, so a new member
    /// is picked up by itself. Two members with the same number would make ToDictionary throw on
    /// the repeated key.
    /// </summary>
    public static IReadOnlyDictionary<TweenType, TweenFunc> CacheTweenFunc { get; } =
        Enum.GetValues<TweenType>().ToDictionary(type => type, type => FunctionOf((Ease)type));

    /// <summary>
    /// A number outside the enum, such as 99, gives the linear curve instead of an exception.
    /// </summary>
    public static TweenFunc GetEaseFunc(TweenType type) => CacheTweenFunc.GetValueOrDefault(type, CacheTweenFunc[TweenType.linear]);

    /// <summary>Goes from one angle in degrees to another the short way round.</summary>
    public static float Clerp(float start, float end, float value) => start + value * ((end - start) switch
    {
        < -FullTurn / 2 and var turn => turn + FullTurn,
        > FullTurn / 2 and var turn => turn - FullTurn,
        var turn => turn,
    });

    /// <summary>A wobble about 0 that dies away.</summary>
    public static float Punch(float amplitude, float value) =>
        value is 0 or 1 ? 0 : amplitude * MathF.Pow(2, -10 * value) * MathF.Sin(MathF.Tau * value / (float)Easing.DefaultPeriod);

    /// <summary>
    /// These methods have the shape of TweenFunc, so each can be passed directly where one is
    /// wanted, without the dictionary. They are written out by hand, so a new curve needs its own
    /// line here.
    /// </summary>
    public static float Linear(float start, float end, float value) => Ease.Linear.Between(start, end, value);
    public static float Spring(float start, float end, float value) => Ease.Spring.Between(start, end, value);
    public static float EaseInQuad(float start, float end, float value) => Ease.InQuad.Between(start, end, value);
    public static float EaseOutQuad(float start, float end, float value) => Ease.OutQuad.Between(start, end, value);
    public static float EaseInOutQuad(float start, float end, float value) => Ease.InOutQuad.Between(start, end, value);
    public static float EaseInCubic(float start, float end, float value) => Ease.InCubic.Between(start, end, value);
    public static float EaseOutCubic(float start, float end, float value) => Ease.OutCubic.Between(start, end, value);
    public static float EaseInOutCubic(float start, float end, float value) => Ease.InOutCubic.Between(start, end, value);
    public static float EaseInQuart(float start, float end, float value) => Ease.InQuart.Between(start, end, value);
    public static float EaseOutQuart(float start, float end, float value) => Ease.OutQuart.Between(start, end, value);
    public static float EaseInOutQuart(float start, float end, float value) => Ease.InOutQuart.Between(start, end, value);
    public static float EaseInQuint(float start, float end, float value) => Ease.InQuint.Between(start, end, value);
    public static float EaseOutQuint(float start, float end, float value) => Ease.OutQuint.Between(start, end, value);
    public static float EaseInOutQuint(float start, float end, float value) => Ease.InOutQuint.Between(start, end, value);
    public static float EaseInSine(float start, float end, float value) => Ease.InSine.Between(start, end, value);
    public static float EaseOutSine(float start, float end, float value) => Ease.OutSine.Between(start, end, value);
    public static float EaseInOutSine(float start, float end, float value) => Ease.InOutSine.Between(start, end, value);
    public static float EaseInExpo(float start, float end, float value) => Ease.InExpo.Between(start, end, value);
    public static float EaseOutExpo(float start, float end, float value) => Ease.OutExpo.Between(start, end, value);
    public static float EaseInOutExpo(float start, float end, float value) => Ease.InOutExpo.Between(start, end, value);
    public static float EaseInCirc(float start, float end, float value) => Ease.InCirc.Between(start, end, value);
    public static float EaseOutCirc(float start, float end, float value) => Ease.OutCirc.Between(start, end, value);
    public static float EaseInOutCirc(float start, float end, float value) => Ease.InOutCirc.Between(start, end, value);
    public static float EaseInBounce(float start, float end, float value) => Ease.InBounce.Between(start, end, value);
    public static float EaseOutBounce(float start, float end, float value) => Ease.OutBounce.Between(start, end, value);
    public static float EaseInOutBounce(float start, float end, float value) => Ease.InOutBounce.Between(start, end, value);
    public static float EaseInBack(float start, float end, float value) => Ease.InBack.Between(start, end, value);
    public static float EaseOutBack(float start, float end, float value) => Ease.OutBack.Between(start, end, value);
    public static float EaseInOutBack(float start, float end, float value) => Ease.InOutBack.Between(start, end, value);
    public static float EaseInElastic(float start, float end, float value) => Ease.InElastic.Between(start, end, value);
    public static float EaseOutElastic(float start, float end, float value) => Ease.OutElastic.Between(start, end, value);
    public static float EaseInOutElastic(float start, float end, float value) => Ease.InOutElastic.Between(start, end, value);

    /// <summary>
    /// The returned function captures the curve, which lets callers hold one delegate and supply
    /// only the ends and the progress.
    /// </summary>
    private static TweenFunc FunctionOf(Ease ease) => (start, end, time) => ease.Between(start, end, time);
}
