/*
 * Makes one check for each scene, template and resource file, and leaves the reading to the moment
 * when the check runs. Scenes and templates are opened through Inspect, which hands their root to
 * InspectObjects; there animators are bound, and text keys and dialog ids are looked up by
 * ReferenceChecks. Other resources only have to load.
 */
namespace Talvo.Workbench;

/// <summary>Every resource can be read, and whatever it names exists.</summary>
internal static class ContentChecks
{
    public static IEnumerable<Check> AllScenes() => Scenes.Names.Select(name => new Check($"scene {name}", () =>
    {
        // The list gives a check for each occurrence, so a name used twice fails twice.
        if (Scenes.Names.Count(other => other == name) > 1)
        {
            Log.Error("two scenes have this name");
        }

        Scenes.Inspect(name, InspectObjects);
    }));

    public static IEnumerable<Check> AllTemplates() => Resources.List<Template>("Prefabs")
        .Select(path => new Check(path, () => Resources.Load<Template>(path).Inspect(InspectObjects)));

    /// <summary>Every file of a kind under a folder loads.</summary>
    public static IEnumerable<Check> All<T>(string folder) where T : class, IResource<T> =>
        Resources.List<T>(folder).Select(path => new Check(path, () => Resources.Load<T>(path)));

    private static void InspectObjects(SceneObject root)
    {
        // An inactive object can be switched on later, so its references must hold too.
        foreach (var animator in root.GetAllInChildren<Animator>(includeInactive: true))
        {
            animator.Bind();
        }

        foreach (var label in root.GetAllInChildren<LocalizedText>(includeInactive: true).Where(label => label.text != ""))
        {
            ReferenceChecks.RequireTextKey(label.text);
        }

        foreach (var talker in root.GetAllInChildren<DialogInteractable>(includeInactive: true))
        {
            ReferenceChecks.RequireDialog(talker._dialogSequenceId);
        }
    }
}
