using System.Diagnostics.CodeAnalysis;

namespace QuorVale.Common.Csv;

/// <summary>The record types of the game's CSV tables, and accessors that pick one row from a record's list column.</summary>
public static class DataCSV
{
    /// <summary>Marks a record type: its one scalar public field is the key, and its list fields are the other columns.</summary>
    public interface iCSV;

    public static T DataWith<T>(this IReadOnlyList<T> collection, int index = 0) =>
        index < collection.Count
            ? collection[index]
            : throw new IndexOutOfRangeException($"Index out of bound! Index = {index} - Bound = {collection.Count}");

    public static T DataAt<T>(this IReadOnlyList<T> collection, int row = 1) =>
        row <= collection.Count
            ? collection[row - 1]
            : throw new IndexOutOfRangeException($"Row out of bound! Row = {row} - Bound = {collection.Count}");

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? DataWithDefault<T>(this IReadOnlyList<T?>? collection, T? defaultValue = default, int index = 0) =>
        collection is not null && index < collection.Count ? collection[index] ?? defaultValue : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? DataAtDefault<T>(this IReadOnlyList<T?>? collection, T? defaultValue = default, int row = 1) =>
        collection.DataWithDefault(defaultValue, row - 1);

    [return: NotNullIfNotNull(nameof(collection))]
    public static List<T>? ColumnWithoutNull<T>(this List<T>? collection, bool includedEmpty = false)
    {
        collection?.RemoveAll(element => element is null || (includedEmpty && element is ""));
        return collection;
    }

    /// <summary>A tutorial task: what unlocks it, its steps and what finishes it.</summary>
    public sealed class TutorialTaskCSV : iCSV
    {
        public int ID = -1;
        public List<string?> Name = [];
        public List<string?> LockFeature = [];
        public List<string?> UnlockRequire = [];
        public List<string?> PreTaskIDs = [];
        public List<string?> SequenceStepIDs = [];
        public List<string?> RequiredStepID = [];
        public List<string?> FinishRequire = [];
        public List<string?> BreakSequenceStepIDs = [];
        public List<int> Priority = [];
        public List<bool> MarkDoneFTUE = [];
    }

    /// <summary>A tutorial step, pairing an environment with an action.</summary>
    public sealed class TutorialStepCSV : iCSV
    {
        public int ID = -1;
        public List<string?> Name = [];
        public List<bool> TrackingAnalytics = [];
        public List<int> TutorialEnvId = [];
        public List<int> TutorialActionId = [];
        public List<bool> RunOneTime = [];
    }

    /// <summary>A tutorial action, with one row for each of its entries.</summary>
    public sealed class TutorialActionCSV : iCSV
    {
        public int ID = -1;
        public List<string?> Name = [];
        public List<int> StepID = [];
        public List<string?> Description = [];
        public List<string?> TrainerAvatar = [];
        public List<string?> TrainerPosition = [];
        public List<string?> TrainerMessage = [];
        public List<string?> TrainerSequenceAnim = [];
        public List<bool> TrainerIgnoreBlockTap = [];
        public List<float> Delay = [];
        public List<bool> Force = [];
        public List<string?> Action = [];
        public List<string?> ActionValue = [];
        public List<string?> GuidePointerEffect = [];
        public List<string?> GuidePointerEffectAnchor = [];
        public List<string?> RequireToNextStep = [];
        public List<string?> RequireValue = [];
        public List<string?> CustomScript = [];
        public List<string?> GuidePointerEffectValue = [];
    }

    /// <summary>A tutorial environment, with one row for each of its objects.</summary>
    public sealed class TutorialEnvCSV : iCSV
    {
        public int ID = -1;
        public List<string?> Location = [];
        public List<float> DelayShow = [];
        public List<bool> ResetAfterDone = [];
        public List<string?> CustomScript = [];
        public List<int> ObjectId = [];
        public List<string?> ObjectPath = [];
        public List<bool> ForceEffect = [];
        public List<string?> StartState = [];
        public List<string?> StartValue = [];
        public List<string?> GuidePointerEffectAnchor = [];
        public List<string?> ActiveState = [];
        public List<string?> ActiveValue = [];
        public List<string?> SignBoard = [];
        public List<bool> GlobalElement = [];
    }

    /// <summary>A named global parameter.</summary>
    public sealed class GlobalCSV : iCSV
    {
        public string? Name;
        public List<int> NumberValue = [];
        public List<float> FloatValue = [];
        public List<bool> BooleanValue = [];
        public List<string?> TextValue = [];
    }

    /// <summary>Where the template of a screen class is found.</summary>
    public sealed class TemplateUICSV : iCSV
    {
        public string? ClassType;
        public List<string?> Resources = [];
        public List<bool> BuiltIn = [];
        public List<bool> RequireLock = [];
    }

    /// <summary>A translated text and its variants.</summary>
    public sealed class LocalizeCSV : iCSV
    {
        public string? CodeID;
        public List<string?> Variant = [];
        public List<string?> TID = [];
        public List<string?> TEXT = [];
    }
}
