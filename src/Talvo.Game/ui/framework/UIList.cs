namespace Talvo.Game;

/// <summary>Screen templates that are found by their object names before "Prefabs/UI/" is searched.</summary>
public sealed class UIList : IResource<UIList>
{
    private UIList(List<Template> templates) => UISet = templates;

    public static string[] Extensions => [".json"];

    public IReadOnlyList<Template> UISet { get; }

    public static UIList Load(ResourceFile file) => new(ValueReader.Read<List<Template>>(file.ReadJson()));

    /// <summary>The last template of that name, so that a later entry replaces an earlier one.</summary>
    public Template? GetUI(string name)
    {
        var template = UISet.LastOrDefault(candidate => candidate.Name == name);
        if (template is null)
        {
            Log.Info("UI NOT FOUND");
        }

        return template;
    }
}
