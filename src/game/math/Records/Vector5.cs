/*
 * Groups five floats in a mutable struct, where the one-argument constructor repeats its value in
 * all components through the five-argument one.
 */
namespace Kest;

/// <summary>Five floats carried together; no arithmetic is defined on them.</summary>
public struct Vector5
{
    public float x;
    public float y;
    public float z;
    public float w;
    public float v;

    public Vector5(float sharedStartingValue) : this(sharedStartingValue, sharedStartingValue, sharedStartingValue,
        sharedStartingValue, sharedStartingValue)
    { }

    public Vector5(float startingValueX, float startingValueY, float startingValueZ, float startingValueW, float startingValueV)
    {
        x = startingValueX;
        y = startingValueY;
        z = startingValueZ;
        w = startingValueW;
        v = startingValueV;
    }

    /// <summary>
    /// Builds a new value on each read, so changing the returned copy does not affect later reads.
    /// </summary>
    public static Vector5 Zero => new(0f);
    public static Vector5 One => new(1f);
}
