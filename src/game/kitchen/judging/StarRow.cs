namespace Kest;

/// <summary>Shows the first n star objects of a row and hides the rest, with a chime when a star is newly won.</summary>
public static class StarRow
{
    public static void Show(List<SceneObject> stars, int count, bool chime = true)
    {
        bool won = false;
        for (int i = 0; i < stars.Count; i++)
        {
            won |= i < count && !stars[i].ActiveSelf;
            stars[i].SetActive(i < count);
        }
        if (won && chime)
            InterfaceSounds.Play(InterfaceSounds.StarAppear);
    }
}
