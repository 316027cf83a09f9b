namespace Kest;

/// <summary>Logs where each drag on its object was pressed, at its start, every step and its end.</summary>
public sealed class SpeedRotator : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData data) => Log.Info("Begin " + DiagnosticText.Pair(data.PressPosition));

    public void OnDrag(PointerEventData data) => Log.Info("Move " + DiagnosticText.Pair(data.PressPosition));

    public void OnEndDrag(PointerEventData data) => Log.Info("End " + DiagnosticText.Pair(data.PressPosition));
}
