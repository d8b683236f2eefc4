using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// An on/off widget. Setting <see cref="IsOn"/> from code notifies only on a change. A tap flips it; in a group
/// that does not allow all off, a tap on the toggle that is on keeps it on and still notifies. Switching one on in
/// a group first switches the old one off (its "off" is heard before the new "on").
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    private Graphic? _graphic;
    private Graphic? _offGraphic;

    /// <summary>Shown while on (a check mark, a lit tab).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>Shown while off (an unlit tab); optional.</summary>
    public Graphic? OffGraphic
    {
        get => _offGraphic;
        set
        {
            _offGraphic = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled)
                _group.Register(this);
            if (_group is not null && _isOn && IsActiveAndEnabled)
                _group.NotifyOn(this, notify: false);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Tap();

    /// <summary>Taps from code as a finger would.</summary>
    public void Tap()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        if (_isOn && _group is { AllowSwitchOff: false } && _group.IsActiveAndEnabled)
        {
            OnValueChanged.Invoke(true);
            return;
        }
        Set(!_isOn, notify: true);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.CopyFor(map);
        _group = map.Map(_group);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        if (value && _group is not null && _group.IsActiveAndEnabled)
            _group.NotifyOn(this, notify);
        ShowState();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic is not null && !_graphic.IsDestroyed)
            _graphic.Enabled = _isOn;
        if (_offGraphic is not null && !_offGraphic.IsDestroyed)
            _offGraphic.Enabled = !_isOn;
    }
}
