using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the berry cake from the menu by pointer: finds its card on the shelf, builds the cake on the lane, decorates
/// it, looks at the finish panel's stars and comes back to the menu.
/// </summary>
internal static class CakeTour
{
    private const int CakeLevel = 6;

    public static IEnumerator Run(Player p, PlayStyle style)
    {
        yield return p.Until(() => Player.Find<LevelSelectItem>(i => i.Level?.Id == CakeLevel) != null, "the menu");
        yield return ScrollToCard(p);
        yield return KitchenVisit.Begin(p, CakeLevel, "cake-start");
        yield return CakePlayer.Play(p, style);
        yield return DecoratePlayer.Play(p, style);
        yield return KitchenVisit.End(p, CakeLevel, "cake-finish");
    }

    /// <summary>Drags the shelf up until the card lies wholly on it.</summary>
    private static IEnumerator ScrollToCard(Player p)
    {
        ScrollRect? shelf = Player.Find<ScrollRect>();
        if (shelf == null)
            yield break;
        Rect view = InterfaceSystem.ScreenRect(shelf.RectTransform!);
        for (int i = 0; i < 8; i++)
        {
            LevelSelectItem card = Player.Find<LevelSelectItem>(c => c.Level?.Id == CakeLevel)!;
            Rect at = InterfaceSystem.ScreenRect(card.RectTransform!);
            if (at.Y >= view.Y && at.Y + at.Height <= view.Y + view.Height)
                yield break;
            Vector2 centre = view.Center;
            float reach = view.Height * 0.25f;
            // Screen y grows upward: dragging up brings lower cards into view.
            yield return p.Drag(centre - new Vector2(0, reach), centre + new Vector2(0, reach));
            yield return p.Frames(40);
        }
    }
}
