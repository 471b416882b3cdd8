using QuorVale.Platform.Blueprint.Proto;

namespace QuorVale.Content;

/// <summary>The template of each popup, by its id.</summary>
[BlueprintReader("Blueprint/TemplateNames")]
public sealed class TemplateNameCollection : BaseBlueprintData<TemplateNameBlueprint>
{
    public TemplateConfig? GetTemplateById(string id) => Data?.TemplateNames.GetValueOrDefault(id);
}
