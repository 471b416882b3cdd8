using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Changes one coordinate of a rectangle's place or size; <see cref="UIUtilities"/> has those for x and y.</summary>
public static class RectTransformExtensions
{
    extension(UiRect rect)
    {
        public void SetAnchoredPositionZ(float z) => rect.AnchoredPosition3D = rect.AnchoredPosition.WithZ(z);

        public void TranslateAnchoredPositionZ(float z) => rect.SetAnchoredPositionZ(rect.AnchoredPosition3D.Z + z);

        public void SetWidth(float x) => rect.SetSize(x, rect.SizeDelta.Y);

        public void SetHeight(float y) => rect.SetSize(rect.SizeDelta.X, y);
    }
}
