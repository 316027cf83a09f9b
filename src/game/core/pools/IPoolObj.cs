namespace Kest;

/// <summary>A plain object that an <see cref="ObjectPool{T}"/> keeps: made ready when taken, reset when handed back.</summary>
public interface IPoolObj
{
    void Init();

    void Release();
}
