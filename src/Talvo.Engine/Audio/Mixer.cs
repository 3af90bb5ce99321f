namespace Talvo.Engine;

/// <summary>Gives names to the volume and the low-pass of groups of sources, so that the game can move them.</summary>
public sealed class Mixer : Component
{
    /// <summary>At this volume in decibels, and below it, a group is wholly silent.</summary>
    public const float Silence = -80;

    [Authored] private MixerGroup[] _groups = [];

    /// <summary>Reads a parameter: decibels for a volume, hertz for a low-pass.</summary>
    public bool TryGet(string parameter, out float value)
    {
        var group = GroupWith(parameter);
        value = group is null ? 0 : parameter == group.Volume ? Audio.Bus(group.Name).Decibels : Audio.Bus(group.Name).Cutoff;
        return group is not null;
    }

    /// <summary>Moves a parameter; false when the mixer has none of that name.</summary>
    public bool Set(string parameter, float value)
    {
        if (GroupWith(parameter) is not { } group)
        {
            return false;
        }

        if (parameter == group.Volume)
        {
            Audio.Bus(group.Name).Decibels = value;
        }
        else
        {
            Audio.Bus(group.Name).Cutoff = value;
        }

        return true;
    }

    private MixerGroup? GroupWith(string parameter)
    {
        foreach (var group in _groups)
        {
            if (parameter == group.Volume || parameter == group.Lowpass)
            {
                return group;
            }
        }
        return null;
    }
}

/// <summary>A group, as sources name it, and the parameter names of its volume and its low-pass.</summary>
public sealed class MixerGroup
{
    [Authored] public string Name = "";
    [Authored] public string? Volume;
    [Authored] public string? Lowpass;
}
