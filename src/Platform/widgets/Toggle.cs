using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>An on/off switch; its listeners run only when the state really changes.</summary>
public sealed class Toggle : Selectable
{
    bool _isOn = true;
    Graphic? _checkmark;
    Graphic? _offMark;

    /// <summary>Shown while the toggle is on (a tick, a knob on the right).</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; ShowState(); }
    }

    /// <summary>Shown while the toggle is off, if set.</summary>
    public Graphic? OffMark
    {
        get => _offMark;
        set { _offMark = value; ShowState(); }
    }

    /// <summary>Runs with the new state whenever it changes.</summary>
    public EventList<bool> ValueChanged { get; } = new();

    /// <summary>The state; setting a different one runs the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without running the listeners (for restoring a saved state quietly).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    protected override void Created()
    {
        base.Created();
        ShowState();
    }

    protected override void Perform() => IsOn = !IsOn;

    void ShowState()
    {
        if (_checkmark != null) _checkmark.IsEnabled = _isOn;
        if (_offMark != null) _offMark.IsEnabled = !_isOn;
    }
}
