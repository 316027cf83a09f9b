/// <summary>A kitchen panel: <see cref="Init"/> runs once it is shown, <see cref="Reset"/> once it is hidden.</summary>
public interface IUIBase
{
    void Init();

    void Reset();
}
