/*
 * Turns the XML dialog file into DialogSequence and Dialog objects. Parse checks the root element,
 * then ReadSequence and ReadLine read the children, with defaults for settings such as the speaker
 * or event type when their element is absent. A number or name that is present but unreadable
 * throws, and Parse gives up the whole file for it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Talvo.Game;

/// <summary>Every conversation of the dialog file, in file order.</summary>
public sealed class AllDialogs
{
    public List<DialogSequence> DialogSequences = [];

    /// <summary>Reads a dialog file. One that is malformed is logged and gives null.</summary>
    public static AllDialogs? Parse(string xml)
    {
        try
        {
            var root = XElement.Parse(xml);
            // Element names come from nameof here, so renaming this class, its field or
            // DialogSequence changes the format that is accepted.
            if (root.Name != nameof(AllDialogs))
            {
                throw new FormatException($"The root element is {root.Name}.");
            }

            var sequences = root.Elements(nameof(DialogSequences)).Elements(nameof(DialogSequence));
            // The spread runs the readers at once, inside the try, so their exceptions reach the
            // catch.
            return new AllDialogs { DialogSequences = [.. sequences.Select(ReadSequence)] };
        }
        catch (Exception fault) when (fault is XmlException or FormatException or ArgumentException)
        {
            Log.Error("[SM] The dialog file cannot be read: " + fault.Message);
            return null;
        }
    }

    private static DialogSequence ReadSequence(XElement element) => new()
    {
        SequenceId = (string?)element.Element("SequenceId"),
        Level = (string?)element.Element("Level"),
        EventType = ReadName(element.Element("EventType"), DialogEventType.Any),
        AnyBehaviour = ReadName(element.Element("AnyBehaviour"), DialogBehaviour.Queue),
        Dialogs = [.. element.Elements("Dialogs").Elements("Dialog").Select(ReadLine)],
    };

    private static Dialog ReadLine(XElement element)
    {
        var line = new Dialog { TextId = (string?)element.Element("TextId"), Example = (string?)element.Element("Example") };
        line.Speaker = (string?)element.Element("Speaker") ?? line.Speaker;
        line.Duration = (float?)element.Element("Duration") ?? line.Duration;
        return line;
    }

    /// <summary>
    /// Letter case must match: "queue" throws an ArgumentException, which makes Parse return null.
    /// </summary>
    private static T ReadName<T>(XElement? element, T absent) where T : struct, Enum =>
        element is null ? absent : Enum.Parse<T>(element.Value);
}
