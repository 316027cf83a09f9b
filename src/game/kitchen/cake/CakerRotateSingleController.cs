/// <summary>Receives the cake timeline's turntable signal and passes its value on as the seconds per cake piece.</summary>
public sealed class CakerRotateSingleController : Component
{
    public void CakerRotateSingleProcess(float speed) => Vostrel.Events.RoateSpeedChange.Call(speed);
}
