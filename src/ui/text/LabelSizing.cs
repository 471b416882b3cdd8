using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A label's shrinking, seen as a range of sizes that is switched on or off.</summary>
internal static class LabelSizing
{
    extension(Label label)
    {
        public bool IsAutoSized => label.MinFontSize > 0;

        /// <summary>To a label a least size of 0 means that it never shrinks, so the range begins just above.</summary>
        public void AutoSize(float min, float max) => (label.MinFontSize, label.FontSize) = (MathF.Max(min, float.Epsilon), max);
    }
}
