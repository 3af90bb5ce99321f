/*
 * Compares the overlaps of this step with those of the last to tell listeners of contacts that
 * begin, stay or end. Update rebuilds the list of contacts from Physics.Shapes, then tells the
 * ends first, and the begins and stays after them. A contact belongs to one side, so two touching
 * objects that both listen yield two, one for each.
 */
namespace Talvo.Engine;

/// <summary>Finds what the shapes of listening objects touch, and tells the listeners what changed since the last step.</summary>
internal static class Contacts
{
    private static readonly List<Contact> s_before = [];
    private static readonly List<Contact> s_now = [];

    private enum Phase
    {
        Begin,
        Stay,
        End,
    }

    /// <summary>All contacts are found before any is told, so both sides hear of one even if the first side ends it.</summary>
    public static void Update()
    {
        s_before.Clear();
        s_before.AddRange(s_now);
        s_now.Clear();
        foreach (var shape in Physics.Shapes)
        {
            if (shape.Get<IContactListener>() is not null)
            {
                FindContactsOf(shape);
            }
        }

        foreach (var contact in s_before)
        {
            if (!s_now.Contains(contact))
            {
                // A shape that has left Physics.Shapes yields no contacts, so its old ones end
                // here too.
                Tell(contact, Phase.End);
            }
        }

        foreach (var contact in s_now)
        {
            Tell(contact, s_before.Contains(contact) ? Phase.Stay : Phase.Begin);
        }
    }

    private static void FindContactsOf(HitShape shape)
    {
        var figure = shape.Figure;
        foreach (var other in Physics.Shapes)
        {
            // Comparing owners rules out the shape itself and its siblings on the same object.
            if (other.Owner != shape.Owner && figure.Overlaps(other.Figure))
            {
                s_now.Add(new Contact(shape, other));
            }
        }
    }

    private static void Tell(Contact contact, Phase phase)
    {
        var owner = contact.Own.Owner;
        // Count and IsActive are read again each round because a listener may change the
        // components or deactivate the owner, which silences the rest.
        for (var i = 0; i < owner.Components.Count && owner.IsActive; i++)
        {
            // An earlier listener may have destroyed the other shape; only an end is still told
            // then.
            if (owner.Components[i] is IContactListener listener && (phase == Phase.End || contact.Other.IsAlive()))
            {
                Tell(listener, contact.Other, phase);
            }
        }
    }

    private static void Tell(IContactListener listener, HitShape other, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Begin: listener.OnContactBegin(other); break;
                case Phase.Stay: listener.OnContactStay(other); break;
                case Phase.End: listener.OnContactEnd(other); break;
            }
        }
        catch (Exception exception)
        {
            // Catching here, for each call, lets the remaining listeners and contacts go on after
            // one fails.
            Log.Exception(exception, listener);
        }
    }

    private readonly record struct Contact(HitShape Own, HitShape Other);
}
