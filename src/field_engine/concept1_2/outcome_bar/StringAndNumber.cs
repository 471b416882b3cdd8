using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>One outcome of a batting style: its label on the bar, the value above which it begins, and its text once it happens.</summary>
public sealed class StringAndNumber
{
    /// <remarks>Outcomes are process-wide, so each goes back to its first threshold when the process state is reset.</remarks>
    internal StringAndNumber(string text, float threshold, string? resultText = null)
    {
        (Text, Threshold, ResultText) = (text, threshold, resultText);
        InitialThreshold = threshold;
        ProcessState.OnReset(() => Threshold = threshold);
    }

    public string Text { get; }
    public string? ResultText { get; }
    public float Threshold { get; internal set; }

    private float InitialThreshold { get; }

    /// <summary>Scales the threshold to a batter: a proficiency of 100 is par, and a higher one lowers it.</summary>
    internal void FitTo(int proficiency) => Threshold = 100f / proficiency * InitialThreshold;
}
