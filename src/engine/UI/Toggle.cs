/*
 * Holds an on/off state, shows it by activating graphics, and lets a group keep its toggles
 * exclusive. Clicks and assignments to IsOn both go through Set. Switching on calls the group's
 * TurnedOn, which switches the others off through their own Set, so their change events come
 * before that of the toggle switched on.
 */
namespace Quillmere.Engine.UI;

/// <summary>An on/off switch; in a group, switching one on switches the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool m_IsOn;
    private ToggleGroup? m_Group;

    /// <summary>Shown while the toggle is on: a tick, a filled knob.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Shown while the toggle is off, if set.</summary>
    public Graphic? OffGraphic { get; set; }

    public UIEvent<bool> OnValueChanged { get; set; } = new();

    public ToggleGroup? Group
    {
        get => m_Group;
        set
        {
            // Registered with the new group before TurnedOn, so that the group counts this toggle
            // when the others ask to switch off.
            m_Group?.Unregister(this);
            m_Group = value;
            m_Group?.Register(this);
            if (m_IsOn)
                m_Group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value)
        {
            ShowState();
            return;
        }
        // The last toggle on refuses to switch off, with no event, unless the group allows it.
        if (!value && m_Group is { AllowSwitchOff: false } g && g.IsOnlyOn(this))
            return;
        // Must be set before TurnedOn: the others may switch off only because IsOnlyOn already
        // finds this one on.
        m_IsOn = value;
        if (value)
            m_Group?.TurnedOn(this);
        ShowState();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (Graphic != null)
            Graphic.SceneObject.SetActive(m_IsOn);
        if (OffGraphic != null)
            OffGraphic.SceneObject.SetActive(!m_IsOn);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Group?.Register(this);
        ShowState();
    }

    protected override void OnDestroyed() => m_Group?.Unregister(this);
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> m_Toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
            m_Toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => m_Toggles.Remove(toggle);

    /// <summary>
    /// Checks only the other toggles; Set calls it while the given one is still on.
    /// </summary>
    internal bool IsOnlyOn(Toggle toggle) => m_Toggles.TrueForAll(t => t == toggle || !t.IsOn);

    internal void TurnedOn(Toggle toggle)
    {
        // Loops over a copy, since change listeners may add or remove toggles meanwhile.
        foreach (Toggle other in m_Toggles.ToArray())
        {
            if (other != toggle && other.IsOn)
                other.IsOn = false;
        }
    }
}
