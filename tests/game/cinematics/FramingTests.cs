/*
 * Checks what the ballpark's camera shots leave visible around the HUD, by showing each shot on
 * the camera rig and projecting points of the park onto the screen. The tests share one rig, and
 * FromTop changes its shot with each call, so a projection is valid only for the shot shown last.
 * Heights are compared as distances from the top of the screen, with FreeFoot and DrawnFoot as the
 * two limits.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class FramingTests : IDisposable
{
    /// <summary>Where the gem cards begin, from the top of the screen: the HUD leaves the picture free above it.</summary>
    private const float FreeFoot = 698;

    /// <summary>Where the HUD's ground begins, and nothing of the picture is drawn any more.</summary>
    private const float DrawnFoot = 760;

    /// <summary>
    /// Added to the place where a figure stands to get the top of his head.
    /// </summary>
    private const float HeadHeight = 1.95f;

    private static readonly Vector3[] Places =
    [
        Vector3.Zero, Park.FirstBase, Park.SecondBase, Park.ThirdBase, Park.Mound, Park.FirstBase / 2, Park.ThirdBase / 2,
        new(0, 3, 6), new(6, 0.5f, 16), new(-12, 4, 22), Park.LeftFielder, Park.CenterFielder, Park.RightFielder, new(20, 8, 60),
    ];

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the camera is built.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CameraRigBrain _brain = BallparkTemplate.BuildCamera();

    public FramingTests() => Scenes.Active.Add(_brain.Transform);

    private Camera Camera => _brain.Require<Camera>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_play_followed_from_behind_the_plate_never_has_the_catcher_or_the_plate_umpire_half_hidden_behind_the_hud()
    {
        // Pairs each of the 14 places with each, itself included, which makes 196 framings; the
        // infield shot is added to them below.
        var shots = Places.SelectMany(first => Places.Select(second => (Name: $"{first} {second}", Shot: ParkShots.Framing(first, second))));
        Assert.Empty(shots.Append((Name: "the infield", Shot: ParkShots.Infield)).Where(view => !IsClearOfThePlate(view.Shot)).Select(view => view.Name));
    }

    [Fact]
    public void Turning_a_view_clear_of_the_plate_keeps_what_it_frames_in_the_free_part_or_no_lower_than_before()
    {
        foreach (var (height, target) in new[] { 4f, 8.5f, 14 }.SelectMany(height => Places.Select(target => (height, target))))
        {
            var shot = new CameraShot(new Vector3(0, height, -11), target with { Y = target.Y + 0.8f }, 50);
            Vector3[] kept = [target, Vector3.Zero];
            var before = kept.Select(point => FromTop(shot, point)).ToArray();

            var clear = ParkShots.ClearOfThePlate(shot, kept);

            var after = kept.Select(point => FromTop(clear, point)).ToArray();
            // A point seen at 650 may sink as far as 698, but one already at 720 may not go below
            // 720. A point that began behind the lens counts as infinitely low, so only the upper
            // edge of the screen limits it.
            Assert.All(
                before.Zip(after),
                place => Assert.True(place.Second <= Math.Max(FreeFoot, place.First) && place.Second >= 0, $"{height} {target}: {place}"));
        }
    }

    [Fact]
    public void Every_board_on_the_wall_stands_wholly_in_the_view_from_the_mound_or_wholly_out_of_it()
    {
        var park = BallparkTemplate.Build();
        Scenes.Active.Add(park.Transform);
        // Has to come before the query, because IsInFront and Span read whatever the camera is
        // showing.
        _brain.Show(ParkShots.PitcherView);

        // Only a board that straddles the left or right edge is kept. One that ends exactly on an
        // edge is not cut.
        var cut = park.GetAllInChildren<SpriteBoard>().Where(board => IsInFront(board.Transform.Position)).Select(Span)
            .Where(span => (span.From < 0 && span.To > 0) || (span.From < Screen.Width && span.To > Screen.Width));

        Assert.Empty(cut);
    }

    /// <summary>From where to where across the screen a board is drawn.</summary>
    private (string Name, float From, float To) Span(SpriteBoard board)
    {
        // The width follows from the sprite's proportions: a board 2 high with a 300 by 100 sprite
        // is 6 wide, so 3 to each side. Without a sprite both ends coincide and the board can't
        // count as cut.
        var halfWidth = board.Sprite is { Size: var size } ? board.Height * size.X / size.Y / 2 : 0;
        var across = Vector3.Transform(Vector3.UnitX, board.Transform.Rotation) * halfWidth;
        var (left, right) = (Camera.WorldToScreenPoint(board.Transform.Position - across).X,
            Camera.WorldToScreenPoint(board.Transform.Position + across).X);
        // A turned board may have its local right end on the left of the screen, hence the
        // sorting.
        return (board.SceneObject.Name, MathF.Min(left, right), MathF.Max(left, right));
    }

    private bool IsInFront(Vector3 point) => Vector3.Dot(point - Camera.Transform.Position, Camera.Transform.Forward) > Camera.NearClip;

    /// <summary>
    /// Each figure passes if his feet are at 698 or higher, or if his head is at 760 or lower and
    /// so nothing of him is drawn. Feet at 730 with the head at 500 fail both.
    /// </summary>
    private bool IsClearOfThePlate(CameraShot shot) => ((Vector3[])[Park.Catcher, Park.PlateUmpire]).All(stand =>
        FromTop(shot, stand) <= FreeFoot || FromTop(shot, stand + (Vector3.UnitY * HeadHeight)) >= DrawnFoot);

    /// <summary>How far down the screen the real camera draws a point; infinitely far when it is behind the lens.</summary>
    private float FromTop(CameraShot shot, Vector3 point)
    {
        // Show must precede IsInFront, which judges by the camera's present place. The subtraction
        // turns a height from the bottom into a distance from the top.
        _brain.Show(shot);
        return !IsInFront(point)
            ? float.PositiveInfinity
            : Screen.Height - Camera.WorldToScreenPoint(point).Y;
    }
}
