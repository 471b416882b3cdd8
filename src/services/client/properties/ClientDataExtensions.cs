using QuorVale.KVD.Model.Proto;

namespace QuorVale.Services;

/// <summary>Reads and writes the client-data message by section and key.</summary>
public static class ClientDataExtensions
{
    extension(ClientDataProto data)
    {
        /// <summary>Every value that has a name to be found by.</summary>
        public IEnumerable<(string Section, string Key, string Text)> Entries() =>
            from section in data.Section
            from value in section.Value.Value
            where section.Key.Length > 0 && value.Key.Length > 0
            select (section.Key, value.Key, value.Value);

        public string? TextOf(string section, string key) => data.Section.GetValueOrDefault(section)?.Value.GetValueOrDefault(key);

        public void Put(string section, string key, string text)
        {
            data.Section.TryAdd(section, new());
            data.Section[section].Value[key] = text;
        }
    }
}
