using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Server.Tables;

/// <summary>One baseballer as a designer writes it.</summary>
internal sealed record BaseballerSheet
{
    public required string Name { get; init; }
    public required Position Position { get; init; }
    public required Rarity Rarity { get; init; }
    public required string Archetype { get; init; }
    public required string Arsenal { get; init; }

    /// <summary>The dress code that the baseballer wears outside a match.</summary>
    public required string Kit { get; init; }

    /// <summary>The score of one gem at star 1, level 1, in the order of <see cref="TableIds.GemColours"/>.</summary>
    public required int[] Gems { get; init; }

    public bool LeftHanded { get; init; }
    public string? Batting { get; init; }
    public string? Pitching { get; init; }

    /// <summary>The opposing club whose nine this baseballer belongs to.</summary>
    public string? Club { get; init; }

    /// <summary>Whether the ordinary recruit banners draw this baseballer.</summary>
    public bool Recruit { get; init; }
}
