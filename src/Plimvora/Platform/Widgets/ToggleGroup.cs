namespace Plimvora.Platform.Widgets;

public enum ToggleGroupMode
{
    /// <summary>At most one toggle on: turning one on turns the others off.</summary>
    OneOf,
    /// <summary>Any combination: the group only lists its toggles in order.</summary>
    AnyOf,
}

/// <summary>Toggles that belong together, in the order they were added (a palette, a set of flags).</summary>
public sealed class ToggleGroup(ToggleGroupMode mode = ToggleGroupMode.OneOf)
{
    private readonly List<Toggle> toggles = [];

    public ToggleGroupMode mode { get; } = mode;
    /// <summary>In a one-of group: whether a tap may turn the last toggle on off again.</summary>
    public bool allowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => toggles;

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public bool AnyTogglesOn() => toggles.Any(t => t.isOn);

    /// <summary>Index of the first toggle that is on, or -1.</summary>
    public int FirstOnIndex() => toggles.FindIndex(t => t.isOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var toggle in toggles)
        {
            if (notify) toggle.isOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
        if (toggle.isOn) NotifyToggleOn(toggle, notify: false);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        if (mode != ToggleGroupMode.OneOf) return;
        foreach (var other in toggles)
        {
            if (ReferenceEquals(other, toggle) || !other.isOn) continue;
            if (notify) other.isOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }
}
