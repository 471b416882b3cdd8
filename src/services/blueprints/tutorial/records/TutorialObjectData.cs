using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>A scene object that the tutorial hides, shows, highlights or blocks.</summary>
public sealed record TutorialObjectData
{
    public int Id { get; init; }

    public string ObjectPath { get; init; } = "";

    public TutorialObjectState StartState { get; init; }

    public TutorialEffect StartValue { get; init; }

    /// <summary>What a tap on the object does.</summary>
    public TutorialObjectState ActiveState { get; init; }

    public string ActiveValue { get; init; } = "";

    /// <summary>Whether the object, once enabled, stays so beyond its environment.</summary>
    public bool IsGlobalElement { get; init; }

    public bool IsForceEffect { get; init; }

    public SignBoardInfo? SignBoardData { get; init; }

    public TutorialEffectAnchor Anchor { get; init; }

    public static TutorialObjectData From(TutorialEnvironmentObjProto source) => new()
    {
        Id = source.ObjectId,
        ObjectPath = source.ObjectPath,
        StartState = TutorialText.ReadName<TutorialObjectState>(source.StartState),
        StartValue = TutorialText.ReadName<TutorialEffect>(source.StartValue),
        ActiveState = TutorialText.ReadName<TutorialObjectState>(source.ActiveState),
        ActiveValue = source.ActiveValue,
        IsGlobalElement = source.GlobalElement,
        IsForceEffect = source.ForceEffect,
        SignBoardData = TutorialText.ReadSignBoard(source.SignBoard),
        Anchor = TutorialText.ReadName<TutorialEffectAnchor>(source.GuidePointEffectAnchor),
    };

    /// <summary>A caption that points at the object.</summary>
    public sealed record SignBoardInfo(PositionEnum Position, string Text, bool IsTopLayer);
}
