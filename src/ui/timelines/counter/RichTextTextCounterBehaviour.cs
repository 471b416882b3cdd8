using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Shows a number on the bound label as it runs from one value to another.</summary>
public record RichTextTextCounterBehaviour : ValueClipBehaviour
{
    public int StartValue { get; set; }

    public int EndValue { get; set; }

    /// <summary>The text around the number, which stands at "{0}".</summary>
    public string? Format { get; set; }

    public override void ProcessFrame(Clip clip, in TimelineFrame frame)
    {
        if (frame.Binding is Label label)
        {
            label.Text = GetText(StartValue + ((EndValue - StartValue) * Fraction(clip, frame, lead: Clock.DeltaTime / 2)));
        }
    }

    /// <summary>The value, rounded and with grouped digits, in the format; alone when the format is missing or malformed.</summary>
    public string GetText(float value)
    {
        var number = GameUtils.ConvertToCurrencyNumber((int)MathF.Round(value));
        try
        {
            return Format is null ? number : string.Format(Format, number);
        }
        catch (FormatException)
        {
            return number;
        }
    }
}
