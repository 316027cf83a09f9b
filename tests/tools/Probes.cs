namespace Quillmere.Tests.Tools;

public enum ProbeMode
{
    Calm,
    Busy,
}

/// <summary>A plain record that content fills as a mapping.</summary>
public sealed class ProbeSettings
{
    public int Level;

    public string Label = "";
}

/// <summary>A record of several kinds, which content names as it gives one.</summary>
public abstract class ProbeShape
{
    public float Size;
}

public sealed class ProbeCircle : ProbeShape
{
    public int Sides;
}

/// <summary>A component with one member of every shape content can give, and handlers for bound calls.</summary>
public sealed class MenuProbe : Component
{
    [Serialized] private SceneObject? m_Template = null;

    public RectTransform? m_Content;

    public Sprite? m_Icon;

    public int m_Count;

    public float m_Speed;

    public ProbeMode m_Mode;

    public Color m_Tint;

    public Vector3 m_Offset;

    public List<string> m_Names = [];

    public ProbeSettings? m_Settings;

    public List<ProbeShape> m_Shapes = [];

    public SceneObject? Template => m_Template;

    public int Cleared { get; private set; }

    public int Chosen { get; private set; }

    public void ClearDataBtnHandler() => Cleared++;

    public void Choose(int level) => Chosen = level;
}

/// <summary>A label whose text a nested template's user overrides.</summary>
public sealed class ProbeLabel : Component
{
    public string Text { get; set; } = "";
}
