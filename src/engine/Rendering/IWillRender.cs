namespace Quillmere.Engine.Rendering;

/// <summary>
/// A component told, once per camera and frame, that the camera is about to draw its object: the object's renderer
/// is switched on and on a layer the camera draws. The call comes after the late calls, before anything is drawn.
/// </summary>
public interface IWillRender
{
    void OnWillRender(Camera camera);
}
