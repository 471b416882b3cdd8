using QuorVale.Runtime;

namespace QuorVale.Common.Logging;

/// <summary>Checks of designer-set data. The running game inspects no fields: required members are checked by the compiler.</summary>
public static class Validator
{
    /// <summary>Whether a field was found unfilled, which outside an editor is never.</summary>
    public static bool CheckNullAllSerializedFields(EngineObject? script, string[]? ignoreList = null)
    {
        Runtime.Log.Warning("CheckNullAllSerializedFields only work in EDITOR");
        return false;
    }

    public static void ValidatePathStrings(DataAsset? so) { }

    public static bool ContainInStringList(string needToCheck, string[] checkList) => Array.IndexOf(checkList, needToCheck) >= 0;
}
