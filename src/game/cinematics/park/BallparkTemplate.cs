using System.Numerics;
using QuorVale.Screens.Models;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Builds the ballpark, and the camera that shows it above the board.</summary>
public static class BallparkTemplate
{
    /// <summary>How high the camera's picture is, from the top of the screen; the HUD's rows lie over its foot.</summary>
    public const float PictureHeight = 800;

    private static readonly Material Scenery = new("Scenery") { Unlit = true };
    private static readonly Mesh Field = FieldMesh.Build(), Stands = StandsMesh.Structure(),
    Seats = StandsMesh.Seats(), Beyond = SurroundingsMesh.Build();

    /// <summary>How far round the wall each of the home club's crests hangs; the visitors' mirror them.</summary>
    private static readonly float[] CrestShares = [0.014f, 0.2f, 0.385f, 0.452f];

    /// <summary>How far round the wall each banner hangs; the two beside the plate stand clear of the pitcher's view.</summary>
    private static readonly float[] BannerShares = [0.065f, 0.35f, 0.418f, 0.582f, 0.65f, 0.935f];

    public static Ballpark Build()
    {
        SpriteBoard[] home = [.. Crests("Home", side: 1)], away = [.. Crests("Away", side: -1)];
        var seats = new SceneObject("Seats").Add(new MeshRenderer { Mesh = Seats });
        var emblem = Board(
            "Emblem", Assets.Get<Sprite>("park/emblem"), StandsMesh.BoardShare, 0, StandsMesh.BoardOutside, StandsMesh.BoardHeight, 4.6f);
        return new SceneObject("Ballpark")
            .Containing([Piece("Field", Field), Piece("Stands", Stands),
                Piece("Surroundings", Beyond), seats, emblem, .. Banners(), .. home, .. away])
            .Add(new Ballpark { HomeCrests = home, AwayCrests = away, Crowd = seats.SceneObject.Add(new Crowd { Seats = seats }) });
    }

    /// <summary>The camera of layer 0, in the top of the screen, starting in the batter's view.</summary>
    public static CameraRigBrain BuildCamera()
    {
        var camera = new Camera { Viewport = new Rect(0, Screen.Height - PictureHeight, Screen.Width, PictureHeight), CullingMask = 1 };
        return new SceneObject("FieldCamera").With(camera).Add<CameraRigBrain>().Also(brain => brain.Show(ParkShots.BatterView));
    }

    private static SceneObject Piece(string name, Mesh mesh) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = Scenery });

    private static IEnumerable<SpriteBoard> Crests(string club, float side)
    {
        var crest = Assets.Get<Sprite>(Crest.DefaultKey);
        yield return Board(
            $"{club}Crest", crest, StandsMesh.BoardShare, -side * 4.9f, StandsMesh.BoardOutside, StandsMesh.BoardHeight, 4.8f);
        foreach (var share in CrestShares)
            yield return Board($"{club}Crest", crest, side * share, 0, outside: -0.25f, height: 1.35f, size: 2.2f);
    }

    private static IEnumerable<SpriteBoard> Banners() => BannerShares.Select((share, index) =>
        Board("Banner", Assets.Get<Sprite>(index % 2 == 0 ? "park/banner-snacks" : "park/banner-gems"), share, 0, -0.3f, 1.35f, 1.7f));

    private static SpriteBoard Board(string name, Sprite sprite, float share, float across, float outside, float height, float size) =>
        new SceneObject(name).Add(new SpriteBoard { Sprite = sprite, Height = size }).Also(board =>
        {
            board.Transform.LocalPosition = Vector3.Transform(Vector3.UnitX * across, Boundary.Placement(share, outside, height));
            board.Transform.LocalRotation = Rotations.Facing(Boundary.Outward(share), Vector3.UnitY);
        });
}
