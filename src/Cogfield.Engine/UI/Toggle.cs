namespace Cogfield.Engine.UI;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (a check mark or a knob) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Shown while off, hidden while on (the "off" face of a switch), if any.</summary>
    public Graphic? OffGraphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without telling the listeners (filling a window from the model).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            if (_group != null && _isOn && !_group.AllowSwitchOff)
            {
                return;
            }

            IsOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphics();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowGraphics();
            return;
        }

        _isOn = value;
        if (value)
        {
            _group?.NotifyOn(this);
        }

        ShowGraphics();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphics()
    {
        if (Graphic != null)
        {
            Graphic.SceneObject.SetActive(_isOn);
        }

        if (OffGraphic != null)
        {
            OffGraphic.SceneObject.SetActive(!_isOn);
        }
    }
}
