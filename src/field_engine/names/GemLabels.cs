namespace QuorVale.FieldEngine;

/// <summary>What concept 2 calls each colour on the batter's panel.</summary>
public static class BatterGemNameConcept2
{
    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } =
        GemName.Table("RedBall", "BlueBall", "GreenBall", "YellowBall", "PurpleBall");
}

/// <summary>What concept 2 calls each colour on the pitcher's panel.</summary>
public static class PitcherGemNameConcept2
{
    public static IReadOnlyDictionary<GemType, string> ByGemType => BatterGemNameConcept2.ByGemType;
}

/// <summary>The batting style that each colour stands for in concept 3.</summary>
public static class BatterStyleNameConcept3
{
    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } =
        GemName.Table("Home Run", "Hard Swing", "Med. Swing", "Safe Swing", "No Swing");
}

/// <summary>The pitching style that each colour stands for in concept 3.</summary>
public static class PitcherStyleNameConcept3
{
    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } =
        GemName.Table("Out Of Strike", "Hard Risk", "Med. Risk", "Low Risk", "No Multiplier");
}
