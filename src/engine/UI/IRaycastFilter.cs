namespace Quillmere.Engine.UI;

/// <summary>
/// A graphic that has the last word on whether a point already inside its rectangle catches the pointer.
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
