namespace Kest;

/// <summary>Shows the first n star objects of a row and hides the rest.</summary>
public static class StarRow
{
    public static void Show(List<SceneObject> stars, int count)
    {
        for (int i = 0; i < stars.Count; i++)
            stars[i].SetActive(i < count);
    }
}
