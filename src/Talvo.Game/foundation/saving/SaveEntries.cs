namespace Talvo.Game;

/// <summary>The saved values of one kind, in the order in which their names were first stored.</summary>
internal sealed class SaveEntries<T>
{
    public List<string> Names { get; } = [];

    public List<T> Values { get; } = [];

    public T Get(string name, T defaultValue) => Names.IndexOf(name) is >= 0 and var index ? Values[index] : defaultValue;

    /// <summary>Stores a value, and tells whether that changed anything.</summary>
    public bool Set(string name, T value)
    {
        var index = Names.IndexOf(name);
        if (index < 0)
        {
            Append(name, value);
        }
        else if (EqualityComparer<T>.Default.Equals(Values[index], value))
        {
            return false;
        }
        else
        {
            Values[index] = value;
        }

        return true;
    }

    public void Append(string name, T value)
    {
        Names.Add(name);
        Values.Add(value);
    }

    /// <summary>Removes every entry of that name, and tells whether there was one.</summary>
    public bool Remove(string name)
    {
        var countBefore = Names.Count;
        for (var index = Names.IndexOf(name); index >= 0; index = Names.IndexOf(name))
        {
            Names.RemoveAt(index);
            Values.RemoveAt(index);
        }
        return Names.Count < countBefore;
    }
}
