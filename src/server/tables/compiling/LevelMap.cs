using System.Text.Json;

namespace QuorVale.Server.Tables;

/// <summary>Lays a tour's levels out in a zigzag from the bottom centre of the map, as the JSON that the map screen reads.</summary>
internal sealed record LevelMap(
    int Width, int TileHeight, int Margin, int Step, int Sway, LevelMap.Point StadiumOffset, float StadiumScale)
{
    // The map screen reads the keys in snake case, as the campaign table spells them.
    private static readonly JsonSerializerOptions SnakeCase = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public void Check(TablePlace place)
    {
        place.Require(TileHeight > 0 && Margin >= 0, "tileHeight must be above 0 and margin not below");
        place.Require(Step > 0, "step must be above 0, so that the levels rise");
        place.Require(StadiumScale > 0, "stadiumScale must be above 0");
    }

    public string Background(int levels, IReadOnlyList<string> tiles)
    {
        var height = Node(levels).Y + Margin;
        var count = (height + TileHeight - 1) / TileHeight;
        var bgs = Enumerable.Range(0, count)
            .Select(row => new { Pos = new Point(0, row * TileHeight), BgName = tiles[row % tiles.Count] });
        return Write(new { Size = new Point(Width, height), Bgs = bgs });
    }

    public string Layout(int level, string stadium)
    {
        var node = Node(level);
        return Write(new
        {
            Pos = node,
            StadiumIcon = stadium,
            StadiumIconOffset = StadiumOffset,
            StadiumIconScale = StadiumScale,
            LineIconOffset = new Point(-node.X, -Step / 2),
        });
    }

    // The screen mirrors the joining lines on the assumption that odd levels stand on the right.
    private Point Node(int level) => new(int.IsOddInteger(level) ? Sway : -Sway, Margin + (level - 1) * Step);

    private static string Write<T>(T layout) => JsonSerializer.Serialize(layout, SnakeCase);

    internal sealed record Point(int X, int Y);
}
