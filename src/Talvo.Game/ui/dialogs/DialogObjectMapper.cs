/*
 * Ties one sequence id to the level objects that speak in it. DialogCanvas looks up the mapper
 * when it queues a sequence by id and stores the map with it; without a map, its built-in speaker
 * names decide.
 */
namespace Talvo.Game;

/// <summary>Says which objects of a level speak the lines of one dialog sequence.</summary>
public sealed class DialogObjectMapper : Component
{
    [Authored] private string _dialogSequenceId = "";
    [Authored] private DialogObjectMap[]? _maps;

    public static DialogObjectMapper? GetMapper(string dialogSequenceId) =>
        Search.All<DialogObjectMapper>().Find(mapper => mapper.IsDialog(dialogSequenceId));

    public bool IsDialog(string dialogSequenceId) => dialogSequenceId == _dialogSequenceId;

    /// <summary>
    /// Speaker names must be unique within _maps, since ToDictionary throws on a duplicate.
    /// </summary>
    public Dictionary<string, SceneObject>? GetMap() =>
        _maps is { Length: > 0 } ? _maps.ToDictionary(map => map.SpeakerName, map => map.SpeakerObject) : null;

    public SceneObject? GetObject(string speaker) => _maps?.FirstOrDefault(map => map.SpeakerName == speaker)?.SpeakerObject;

    public sealed class DialogObjectMap
    {
        public string SpeakerName = "";
        public SceneObject SpeakerObject = null!;
    }
}
