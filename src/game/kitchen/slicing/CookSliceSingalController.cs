/// <summary>Receives the marker signals of a step's timeline and sends each one on to the lane.</summary>
public sealed class CookSliceSingalController : Component
{
    public void SingalProcess(int itemId) => Vostrel.Events.ProductUISliceItem.Call(itemId);
}
