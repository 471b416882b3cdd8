/*
 * Adds up frame time and takes the remainder by the current interval as the phase, which drives
 * both the curve and the choice of the next interval.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Makes a figure blink every two or three seconds, through a blend shape of its mesh.</summary>
public sealed class CharacterBlink : Behaviour
{
    private const int ShortestInterval = 2;
    private const int LongestInterval = 3;
    private const float RechooseMargin = 0.1f;
    private const float FullWeight = 100f;

    private SkinnedMeshRenderer? _renderer;
    private float _time;

    public required Curve AnimationCurve { get; init; }

    public float BlinkInterval { get; set; } = ShortestInterval;

    public int BlendShapeIndex { get; init; } = 16;

    protected override void OnCreate() => _renderer = Get<SkinnedMeshRenderer>();

    protected override void OnUpdate()
    {
        _time += Clock.DeltaTime;
        var phase = _time % BlinkInterval;
        // The interval must stay above 1 for this division: a curve value of 1 gives weight 100 at
        // interval 2 and 50 at interval 3.
        _renderer?.SetBlendShapeWeight(BlendShapeIndex, AnimationCurve.Evaluate(phase) / (BlinkInterval - 1) * FullWeight);
        // At interval 2 this window opens at phase 1.9; a frame that skips it keeps the interval.
        if (phase >= BlinkInterval - RechooseMargin)
        {
            BlinkInterval = GameRandom.Range(ShortestInterval, LongestInterval + 1);
        }
    }
}
