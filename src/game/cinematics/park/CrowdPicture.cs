/*
 * Composes one SVG document per frame, fan by fan, from parts that are recoloured and placed. Both
 * frames must draw the same random numbers in the same order, or the fans would change places and
 * clothes between them.
 */
using System.Text;
using QuorVale.Screens.Models;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Cinematics;

/// <summary>Paints a block of seats full of fans; its two frames differ in who is on their feet.</summary>
internal static class CrowdPicture
{
    private const int Width = 1024, Height = 512, Rows = 6, SeatsInRow = 16, Aisle = 48;

    private static readonly uint[] Shirts =
        [0xF0383B, 0x2196F3, 0xFFFFFF, 0xFFC531, 0x3E6DC4, 0x2196F3, 0xF0383B, 0x3CC24A, 0xFF8A2B, 0xB9CDF2];
    private static readonly uint[] Skins = [0xFFD3AE, 0xEDB583, 0xC98A55, 0x96603A, 0x6E4429];
    private static readonly uint[] Hair = [0x2A1C18, 0x5B3620, 0xE2B04A, 0x1B1B26];
    private static readonly SvgParts Parts = new("park/fans");

    public static Sprite Frame(int frame)
    {
        // The fixed seed gives both frames the same sequence.
        var scatter = new Random(5);
        var picture = new StringBuilder(Parts.Take("terrace"));
        for (var seat = 0; seat < Rows * SeatsInRow; seat++)
        {
            var (row, column) = Math.DivRem(seat, SeatsInRow);
            // Odd rows shift by 12, the margin kept free on the right. The first seat lies at 48 +
            // 30.125, give or take 4.
            var x = Aisle + (column + 0.5f) * (Width - Aisle - 12) / SeatsInRow + row % 2 * 12 + scatter.Next(-4, 5);
            var y = (row + 1f) * Height / Rows + scatter.Next(6);
            picture.Append(Fan(scatter, frame, x, y));
        }
        return Sprite.FromSvg($"Crowd{frame}", SvgParts.Document(new Rect(0, 0, Width, Height), picture.ToString()));
    }

    private static string Fan(Random scatter, int frame, float x, float y)
    {
        Color Pick(uint[] colors) => Color.FromRgb(colors[scatter.Next(colors.Length)]);

        // The draw gives 0 to 6, so about one fan in seven stands in frame 0, another in frame 1,
        // and the rest stay seated.
        var isUp = scatter.Next(7) == frame;
        var figure = Parts.Take(isUp ? "cheering" : "seated", scatter.Next(2) == 0 ? "cap" : "hair");
        // Four colours are drawn whatever the figure shows, which keeps the sequence in step.
        var painted = SvgColors.Fill(figure, ("shirt", Pick(Shirts)), ("skin", Pick(Skins)), ("hair", Pick(Hair)), ("cap", Pick(Shirts)));
        return SvgParts.Placed(painted, x, isUp ? y - 7 : y);
    }
}
