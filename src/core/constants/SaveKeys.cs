/*
 * Collects the string keys in one place, so that code which stores a value and code which reads it
 * back can name it alike; nothing here touches storage itself.
 */
namespace QuorVale;

/// <summary>Keys of the local save store and the user properties. Saved data depends on their exact spelling.</summary>
public static class SaveKeys
{
    public const string TUTORIAL_ENABLE_SAVE_FILE = "tutorial_file.ar";
    public const string TUTORIAL_ENABLE = "tutorial_enable";
    public const string FTUE_PROCESS = "FTUE_process";
    public const string CACHE_TUTORIAL_PROCESS = "cache_tutorial_complete";
    public const string GLOBAL_ENABLE_ELEMENT = "global_enable_element";
    public const string FTUE_SECTION = "FTUE";
    public const string KEY_PASS_FIRST_TUTORIAL = "KEY_PASS_FIRST_TUTORIAL";
    public const string KEY_CHANGE_NAME_FIRST_TIME = "KEY_CHANGE_NAME_FIRST_TIME";
    public const string KEY_SHOW_GACHA_FTUE = "KEY_SHOW_GACHA_FTUE";
    /// <summary>
    /// The stored text starts with KEY_KEY_, unlike the constant's name, so search saved data for
    /// the value.
    /// </summary>
    public const string KEY_FINISH_ALL_TASK = "KEY_KEY_FINISH_ALL_TASK";
    public const string PLAYED_PVP = "played_pvp";
    public const string SET_NAME = "set_name";
    public const string LAST_RANK_PVP = "last_rank_pvp";
}
