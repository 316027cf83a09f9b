namespace Kest;

/// <summary>Marks in the log that a timeline's signals arrive.</summary>
public sealed class TestTimeLine : Component
{
    public void RecieveSignal() => Log.Error(">>>>>>>");

    public void RecieveSignal1(int id) => Log.Error("1111111");
}
