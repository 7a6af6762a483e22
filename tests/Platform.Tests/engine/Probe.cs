/*
 * Reports life-cycle calls as "label.event" lines, which lets tests compare the order across
 * several components in one list. The label is read at the moment of each call, so renaming a
 * probe affects later entries only.
 */
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

/// <summary>A component that writes every life-cycle call it receives into a shared journal.</summary>
sealed class Probe : Component, IEveryFrame
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<Probe>? OnCreated { get; set; }

    protected override void Created()
    {
        // Logged before the callback, so the entry exists even if the callback throws.
        Journal.Add($"{Label}.created");
        OnCreated?.Invoke(this);
    }

    protected override void Enabled() => Journal.Add($"{Label}.enabled");
    protected internal override void FirstFrame() => Journal.Add($"{Label}.first");
    public void EveryFrame() => Journal.Add($"{Label}.frame");
    protected override void Disabled() => Journal.Add($"{Label}.disabled");
    protected override void Destroyed() => Journal.Add($"{Label}.destroyed");
}
