namespace QuorVale.UI;

/// <summary>The usual ways to anchor a rectangle: four rows (top, middle, bottom, stretched) of four columns.</summary>
public enum AnchorPreset
{
    TopLeft,
    TopCenter,
    TopRight,
    TopStretch,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    MiddleStretch,
    BottomLeft,
    BottomCenter,
    BottomRight,
    BottomStretch,
    StretchLeft,
    StretchCenter,
    StretchRight,
    StretchFull,
}
