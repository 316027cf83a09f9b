namespace Kest;

/// <summary>An interface image tagged with the material family it belongs to.</summary>
public class CustomImage : Image
{
    [Serialized] private MaterialTypeName m_MaterialName = MaterialTypeName.Menu;

    public MaterialTypeName MaterialName
    {
        get => m_MaterialName;
        set => m_MaterialName = value;
    }
}
