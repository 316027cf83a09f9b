/*
 * Groups six floats in a mutable struct, where the one-argument constructor repeats its value in
 * all components through the six-argument one.
 */
namespace Kest;

/// <summary>Six floats carried together; no arithmetic is defined on them.</summary>
public struct Vector6
{
    public float x;
    public float y;
    public float z;
    public float w;
    public float v;
    public float u;

    public Vector6(float sharedStartingValue) : this(sharedStartingValue, sharedStartingValue, sharedStartingValue,
        sharedStartingValue, sharedStartingValue, sharedStartingValue)
    { }

    /// <summary>
    /// Takes v before u, the order in which the fields are declared; all parameters are floats, so
    /// the compiler cannot catch swapped arguments.
    /// </summary>
    public Vector6(float startingValueX, float startingValueY, float startingValueZ, float startingValueW, float startingValueV,
        float startingValueU)
    {
        x = startingValueX;
        y = startingValueY;
        z = startingValueZ;
        w = startingValueW;
        v = startingValueV;
        u = startingValueU;
    }

    public static Vector6 Zero => new(0f);
    public static Vector6 One => new(1f);
}
